using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace HeroCity.Engine;

public sealed partial class PhysicsWorld
{
    // Bit b of row a: layers a and b collide (and report triggers).
    readonly int[] collisionMatrix = new int[LayerMask.Count];
    readonly PairFilter filter;
    readonly Action<SceneObject> onLayerChanged;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (ignore)
        {
            collisionMatrix[a] &= ~(1 << b);
            collisionMatrix[b] &= ~(1 << a);
            for (int i = 0; i < actors.Count; i++)
            {
                if (!actors[i].IsBodyless)
                    DropIgnoredContacts(actors[i].Body);
            }
        }
        else
        {
            collisionMatrix[a] |= 1 << b;
            collisionMatrix[b] |= 1 << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return (collisionMatrix[a] & (1 << b)) == 0;
    }

    static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or >= LayerMask.Count)
            throw new ArgumentOutOfRangeException(name, layer, "A layer is a number from 0 to 31.");
    }

    void OnLayerChanged(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider { Shape: not null } c)
            {
                c.Shape.SetLayer(o.Layer);
                DropIgnoredContacts(c.Shape.RigidBody);
                Wake(c.Shape.RigidBody);
            }
        }
    }

    readonly List<Arbiter> scratchArbiters = new();

    /// <summary>
    /// A pair the matrix now ignores would keep its old contact (the broad phase no longer looks at it), so bodies
    /// resting on each other would never part. End those contacts now.
    /// </summary>
    void DropIgnoredContacts(JRigidBody body)
    {
        scratchArbiters.Clear();
        foreach (var arbiter in body.Contacts)
        {
            ref var cd = ref arbiter.Handle.Data;
            if (!shapesById.TryGetValue(cd.Key.Key1, out var s1) || !shapesById.TryGetValue(cd.Key.Key2, out var s2))
                continue;
            if ((collisionMatrix[s1.Layer] & s2.LayerBit) == 0)
                scratchArbiters.Add(arbiter);
        }
        foreach (var arbiter in scratchArbiters)
        {
            ref var cd = ref arbiter.Handle.Data;
            var s1 = shapesById[cd.Key.Key1];
            var s2 = shapesById[cd.Key.Key2];
            if (touching.Remove(new ColliderPair(s1.Collider, s2.Collider)))
                contactEvents.Add(new PairEvent(EventKind.ContactExit, s1.Collider, s2.Collider, default, default, 0));
            world!.Remove(arbiter);
        }
        scratchArbiters.Clear();
        Wake(body);
    }

    /// <summary>
    /// Every step, for each pair of shapes whose boxes overlap: the layer matrix decides solid pairs; a pair with a
    /// trigger gets the exact overlap test, is recorded when it overlaps, and is always refused so nothing is pushed.
    /// </summary>
    sealed class PairFilter : IBroadPhaseFilter
    {
        readonly PhysicsWorld owner;

        public PairFilter(PhysicsWorld owner) => this.owner = owner;

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
                return true;
            if ((owner.collisionMatrix[a.Layer] & b.LayerBit) == 0)
                return false;
            var bodyA = a.RigidBody;
            var bodyB = b.RigidBody;
            if (bodyA == null || bodyB == null || bodyA == bodyB)
                return false;
            if (!a.IsTrigger && !b.IsTrigger)
            {
                // Without a dynamic side there is never a contact; refusing early spares the solver's bookkeeping.
                return bodyA.MotionType == MotionType.Dynamic || bodyB.MotionType == MotionType.Dynamic;
            }
            JQuaternion oa = bodyA.Orientation, ob = bodyB.Orientation;
            JVector pa = bodyA.Position, pb = bodyB.Position;
            if (NarrowPhase.Overlap(a, b, oa, ob, pa, pb))
                owner.RecordTrigger(a.Collider, b.Collider);
            return false;
        }
    }
}
