using System.Numerics;

namespace HeroCity.Engine;

/// <summary>Base of every collider shape. Sizes are in the object's local space, scaled by its transform.</summary>
public abstract partial class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape's centre in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A static obstacle that the navigation grid treats as blocked.</summary>
    public bool IsNavObstacle { get; set; }

    public float Friction { get; set; } = 0.4f;

    public float Bounciness { get; set; }
}

public sealed partial class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed partial class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

/// <summary>A capsule along the local Y axis; <see cref="Height"/> includes both end caps.</summary>
public sealed partial class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;
}

/// <summary>A flat static ground: a large thin box whose top face lies at the object's height.</summary>
public sealed partial class GroundCollider : Collider
{
    public Vector2 Size { get; set; } = new(1000, 1000);
}

/// <summary>A solid contact between two colliders, as seen from the receiver.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal, float RelativeSpeed);
