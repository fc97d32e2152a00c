/*
 * Works out each collider's world box from its own fields and current transform on every read,
 * without the physics shape, so it already reflects changes that still wait for a sync.
 */
using System.Numerics;

namespace HeroCity.Engine;

public abstract partial class Collider
{
    /// <summary>World-space bounding box at the current transform.</summary>
    public abstract Aabb Bounds { get; }

    /// <summary>The point of <see cref="Bounds"/> nearest to <paramref name="point"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    protected Aabb LocalBoxToWorld(Vector3 size) => Aabb.FromCenterSize(Center, size).Transformed(Transform.LocalToWorld);
}

public sealed partial class BoxCollider
{
    public override Aabb Bounds => LocalBoxToWorld(Size);
}

public sealed partial class SphereCollider
{
    public override Aabb Bounds
    {
        get
        {
            var s = Transform.LossyScale;
            // The largest absolute axis scale wins: radius 0.5 at scale (1, -3, 2) gives 1.5, a
            // box 3 wide.
            float r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            return Aabb.FromCenterSize(Transform.TransformPoint(Center), new Vector3(2 * r));
        }
    }
}

public sealed partial class CapsuleCollider
{
    /// <summary>
    /// A height below the diameter counts as the diameter, before scaling.
    /// </summary>
    public override Aabb Bounds => LocalBoxToWorld(new Vector3(2 * Radius, MathF.Max(Height, 2 * Radius), 2 * Radius));
}

public sealed partial class GroundCollider
{
    public override Aabb Bounds => LocalBoxToWorld(new Vector3(Size.X, 0.02f, Size.Y));
}
