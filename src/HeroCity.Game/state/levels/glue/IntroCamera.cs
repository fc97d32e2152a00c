using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.State.Levels.Glue;

/// <summary>While the objective is read, a slow circle high over the spot where the hero will start.</summary>
public sealed class IntroCamera : Behaviour
{
    public Transform? focus;
    public float radius = 26f;
    public float height = 16f;
    public float degreesPerSecond = 6f;

    float angle;

    protected override void OnLateUpdate()
    {
        if (focus == null || !GameRefs.IsLive(focus.Owner))
            return;
        // Real time, so the view still drifts while a paused clock holds everything else.
        angle += degreesPerSecond * Time.UnscaledDeltaTime;
        float a = angle * MathUtil.Deg2Rad;
        var centre = focus.Position;
        Transform.Position = centre + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        Transform.LookAt(centre + new Vector3(0, 1.5f, 0), Vector3.UnitY);
    }
}
