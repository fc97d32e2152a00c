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

    public bool UseGravity { get; set; } = true;

    /// <summary>Locks rotation (characters).</summary>
    public bool FreezeRotation { get; set; }

    public float Drag { get; set; }

    // Implemented by the physics service (RigidBody.Simulation.cs):
    //   bool IsKinematic { get; set; }            kinematic bodies follow their transform / velocity, unaffected by forces
    //   Vector3 Velocity { get; set; }
    //   Vector3 AngularVelocity { get; set; }
    //   void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    //   void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0, ForceMode mode = ForceMode.Force)
    //   void MovePosition(Vector3 position)       for kinematic bodies: arrive there by the next step
    //   void Sleep() / WakeUp()
}
