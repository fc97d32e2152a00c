using System.Numerics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace HeroCity.Engine;

public sealed partial class RigidBody
{
    internal bool Wanted;
    internal bool QueuedForSync;
    internal PhysicsWorld? World;
    internal PhysicsActor? Actor;

    // Velocity that code owns: before the body exists, and for kinematic bodies (the simulation never changes it).
    internal Vector3 StoredVelocity;
    internal Vector3 StoredAngularVelocity;

    /// <summary>Force summed over the coming fixed step (newtons), applied as an impulse just before it.</summary>
    internal Vector3 PendingForce;

    internal bool HasGoalPosition;
    internal bool HasGoalRotation;
    internal Vector3 GoalPosition;
    internal Quaternion GoalRotation = Quaternion.Identity;

    JRigidBody? Live
    {
        get
        {
            World?.Sync();
            return Actor?.Body;
        }
    }

    /// <summary>Linear velocity in m/s. Setting it wakes a sleeping body.</summary>
    public Vector3 Velocity
    {
        get
        {
            var b = Live;
            return b == null || isKinematic ? StoredVelocity : b.Velocity;
        }
        set
        {
            if (!IsFinite(value))
                return;
            var b = Live;
            if (b == null || isKinematic)
                StoredVelocity = value;
            if (b == null)
                return;
            b.Velocity = value;
            if (value != Vector3.Zero)
                WakeBody();
        }
    }

    /// <summary>Angular velocity in radians per second, world axes. Setting it wakes a sleeping body.</summary>
    public Vector3 AngularVelocity
    {
        get
        {
            var b = Live;
            return b == null || isKinematic ? StoredAngularVelocity : b.AngularVelocity;
        }
        set
        {
            if (!IsFinite(value))
                return;
            var b = Live;
            if (b == null || isKinematic)
                StoredAngularVelocity = value;
            if (b == null || freezeRotation && !isKinematic)
                return;
            b.AngularVelocity = value;
            if (value != Vector3.Zero)
                WakeBody();
        }
    }

    /// <summary>True while the simulation has put the body to rest; it wakes when touched, pushed or moved.</summary>
    public bool IsSleeping
    {
        get
        {
            var b = Live;
            return b != null && !b.IsActive;
        }
    }

    public void WakeUp()
    {
        if (Live != null)
            WakeBody();
    }

    public void Sleep() => Live?.SetActivationState(false);

    /// <summary>Pushes a dynamic body; kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force) || force == Vector3.Zero)
            return;
        var b = Live;
        if (b == null || isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                break;
            case ForceMode.Acceleration:
                PendingForce += force * mass;
                break;
            case ForceMode.Impulse:
                b.ApplyImpulse(force, true);
                break;
            case ForceMode.VelocityChange:
                b.Velocity += force;
                WakeBody();
                break;
        }
    }

    /// <summary>
    /// Pushes the body away from <paramref name="centre"/>. The push direction starts from a point
    /// <paramref name="upwardsModifier"/> below the centre (so positive values lift), and its strength falls linearly from
    /// <paramref name="force"/> at the centre to 0 at <paramref name="radius"/>; nothing happens outside. A radius of 0 or
    /// less means no fall-off and no limit.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var b = Live;
        if (b == null || isKinematic)
            return;
        Vector3 pos = b.Position;
        float dist = Vector3.Distance(pos, centre);
        if (radius > 0 && dist >= radius)
            return;
        float fall = radius > 0 ? 1f - dist / radius : 1f;
        var away = pos - (centre - new Vector3(0, upwardsModifier, 0));
        float len = away.Length();
        var dir = len > 1e-6f ? away / len : Vector3.UnitY;
        AddForce(dir * (force * fall), mode);
    }

    /// <summary>Kinematic: arrives at <paramref name="position"/> by the end of the next fixed step, pushing what lies on the way. Otherwise a teleport.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position))
            return;
        if (isKinematic && Live != null)
        {
            HasGoalPosition = true;
            GoalPosition = position;
            return;
        }
        Transform.Position = position;
    }

    /// <summary>Kinematic: turns to <paramref name="rotation"/> by the end of the next fixed step. Otherwise a teleport.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic && Live != null)
        {
            HasGoalRotation = true;
            GoalRotation = Quaternion.Normalize(rotation);
            return;
        }
        Transform.Rotation = rotation;
    }

    protected sealed override void OnEnable()
    {
        Wanted = true;
        World = Owner.Scene!.Runtime.Physics;
        World.Enqueue(this);
    }

    protected sealed override void OnDisable()
    {
        Wanted = false;
        World?.Enqueue(this);
    }

    protected internal override void OnCloned(Component original)
    {
        Wanted = false;
        QueuedForSync = false;
        World = null;
        Actor = null;
        PendingForce = Vector3.Zero;
        HasGoalPosition = HasGoalRotation = false;
    }

    void WakeBody()
    {
        if (Actor == null)
            return;
        PhysicsWorld.Wake(Actor.Body);
        Actor.WakePending = true;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
