/*
 * Creates, changes and removes the Jitter bodies and shapes behind rigid bodies and colliders.
 * CreateBodyActor and AttachBodyless each make a PhysicsActor, AddShape ties a collider to it, and
 * Detach or RemoveActor undoes the tie. The actor list and the shape map must match the Jitter
 * world, and the back references on colliders and rigid bodies must match both, so a change has to
 * update all of them. Geometry goes from ComputeKey as a ShapeKey into CreatePrimitive, while
 * ApplySettings handles mass, motion and sleep.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace HeroCity.Engine;

public sealed partial class PhysicsWorld
{
    static readonly TimeSpan DefaultDeactivationTime = TimeSpan.FromSeconds(1);

    readonly List<PhysicsActor> actors = new();
    /// <summary>
    /// Leads from Jitter's shape id back to the collider's shape; an entry is dropped before its
    /// shape leaves the Jitter world.
    /// </summary>
    readonly Dictionary<ulong, ColliderShape> shapesById = new();

    /// <summary>Bodies in the world (each rigid body, and each collider without one).</summary>
    internal int ActorCount => actors.Count;

    void AddActor(PhysicsActor a)
    {
        // The stored index lets RemoveActor take the actor out without searching the list.
        a.ListIndex = actors.Count;
        actors.Add(a);
    }

    void CreateBodyActor(RigidBody rb)
    {
        var t = rb.Transform;
        var b = Jitter.CreateRigidBody();
        b.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.Position = t.Position;
        b.Orientation = t.Rotation;
        // RemoveActor saves these velocities for a simulated body, so one that is removed and
        // created again keeps moving.
        b.Velocity = rb.StoredVelocity;
        if (!rb.FreezeRotation || rb.IsKinematic)
            b.AngularVelocity = rb.StoredAngularVelocity;
        b.BeginCollide += onBeginCollide;
        b.EndCollide += onEndCollide;
        var a = new PhysicsActor(b, t, rb);
        rb.Actor = a;
        AddActor(a);
        Touch(a);
    }

    /// <summary>A collider without a body: static, or a kinematic that never sleeps when it is a trigger (so it keeps reporting).</summary>
    void AttachBodyless(Collider c)
    {
        var t = c.Transform;
        var b = Jitter.CreateRigidBody();
        if (c.IsTrigger)
        {
            b.MotionType = MotionType.Kinematic;
            b.AffectedByGravity = false;
            b.DeactivationTime = TimeSpan.MaxValue;
        }
        else
        {
            b.MotionType = MotionType.Static;
        }
        b.Position = t.Position;
        b.Orientation = t.Rotation;
        var a = new PhysicsActor(b, t, null);
        AddActor(a);
        // Calls AddShape and not Attach: there is no RigidBody here for ApplySettings to read.
        AddShape(c, a);
    }

    void Attach(Collider c, PhysicsActor a)
    {
        AddShape(c, a);
        Touch(a);
    }

    void AddShape(Collider c, PhysicsActor a)
    {
        var key = ComputeKey(c, a);
        var shape = new ColliderShape(c, CreatePrimitive(c, key.Size), key);
        // Preserve leaves the mass alone; for a rigid body, ApplySettings sets it from the shapes
        // later.
        a.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        a.Colliders.Add(c);
        c.Actor = a;
        c.Shape = shape;
        c.SeenVersion = c.Transform.Version;
        c.LastBodyObject = a.Component?.Owner;
        shapesById[shape.ShapeId] = shape;
        // Detach and RemoveActor each remove this handler; ReplaceShape leaves it in place because
        // the collider stays attached.
        c.Owner.LayerChanged += onLayerChanged;
    }

    void Detach(Collider c)
    {
        var a = c.Actor!;
        var shape = c.Shape!;
        c.Owner.LayerChanged -= onLayerChanged;
        // Forget the shape first: arbiters removed with it must not report through it.
        shapesById.Remove(shape.ShapeId);
        // The collider must be off the list before RemoveActor runs, since its loop reads the
        // Shape of each listed collider and this one's is null by then.
        a.Colliders.Remove(c);
        c.Actor = null;
        c.Shape = null;
        if (a.IsBodyless)
        {
            RemoveActor(a);
        }
        else
        {
            a.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            Touch(a);
        }
        EndContactsOf(c);
    }

    /// <summary>Rebuilds one collider's shape in place (its size, scale or place on the body changed).</summary>
    void ReplaceShape(Collider c, PhysicsActor a, in ShapeKey key)
    {
        var old = c.Shape!;
        shapesById.Remove(old.ShapeId);
        a.Body.RemoveShape(old, MassInertiaUpdateMode.Preserve);
        // The new shape has its own id, so the map entry is replaced as well; the collider's place
        // in the actor's list stays.
        var shape = new ColliderShape(c, CreatePrimitive(c, key.Size), key);
        a.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.Shape = shape;
        shapesById[shape.ShapeId] = shape;
        EndContactsOf(c);
        // Mass properties depend on the shapes, so they are set again at once; a body-less
        // collider has no settings to apply.
        if (!a.IsBodyless)
            ApplySettings(a);
    }

    void RemoveActor(PhysicsActor a)
    {
        // An index of -1 marks an actor already removed, which makes a second call harmless.
        if (a.ListIndex < 0)
            return;
        foreach (var c in a.Colliders)
        {
            shapesById.Remove(c.Shape!.ShapeId);
            c.Owner.LayerChanged -= onLayerChanged;
            c.Actor = null;
            c.Shape = null;
            EndContactsOf(c);
        }
        a.Colliders.Clear();
        if (a.Component != null)
        {
            var rb = a.Component;
            // A kinematic body keeps its stored values, because its Jitter velocity may only have
            // been set to reach a goal pose.
            if (!rb.IsKinematic)
            {
                rb.StoredVelocity = a.Body.Velocity;
                rb.StoredAngularVelocity = a.Body.AngularVelocity;
            }
            a.Body.BeginCollide -= onBeginCollide;
            a.Body.EndCollide -= onEndCollide;
            if (rb.Actor == a)
                rb.Actor = null;
        }
        world!.Remove(a.Body);
        int i = a.ListIndex;
        int last = actors.Count - 1;
        // The last actor fills the gap: removing index 1 of 4 moves actor 3 to slot 1. The removed
        // actor's index is reset afterwards, because when it is itself the last one the line below
        // writes i into it.
        actors[i] = actors[last];
        actors[i].ListIndex = i;
        actors.RemoveAt(last);
        a.ListIndex = -1;
    }

    /// <summary>Pushes a body's designer settings (motion type, gravity, rotation lock, mass, sleeping) into Jitter.</summary>
    static void ApplySettings(PhysicsActor a)
    {
        // Only for actors with a RigidBody; a body-less one has a null Component.
        var rb = a.Component!;
        var b = a.Body;
        var motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (b.MotionType != motion)
        {
            b.MotionType = motion;
            // Turning kinematic loads the stored velocities; turning dynamic keeps the ones the
            // body has.
            if (rb.IsKinematic)
            {
                b.Velocity = rb.StoredVelocity;
                b.AngularVelocity = rb.StoredAngularVelocity;
            }
        }
        b.AffectedByGravity = rb.UseGravity;
        // Kinematic bodies turn by MoveRotation, so the lock only applies to simulated ones.
        bool locked = rb.FreezeRotation && !rb.IsKinematic;
        b.AllowedMotion = locked ? MotionAxes.Linear : MotionAxes.All;
        if (locked)
            b.AngularVelocity = JVector.Zero;
        // Bodies carrying a trigger never sleep: a sleeping pair drops out of the broad phase and would fake an exit.
        b.DeactivationTime = a.HasTrigger ? TimeSpan.MaxValue : DefaultDeactivationTime;
        // Without shapes there is nothing to derive inertia from, so identity is passed with the
        // inverse mass: a mass of 4 gives 0.25.
        if (b.Shapes.Count > 0)
            b.SetMassInertia(rb.Mass);
        else
            b.SetMassInertia(JSymmetricMatrix.Identity, 1f / rb.Mass, true);
        Wake(b);
        a.WakePending = true;
    }

    internal static void Wake(JRigidBody b)
    {
        if (b.MotionType != MotionType.Static && !b.IsActive)
            b.SetActivationState(true);
    }

    /// <summary>The collider's geometry in its body's frame: world sizes (lossy scale applied), offset and rotation.</summary>
    static ShapeKey ComputeKey(Collider c, PhysicsActor a)
    {
        var t = c.Transform;
        // Absolute values keep sizes positive when an object is mirrored by a negative scale.
        var s = Vector3.Abs(t.LossyScale);
        float maxScale = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        Vector3 size;
        Vector3 local = c.Center * s;
        switch (c)
        {
            case BoxCollider box:
                size = box.Size * s;
                break;
            case SphereCollider sphere:
                size = new Vector3(sphere.Radius * maxScale);
                break;
            case CapsuleCollider capsule:
                // Size means something different for each shape: here X is the radius and Y the
                // full height, for a sphere X is the radius, for boxes it holds full edges.
                // CreatePrimitive must read it the same way.
                size = new Vector3(capsule.Radius * MathF.Max(s.X, s.Z), capsule.Height * s.Y, 0);
                break;
            case GroundCollider ground:
                size = new Vector3(ground.Size.X * s.X, GroundCollider.Thickness, ground.Size.Y * s.Z);
                // Lowering the centre by half of 4 makes the box span -4 to 0 around the
                // collider's centre height, so the top face is the ground level.
                local.Y -= GroundCollider.Thickness / 2;
                break;
            default:
                size = Vector3.One;
                break;
        }
        // The body already has this transform's position and rotation, so the scaled centre serves
        // as the offset.
        if (a.IsBodyless || t == a.Transform)
            return new ShapeKey(size, local, Quaternion.Identity, c.IsTrigger);
        // A collider on a descendant: place it relative to the body's object.
        var bodyRot = a.Transform.Rotation;
        // The conjugate undoes a unit rotation. With an unrotated body at (10, 0, 0), a collider
        // centred at (12, 1, 0) gets offset (2, 1, 0).
        var inv = Quaternion.Conjugate(bodyRot);
        var worldCentre = t.Position + Vector3.Transform(local, t.Rotation);
        var offset = Vector3.Transform(worldCentre - a.Transform.Position, inv);
        // A sphere is the same however it is turned: a spinning wheel's sphere keeps its shape instead of being rebuilt each step.
        var rot = c is SphereCollider ? Quaternion.Identity : Quaternion.Normalize(inv * t.Rotation);
        return new ShapeKey(size, offset, rot, c.IsTrigger);
    }

    /// <summary>
    /// Tolerances absorb rounding when a key is computed again: sizes and offsets may differ by
    /// just under 0.0001. The dot product is taken absolute because q and -q are the same rotation.
    /// </summary>
    static bool SameKey(in ShapeKey x, in ShapeKey y) =>
        x.IsTrigger == y.IsTrigger
        && Vector3.DistanceSquared(x.Size, y.Size) < 1e-8f
        && Vector3.DistanceSquared(x.Offset, y.Offset) < 1e-8f
        && MathF.Abs(Quaternion.Dot(x.Rotation, y.Rotation)) > 1f - 1e-6f;

    const float MinSize = 1e-3f;

    static Jitter2.Collision.Shapes.RigidBodyShape CreatePrimitive(Collider c, Vector3 size)
    {
        switch (c)
        {
            case SphereCollider:
                return new Jitter2.Collision.Shapes.SphereShape(MathF.Max(size.X, MinSize));
            case CapsuleCollider:
            {
                float r = MathF.Max(size.X, MinSize);
                // Jitter's capsule length leaves out the caps: height 2 with radius 0.5 gives 1.
                // When nothing is left between the caps, a sphere stands in.
                float length = size.Y - 2 * r;
                return length > MinSize
                    ? new Jitter2.Collision.Shapes.CapsuleShape(r, length)
                    : new Jitter2.Collision.Shapes.SphereShape(r);
            }
            default:
                // Each edge is raised to at least MinSize, so a flat or zero-sized box still has
                // volume.
                return new Jitter2.Collision.Shapes.BoxShape(Vector3.Max(size, new Vector3(MinSize)));
        }
    }
}
