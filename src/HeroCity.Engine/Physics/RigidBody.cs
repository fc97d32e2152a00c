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

/// <summary>
/// Gives an object and the colliders under it (those without a body of their own) a simulated body. A dynamic body
/// is moved by the simulation and written back to its transform after each fixed step; a kinematic one follows its
/// transform, <see cref="MovePosition"/> or its <see cref="Velocity"/>, and pushes dynamic bodies without being pushed.
/// </summary>
public sealed partial class RigidBody : Behaviour
{
    float mass = 1f;
    bool useGravity = true;
    bool freezeRotation;
    bool isKinematic;
    float drag;

    /// <summary>Mass in kilograms; values at or below zero are refused with a warning.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
            {
                Owner.Scene?.Runtime.Log.Warning($"{Owner.Name}: RigidBody.Mass must be a positive number; {value} ignored.");
                return;
            }
            mass = value;
            SettingsChanged();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; SettingsChanged(); }
    }

    /// <summary>Locks rotation (characters): the body only moves, never turns, under contacts and forces.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; SettingsChanged(); }
    }

    /// <summary>Moved by code and velocity only; unaffected by gravity, forces and contacts.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            // A body turning kinematic stops where it is (a grabbed prop); code gives it a velocity if it should move.
            if (value && Actor != null)
            {
                StoredVelocity = Vector3.Zero;
                StoredAngularVelocity = Vector3.Zero;
            }
            SettingsChanged();
        }
    }

    /// <summary>Linear drag: velocity shrinks by 1/(1 + Drag·dt) each fixed step.</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0, value);
    }

    void SettingsChanged()
    {
        if (Actor != null)
            World?.Enqueue(this);
    }
}
