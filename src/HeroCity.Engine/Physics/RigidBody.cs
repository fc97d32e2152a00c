using System.Numerics;

namespace HeroCity.Engine;

public enum ForceMode
{
    /// <summary>Continuous force over the step, scaled by mass.</summary>
    Force,
    /// <summary>Instant change of momentum.</summary>
    Impulse,
    /// <summary>Instant change of velocity, ignoring mass.</summary>
    VelocityChange,
    /// <summary>Continuous acceleration, ignoring mass.</summary>
    Acceleration,
}

/// <summary>Gives an object and the colliders under it a simulated body.</summary>
public sealed partial class RigidBody : Behaviour
{
    public float Mass { get; set; } = 1f;

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Locks rotation (characters).</summary>
    public bool FreezeRotation { get; set; }

    public float Drag { get; set; }
}
