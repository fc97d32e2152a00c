using System.Numerics;
using Jitter2.Dynamics;

namespace HeroCity.Engine;

public sealed partial class PhysicsWorld
{
    enum EventKind : byte
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        ContactEnter,
        ContactExit,
    }

    /// <summary>One event for a pair; <see cref="Normal"/> is the push on <see cref="B"/>, so A sees it negated.</summary>
    readonly record struct PairEvent(EventKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, float Speed);

    HashSet<ColliderPair> triggersNow = new();
    HashSet<ColliderPair> triggersBefore = new();
    readonly HashSet<ColliderPair> touching = new();
    readonly List<PairEvent> triggerEvents = new();
    readonly List<PairEvent> contactEvents = new();
    readonly List<ColliderPair> scratchPairs = new();
    readonly Action<Arbiter> onBeginCollide;
    readonly Action<Arbiter> onEndCollide;
    bool dispatching;

    /// <summary>Called by the broad-phase filter for each trigger pair that overlaps exactly this step.</summary>
    internal void RecordTrigger(Collider a, Collider b) => triggersNow.Add(new ColliderPair(a, b));

    /// <summary>This step's overlaps against the last step's: new ones enter, kept ones stay, lost ones exit.</summary>
    void CollectTriggerEvents()
    {
        foreach (var p in triggersNow)
            triggerEvents.Add(new PairEvent(triggersBefore.Contains(p) ? EventKind.TriggerStay : EventKind.TriggerEnter, p.A, p.B, default, default, 0));
        foreach (var p in triggersBefore)
        {
            if (!triggersNow.Contains(p))
                triggerEvents.Add(new PairEvent(EventKind.TriggerExit, p.A, p.B, default, default, 0));
        }
        (triggersBefore, triggersNow) = (triggersNow, triggersBefore);
        triggersNow.Clear();
        SortByPair(triggerEvents, 0);
    }

    /// <summary>
    /// Puts the events from <paramref name="start"/> on in collider creation order, keeping the order of events of
    /// one pair. Jitter reports pairs in the order of a hash set seeded per process; callbacks must not see that.
    /// </summary>
    static void SortByPair(List<PairEvent> events, int start)
    {
        int n = events.Count - start;
        if (n < 2)
            return;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(events).Slice(start, n);
        // Insertion sort: stable, and the lists are short.
        for (int i = 1; i < span.Length; i++)
        {
            var e = span[i];
            int j = i - 1;
            while (j >= 0 && ComparePairs(span[j], e) > 0)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = e;
        }
    }

    static int ComparePairs(in PairEvent x, in PairEvent y)
    {
        var (xa, xb) = Ordered(x);
        var (ya, yb) = Ordered(y);
        int c = xa.CompareTo(ya);
        return c != 0 ? c : xb.CompareTo(yb);
    }

    static (long, long) Ordered(in PairEvent e) =>
        e.A.CreationIndex <= e.B.CreationIndex ? (e.A.CreationIndex, e.B.CreationIndex) : (e.B.CreationIndex, e.A.CreationIndex);

    // Fires inside the step (after the narrow phase, before the solver) on both bodies of a pair; recorded once, delivered after the step.
    void OnBeginCollide(Arbiter arbiter)
    {
        ref var cd = ref arbiter.Handle.Data;
        if (!shapesById.TryGetValue(cd.Key.Key1, out var s1) || !shapesById.TryGetValue(cd.Key.Key2, out var s2))
            return;
        if (s1.RigidBody != arbiter.Body1)
            (s1, s2) = (s2, s1);
        if (!touching.Add(new ColliderPair(s1.Collider, s2.Collider)))
            return;
        FirstContact(ref cd, arbiter, out var point, out var normal);
        var relative = (Vector3)arbiter.Body2.Velocity - arbiter.Body1.Velocity;
        float speed = -Vector3.Dot(relative, normal);
        float friction = MathF.Sqrt(MathF.Max(0, s1.Collider.Friction) * MathF.Max(0, s2.Collider.Friction));
        // Jitter would take the larger friction of the two bodies; a character pressing into a wall would stick to it.
        if (MathF.Abs(normal.Y) < 0.7f && (IsCharacter(s1) || IsCharacter(s2)))
            friction = 0;
        cd.Friction = friction;
        cd.Restitution = MathF.Max(s1.Collider.Bounciness, s2.Collider.Bounciness);
        contactEvents.Add(new PairEvent(EventKind.ContactEnter, s1.Collider, s2.Collider, point, normal, speed));
    }

    void OnEndCollide(Arbiter arbiter)
    {
        ref var cd = ref arbiter.Handle.Data;
        if (!shapesById.TryGetValue(cd.Key.Key1, out var s1) || !shapesById.TryGetValue(cd.Key.Key2, out var s2))
            return;
        if (s1.RigidBody != arbiter.Body1)
            (s1, s2) = (s2, s1);
        if (!touching.Remove(new ColliderPair(s1.Collider, s2.Collider)))
            return;
        FirstContact(ref cd, arbiter, out var point, out var normal);
        contactEvents.Add(new PairEvent(EventKind.ContactExit, s1.Collider, s2.Collider, point, normal, 0));
    }

    static void FirstContact(ref ContactData cd, Arbiter arbiter, out Vector3 point, out Vector3 normal)
    {
        uint mask = cd.UsageMask;
        point = default;
        normal = default;
        if (mask == 0)
            return;
        ref var c = ref cd.Contact0;
        if ((mask & 1) == 0)
        {
            if ((mask & 2) != 0)
                c = ref cd.Contact1;
            else if ((mask & 4) != 0)
                c = ref cd.Contact2;
            else
                c = ref cd.Contact3;
        }
        normal = c.Normal;
        point = (Vector3)arbiter.Body1.Position + c.RelativePosition1;
    }

    static bool IsCharacter(ColliderShape s) => s.Collider.Actor?.Component is { FreezeRotation: true, IsKinematic: false };

    /// <summary>A collider left the world: its touching pairs end now (Jitter reports nothing for removed shapes).</summary>
    void EndContactsOf(Collider c)
    {
        scratchPairs.Clear();
        foreach (var p in touching)
        {
            if (p.Involves(c))
                scratchPairs.Add(p);
        }
        foreach (var p in scratchPairs)
        {
            touching.Remove(p);
            contactEvents.Add(new PairEvent(EventKind.ContactExit, p.A, p.B, default, default, 0));
        }
        scratchPairs.Clear();
    }

    /// <summary>Triggers first, then contacts; callbacks may queue more (those go out in this pass too).</summary>
    void DispatchEvents()
    {
        if (dispatching)
            return;
        dispatching = true;
        try
        {
            for (int i = 0; i < triggerEvents.Count; i++)
                Deliver(triggerEvents[i]);
            triggerEvents.Clear();
            for (int i = 0; i < contactEvents.Count; i++)
                Deliver(contactEvents[i]);
            contactEvents.Clear();
        }
        finally
        {
            dispatching = false;
        }
    }

    void Deliver(in PairEvent e)
    {
        var toA = new Contact(e.B, e.Point, -e.Normal, e.Speed);
        var toB = new Contact(e.A, e.Point, e.Normal, e.Speed);
        DeliverToSides(e.Kind, e.A, e.B, toA);
        DeliverToSides(e.Kind, e.B, e.A, toB);
    }

    /// <summary>To the behaviours on the collider's object and, when it is another one, on its body's object.</summary>
    void DeliverToSides(EventKind kind, Collider self, Collider other, in Contact contact)
    {
        var own = self.Owner;
        DeliverTo(own, kind, other, contact);
        var bodyObject = self.LastBodyObject;
        if (bodyObject != null && bodyObject != own)
            DeliverTo(bodyObject, kind, other, contact);
    }

    void DeliverTo(SceneObject o, EventKind kind, Collider other, in Contact contact)
    {
        if (!o.IsAlive)
            return;
        var need = kind <= EventKind.TriggerExit ? Callbacks.Trigger : Callbacks.Contact;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || (b.Overrides & need) == 0 || !b.IsActiveAndEnabled || b.IsDestroyed)
                continue;
            try
            {
                switch (kind)
                {
                    case EventKind.TriggerEnter:
                        b.OnTriggerEnter(other);
                        break;
                    case EventKind.TriggerStay:
                        b.OnTriggerStay(other);
                        break;
                    case EventKind.TriggerExit:
                        b.OnTriggerExit(other);
                        break;
                    case EventKind.ContactEnter:
                        b.OnContactEnter(contact);
                        break;
                    case EventKind.ContactExit:
                        b.OnContactExit(contact);
                        break;
                }
            }
            catch (Exception ex)
            {
                rt.ReportException(b, CallbackName(kind), ex);
            }
        }
    }

    static string CallbackName(EventKind kind) => kind switch
    {
        EventKind.TriggerEnter => "OnTriggerEnter",
        EventKind.TriggerStay => "OnTriggerStay",
        EventKind.TriggerExit => "OnTriggerExit",
        EventKind.ContactEnter => "OnContactEnter",
        _ => "OnContactExit",
    };
}
