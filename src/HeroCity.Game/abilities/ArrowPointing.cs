using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>A guide arrow that slides down along its own up axis for its first second, then holds still.</summary>
public sealed class ArrowPointing : Behaviour
{
    public float pt;

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        pt += dt;
        if (pt < 1f)
            Transform.Translate(-System.Numerics.Vector3.UnitY * dt, Space.Self);
    }
}
