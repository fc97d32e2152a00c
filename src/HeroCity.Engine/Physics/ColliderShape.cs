using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace HeroCity.Engine;

/// <summary>The geometry a collider was built from, relative to its body; a change means the shape must be rebuilt.</summary>
internal readonly record struct ShapeKey(Vector3 Size, Vector3 Offset, Quaternion Rotation, bool IsTrigger);

/// <summary>One collider's shape in the Jitter world: the primitive placed in its body's frame, plus what filters need.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape primitive, in ShapeKey key)
        : base(primitive, (JVector)key.Offset, JMatrix.CreateFromQuaternion(key.Rotation))
    {
        Collider = collider;
        Key = key;
        IsTrigger = key.IsTrigger;
        SetLayer(collider.Owner.Layer);
    }

    public readonly Collider Collider;

    public readonly ShapeKey Key;

    public readonly bool IsTrigger;

    public int Layer { get; private set; }

    public int LayerBit { get; private set; }

    public void SetLayer(int layer)
    {
        Layer = layer;
        LayerBit = 1 << layer;
    }
}
