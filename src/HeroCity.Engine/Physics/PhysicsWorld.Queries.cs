using System.Numerics;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace HeroCity.Engine;

public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly List<IDynamicTreeProxy> candidates = new();
    int rayMask;
    bool rayHitsTriggers;

    static readonly Comparison<Collider> byCreation = static (x, y) => x.CreationIndex.CompareTo(y.CreationIndex);

    /// <summary>
    /// The nearest collider along the ray within <paramref name="maxDistance"/> whose layer is in the mask. Triggers
    /// count only with <paramref name="hitTriggers"/>. A shape the ray starts inside is skipped (so a ray cast from a
    /// character's centre never hits the character itself). With the default mask, the IgnoreRaycast layer is left out.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, bool hitTriggers = false)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0) || !float.IsFinite(length) || !IsFinite(origin))
            return false;
        Sync();
        if (world == null)
            return false;
        SyncPoses();
        var dir = direction / length;
        rayMask = layerMask == Physics.AllLayers ? ~(1 << LayerMask.IgnoreRaycast) : layerMask;
        rayHitsTriggers = hitTriggers;
        var tree = world.DynamicTree;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, dir, rayPre, rayPost, out var proxy, out var normal, out float lambda)
            : tree.RayCast(origin, dir, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape)
            return false;
        hit = new RaycastHit(origin + dir * lambda, normal, lambda, shape.Collider, shape.Collider.Actor?.Component);
        return true;
    }

    bool RayPre(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s && (s.LayerBit & rayMask) != 0 && (rayHitsTriggers || !s.IsTrigger);

    // A ray that starts inside a shape reports it at distance 0 with no normal; skip it and look further.
    static bool RayPost(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider in the mask that touches the sphere, tested
    /// exactly against its shape, in creation order. Returns the count.
    /// </summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = Physics.AllLayers, bool includeTriggers = true)
    {
        results.Clear();
        if (!(radius >= 0) || float.IsInfinity(radius) || !IsFinite(centre))
            return 0;
        Sync();
        if (world == null)
            return 0;
        SyncPoses();
        candidates.Clear();
        var sink = new ProxySink(candidates);
        var box = new JBoundingBox(centre - new Vector3(radius), centre + new Vector3(radius));
        world.DynamicTree.Query(ref sink, box);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        JQuaternion identity = JQuaternion.Identity;
        JVector at = centre;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape s || (s.LayerBit & layerMask) == 0 || s.IsTrigger && !includeTriggers)
                continue;
            var body = s.RigidBody;
            if (body == null)
                continue;
            JQuaternion orientation = body.Orientation;
            JVector position = body.Position;
            if (NarrowPhase.Overlap(sphere, s, identity, orientation, at, position))
                results.Add(s.Collider);
        }
        candidates.Clear();
        results.Sort(byCreation);
        return results.Count;
    }

    /// <summary>Allocates the array; per-frame code should pass a list instead.</summary>
    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = Physics.AllLayers)
    {
        var list = new List<Collider>();
        OverlapSphere(centre, radius, list, layerMask);
        return list.ToArray();
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    readonly struct ProxySink : ISink<IDynamicTreeProxy>
    {
        readonly List<IDynamicTreeProxy> list;

        public ProxySink(List<IDynamicTreeProxy> list) => this.list = list;

        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }
}
