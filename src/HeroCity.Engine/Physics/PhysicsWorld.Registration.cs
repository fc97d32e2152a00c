/*
 * Brings the physics world in line with colliders and bodies that were queued as changed. Enqueue
 * only notes the object; Sync later gives each wanted body an actor, moves each collider to the
 * actor it now belongs to, then applies settings to the touched actors or removes them. The queued
 * and touched flags keep an object from being listed twice.
 */
namespace HeroCity.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<Collider> pendingColliders = new();
    readonly List<RigidBody> pendingBodies = new();
    readonly List<PhysicsActor> touchedActors = new();

    internal void Enqueue(Collider c)
    {
        if (c.QueuedForSync)
            return;
        c.QueuedForSync = true;
        pendingColliders.Add(c);
    }

    internal void Enqueue(RigidBody b)
    {
        if (b.QueuedForSync)
            return;
        b.QueuedForSync = true;
        pendingBodies.Add(b);
    }

    /// <summary>
    /// Applies queued registrations: bodies first (so colliders can find them), then colliders, then the settings of
    /// every body whose make-up changed. Runs before each step and each query; never inside a step.
    /// </summary>
    internal void Sync()
    {
        // Requests made during a step stay queued until a later call.
        if (stepping || pendingColliders.Count == 0 && pendingBodies.Count == 0)
            return;
        for (int i = 0; i < pendingBodies.Count; i++)
            SyncBody(pendingBodies[i]);
        pendingBodies.Clear();
        for (int i = 0; i < pendingColliders.Count; i++)
            SyncCollider(pendingColliders[i]);
        pendingColliders.Clear();
        for (int i = 0; i < touchedActors.Count; i++)
        {
            var a = touchedActors[i];
            a.Touched = false;
            var rb = a.Component!;
            // Removal waits until here so the colliders of an unwanted body have already been
            // moved off its actor.
            if (rb.Wanted && !rb.IsDestroyed)
                ApplySettings(a);
            else if (rb.Actor == a)
                RemoveActor(a);
        }
        touchedActors.Clear();
    }

    void SyncBody(RigidBody rb)
    {
        rb.QueuedForSync = false;
        bool want = rb.Wanted && !rb.IsDestroyed;
        if (want && rb.Actor == null)
        {
            CreateBodyActor(rb);
            // Colliders below may sit on an ancestor's actor or have no body; queueing them lets
            // each look again for its nearest body.
            EnqueueColliders(rb.Owner);
        }
        else if (rb.Actor != null)
        {
            if (!want)
            {
                // FindBody passes over an unwanted body, so these colliders end up on a body
                // further up or without one.
                foreach (var c in rb.Actor.Colliders)
                    Enqueue(c);
            }
            Touch(rb.Actor);
        }
    }

    void EnqueueColliders(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider { Wanted: true } c)
                Enqueue(c);
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            EnqueueColliders(children[i].Owner);
    }

    void SyncCollider(Collider c)
    {
        c.QueuedForSync = false;
        PhysicsActor? target = null;
        bool bodyless = false;
        if (c.Wanted && !c.IsDestroyed)
        {
            // An unwanted or destroyed collider leaves target null and bodyless false, so it is
            // detached and attached nowhere.
            target = FindBody(c)?.Actor;
            bodyless = target == null;
        }
        var current = c.Actor;
        // Already in the right place with an unchanged shape, so its attachment is left alone.
        if (current != null && !c.ShapeDirty && (bodyless ? current.IsBodyless : current == target))
            return;
        if (current != null)
            Detach(c);
        c.ShapeDirty = false;
        if (bodyless)
            AttachBodyless(c);
        else if (target != null)
            Attach(c, target);
    }

    /// <summary>The nearest enabled body on the collider's object or an ancestor.</summary>
    static RigidBody? FindBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var comps = t.Owner.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is RigidBody { Wanted: true, IsDestroyed: false, Actor: not null } rb)
                    return rb;
            }
        }
        return null;
    }

    void Touch(PhysicsActor a)
    {
        // Bodyless actors are kept out because Sync reads the Component of each touched actor.
        if (a.Touched || a.IsBodyless)
            return;
        a.Touched = true;
        touchedActors.Add(a);
    }
}
