using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Base of every collider shape. Sizes are in the object's local space, scaled by its transform. A collider joins the
/// nearest enabled <see cref="RigidBody"/> on its object or an ancestor; without one it is static (moving its transform
/// by code moves it in the world).
/// </summary>
public abstract partial class Collider : Behaviour
{
    bool isTrigger;
    Vector3 center;

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; GeometryChanged(); }
    }

    /// <summary>Offset of the shape's centre in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; GeometryChanged(); }
    }

    /// <summary>A static obstacle that the navigation grid treats as blocked.</summary>
    public bool IsNavObstacle { get; set; }

    /// <summary>Friction of this surface; a contact uses the geometric mean of both sides, so 0 on either side slides.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>Restitution of this surface; a contact uses the larger of both sides.</summary>
    public float Bounciness { get; set; }
}

public sealed partial class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; GeometryChanged(); }
    }
}

public sealed partial class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }
}

/// <summary>A capsule along the local Y axis; <see cref="Height"/> includes both end caps.</summary>
public sealed partial class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; GeometryChanged(); }
    }
}

/// <summary>A flat static ground: a large thin box whose top face lies at the object's height.</summary>
public sealed partial class GroundCollider : Collider
{
    /// <summary>Thickness of the box under the top face; thick enough that fast falls do not pass through.</summary>
    internal const float Thickness = 4f;

    Vector2 size = new(1000, 1000);

    public Vector2 Size
    {
        get => size;
        set { size = value; GeometryChanged(); }
    }
}

/// <summary>
/// A solid contact between two colliders, as seen from the receiver: <see cref="Normal"/> points from
/// <see cref="Other"/> toward the receiver (the direction the receiver is pushed), <see cref="RelativeSpeed"/> is the
/// closing speed along it at the moment of impact (0 on exit).
/// </summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal, float RelativeSpeed);
