using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HeroCity.Engine;

public sealed partial class PhysicsWorld
{
    DynamicTree.SweepCastFilterPre? sweepPre;
    DynamicTree.SweepCastFilterPost? sweepNearest;
    DynamicTree.SweepCastFilterPost? sweepCollect;
    List<RaycastHit>? sweepResults;
    Vector3 sweepOrigin;
    Vector3 sweepDirection;

    static readonly Comparison<RaycastHit> byDistance = static (x, y) =>
    {
        int c = x.Distance.CompareTo(y.Distance);
        return c != 0 ? c : x.Collider.CreationIndex.CompareTo(y.Collider.CreationIndex);
    };

    /// <summary>
    /// The first collider in the mask that a sphere of <paramref name="radius"/> touches when moved from
    /// <paramref name="origin"/> along <paramref name="direction"/> by at most <paramref name="maxDistance"/>.
    /// The hit's distance is how far the centre moved, its point lies on the collider, its normal faces the sphere.
    /// Like <see cref="Raycast"/>, shapes the sphere already overlaps at the start are skipped.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, bool hitTriggers = false)
    {
        hit = default;
        if (!BeginSweep(origin, radius, direction, maxDistance, layerMask, hitTriggers, out var tree, out var dir))
            return false;
        sweepNearest ??= static result => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;
        JVector at = origin;
        JVector motion = dir;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastSphere(radius, at, motion, sweepPre, sweepNearest, out var proxy, out _, out var pointB, out var normal, out float lambda)
            : tree.SweepCastSphere(radius, at, motion, maxDistance, sweepPre, sweepNearest, out proxy, out _, out pointB, out normal, out lambda);
        if (!found || proxy is not ColliderShape shape)
            return false;
        hit = new RaycastHit(pointB, SurfaceNormal(normal, dir), lambda, shape.Collider, shape.Collider.Actor?.Component);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider in the mask that the moving sphere touches,
    /// nearest first. Unlike <see cref="SphereCast"/> it keeps shapes the sphere overlaps at the start, at distance 0
    /// with their point at the origin. Returns the count.
    /// </summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask = Physics.AllLayers, bool hitTriggers = false)
    {
        results.Clear();
        if (!BeginSweep(origin, radius, direction, maxDistance, layerMask, hitTriggers, out var tree, out var dir))
            return 0;
        // Recording every exact hit and refusing it makes the tree go on to the next candidate.
        sweepCollect ??= result =>
        {
            if (result.Entity is ColliderShape s)
            {
                bool overlapping = result.Lambda <= 0f && result.Normal.LengthSquared() <= 0f;
                var point = overlapping ? sweepOrigin : (Vector3)result.PointB;
                var normal = overlapping ? -sweepDirection : SurfaceNormal(result.Normal, sweepDirection);
                sweepResults!.Add(new RaycastHit(point, normal, overlapping ? 0f : result.Lambda, s.Collider, s.Collider.Actor?.Component));
            }
            return false;
        };
        sweepResults = results;
        sweepOrigin = origin;
        sweepDirection = dir;
        JVector at = origin;
        JVector motion = dir;
        float reach = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        tree.SweepCastSphere(radius, at, motion, reach, sweepPre, sweepCollect, out _, out _, out _, out _, out _);
        sweepResults = null;
        results.Sort(byDistance);
        return results.Count;
    }

    bool BeginSweep(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out DynamicTree tree, out Vector3 dir)
    {
        tree = null!;
        dir = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0) || !(radius > 0) || !float.IsFinite(radius) || !float.IsFinite(length) || !IsFinite(origin))
            return false;
        Sync();
        if (world == null)
            return false;
        SyncPoses();
        dir = direction / length;
        rayMask = layerMask == Physics.AllLayers ? ~(1 << LayerMask.IgnoreRaycast) : layerMask;
        rayHitsTriggers = hitTriggers;
        sweepPre ??= proxy => RayPre(proxy);
        tree = world.DynamicTree;
        return true;
    }

    // The sweep's normal points from the moving sphere into the obstacle; a hit reports the obstacle's side.
    static Vector3 SurfaceNormal(JVector sweepNormal, Vector3 dir)
    {
        Vector3 n = sweepNormal;
        return n.LengthSquared() > 1e-12f ? -Vector3.Normalize(n) : -dir;
    }
}
