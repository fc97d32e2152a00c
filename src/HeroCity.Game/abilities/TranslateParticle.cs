using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>Turns its object toward a target at up to 10 radians a second; it never moves it.</summary>
public sealed class TranslateParticle : Behaviour
{
    public const float TurnRate = 10f;

    public SceneObject? target;

    protected override void OnUpdate()
    {
        if (target == null || !target.IsAlive)
            return;
        var d = target.Transform.Position - Transform.Position;
        var forward = RotateTowards(Transform.Forward, d, TurnRate * Time.DeltaTime);
        if (forward.LengthSquared() > 1e-12f)
            Transform.Rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
    }

    /// <summary><paramref name="current"/> turned toward <paramref name="goal"/> by at most <paramref name="maxRadians"/>, its length kept.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 goal, float maxRadians)
    {
        float len = current.Length();
        if (len < 1e-6f || goal.LengthSquared() < 1e-12f)
            return current;
        var from = current / len;
        var to = Vector3.Normalize(goal);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        if (angle <= maxRadians)
            return to * len;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
        {
            // Straight behind: any turn is as short as another; turn about the world vertical, or sideways when vertical.
            axis = MathF.Abs(from.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        }
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians);
        return Vector3.Transform(from, q) * len;
    }
}
