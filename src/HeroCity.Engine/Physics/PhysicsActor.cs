using System.Numerics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace HeroCity.Engine;

/// <summary>
/// One Jitter body and the colliders on it: either a <see cref="RigidBody"/> with the colliders it gathered, or a
/// single body-less collider (static, or a never-sleeping kinematic when it is a trigger).
/// </summary>
internal sealed class PhysicsActor
{
    public PhysicsActor(JRigidBody body, Transform transform, RigidBody? component)
    {
        Body = body;
        Transform = transform;
        Component = component;
        SeenVersion = transform.Version;
    }

    public readonly JRigidBody Body;

    /// <summary>The transform the body's pose follows (the body's object, or the lone collider's object).</summary>
    public readonly Transform Transform;

    /// <summary>Null for a body-less collider.</summary>
    public readonly RigidBody? Component;

    public readonly List<Collider> Colliders = new(1);

    /// <summary>Transform version when the body and transform last agreed; a different value means code moved it.</summary>
    public int SeenVersion;

    /// <summary>Queued for a settings refresh (mass, motion type, trigger make-up) at the end of the sync.</summary>
    public bool Touched;

    /// <summary>This step's velocity was set to reach a goal pose; the code-owned velocity is restored after it.</summary>
    public bool GoalDriven;

    /// <summary>The goal came from MovePosition/MoveRotation, so the reached pose is written back to the transform.</summary>
    public bool GoalFromMove;

    /// <summary>
    /// Asked to be awake: a body still at rest can be put to sleep by the very next step (its rest timer ran out), so
    /// the wake is repeated after a step until the body is seen awake.
    /// </summary>
    public bool WakePending;

    public int ListIndex = -1;

    public bool IsBodyless => Component == null;

    public bool IsDynamic => Component is { IsKinematic: false };

    public bool HasTrigger
    {
        get
        {
            foreach (var c in Colliders)
            {
                if (c.IsTrigger)
                    return true;
            }
            return false;
        }
    }

    public Vector3 Position => Body.Position;

    public Quaternion Rotation => Body.Orientation;
}
