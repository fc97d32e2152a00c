using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Locomotion;

public sealed partial class OrbitCamera
{
    /// <summary>Height above the target's origin of its body's middle, where the camera's sight line starts.</summary>
    public float anchorHeight = 0.9f;

    readonly List<Collider> overlaps = new();
    readonly List<RaycastHit> sweepHits = new();

    /// <summary>A collider on <see cref="keepOutLayers"/> whose footprint is this wide on its narrow side counts as a wall (a fountain, a kerb block).</summary>
    public float wallSize = 2.5f;

    /// <summary>
    /// The target's middle, pushed out of any wall it is in: a web line ends with the hero's feet on the spot it hit,
    /// half inside a wall or a roof, until physics pushes him out. Every sweep starts from this point, so none starts
    /// inside a wall and passes through it.
    /// </summary>
    Vector3 SafeAnchor(Vector3 feet)
    {
        var a = feet + Vector3.UnitY * anchorHeight;
        for (int pass = 0; pass < 3; pass++)
        {
            Physics.OverlapSphere(a, cameraRadius, overlaps, obstacleLayers | keepOutLayers, includeTriggers: false);
            var c = FirstWall(overlaps);
            if (c == null)
                break;
            a = OutOfBox(a, c.Bounds, cameraRadius + 0.05f);
        }
        overlaps.Clear();
        return a;
    }

    Collider? FirstWall(List<Collider> list)
    {
        foreach (var c in list)
        {
            if (IsWall(c))
                return c;
        }
        return null;
    }

    /// <summary>What the camera pulls in before; anything smaller it looks past, and it fades.</summary>
    bool IsWall(Collider c)
    {
        if (IsTargets(c))
            return false;
        int bit = 1 << c.Owner.Layer;
        if ((obstacleLayers & bit) != 0)
            return true;
        if ((keepOutLayers & bit) == 0)
            return false;
        var size = c.Bounds.Size;
        return MathF.Min(size.X, size.Z) >= wallSize;
    }

    bool IsTargets(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            if (t == target)
                return true;
        }
        return false;
    }

    /// <summary>The nearest point <paramref name="r"/> outside the box through a side or the top (never down through the floor).</summary>
    static Vector3 OutOfBox(Vector3 p, Aabb box, float r)
    {
        float toMinX = p.X - box.Min.X, toMaxX = box.Max.X - p.X;
        float toMinZ = p.Z - box.Min.Z, toMaxZ = box.Max.Z - p.Z;
        float toTop = box.Max.Y - p.Y;
        float best = toTop;
        var moved = new Vector3(p.X, box.Max.Y + r, p.Z);
        if (toMinX < best) { best = toMinX; moved = new Vector3(box.Min.X - r, p.Y, p.Z); }
        if (toMaxX < best) { best = toMaxX; moved = new Vector3(box.Max.X + r, p.Y, p.Z); }
        if (toMinZ < best) { best = toMinZ; moved = new Vector3(p.X, p.Y, box.Min.Z - r); }
        if (toMaxZ < best) moved = new Vector3(p.X, p.Y, box.Max.Z + r);
        return moved;
    }

    /// <summary>The first wall the camera's sphere meets going from <paramref name="from"/> along <paramref name="dir"/>; walls it starts in are passed.</summary>
    bool SweepToWall(Vector3 from, Vector3 dir, float length, out float hitDistance)
    {
        hitDistance = 0f;
        Physics.SphereCastAll(from, cameraRadius, dir, length, sweepHits, obstacleLayers | keepOutLayers);
        bool found = false;
        foreach (var h in sweepHits)
        {
            // A wall the sphere only touches while sliding along it (its face parallel to the motion) does not stop it.
            bool grazing = h.Distance < 0.05f && Vector3.Dot(h.Normal, dir) > -0.01f;
            if (h.Distance > 0f && !grazing && IsWall(h.Collider))
            {
                hitDistance = h.Distance;
                found = true;
                break;
            }
        }
        sweepHits.Clear();
        return found;
    }

    /// <summary><paramref name="goal"/>, or as far toward it from <paramref name="from"/> as the camera's sphere goes without touching a wall.</summary>
    Vector3 ClearPoint(Vector3 from, Vector3 goal)
    {
        var d = goal - from;
        float len = d.Length();
        if (len < 1e-4f)
            return from;
        var dir = d / len;
        if (SweepToWall(from, dir, len + wallMargin, out float hit))
            return from + dir * MathF.Max(0f, hit - wallMargin);
        return goal;
    }

    /// <summary>How far back along <paramref name="back"/> the camera may stand before it meets a wall.</summary>
    float WallDistance(Vector3 pivot, Vector3 back, float full)
    {
        if (SweepToWall(pivot, back, full + wallMargin, out float wall))
            return MathF.Max(0f, wall - wallMargin);
        return full;
    }

    /// <summary>
    /// <paramref name="d"/>, unless the camera would stand inside a prop there: then just past the prop when it is on
    /// its way out to <paramref name="wanted"/> beyond it, else just in front of it. A pole or a tree between camera
    /// and hero only fades; the camera minds it only when it would be inside.
    /// </summary>
    float KeepOutOfProps(Vector3 pivot, Vector3 back, float d, float wanted)
    {
        if (keepOutLayers == 0)
            return d;
        var eye = pivot + back * d;
        Physics.OverlapSphere(eye, cameraRadius, overlaps, keepOutLayers, includeTriggers: false);
        for (int i = overlaps.Count - 1; i >= 0; i--)
        {
            if (IsTargets(overlaps[i]))
                overlaps.RemoveAt(i);
        }
        if (overlaps.Count == 0)
            return d;
        float result = d;
        var outer = pivot + back * wanted;
        if (wanted > d && Physics.SphereCast(outer, cameraRadius, -back, out var exit, wanted - d + cameraRadius, keepOutLayers) && overlaps.Contains(exit.Collider))
        {
            result = MathF.Min(wanted, wanted - exit.Distance + 0.05f);
        }
        else
        {
            Physics.SphereCastAll(pivot, cameraRadius, back, d + cameraRadius, sweepHits, keepOutLayers);
            foreach (var h in sweepHits)
            {
                if (overlaps.Contains(h.Collider))
                {
                    result = MathF.Max(0f, MathF.Min(d, h.Distance - 0.05f));
                    break;
                }
            }
            sweepHits.Clear();
        }
        overlaps.Clear();
        return result;
    }
}
