using System.Numerics;

namespace HeroCity.Content.City;

/// <summary>Turns a lane route's sharp corners into arcs, so cars sweep round a crossing instead of pivoting on a point.</summary>
public static class TrafficLanes
{
    /// <summary>Radius of the arc at each corner; the arc's middle stays about 0.4 × this inside the lane corner.</summary>
    public const float CornerRadius = 5f;

    /// <summary>Spacing of the points along an arc.</summary>
    public const float ArcStep = 1.2f;

    /// <summary>The closed route with every corner replaced by an arc; straight points are kept.</summary>
    public static List<Vector3> RoundCorners(IReadOnlyList<Vector3> route, float radius = CornerRadius, float step = ArcStep)
    {
        int n = route.Count;
        var result = new List<Vector3>(n * 2);
        for (int i = 0; i < n; i++)
        {
            var prev = route[(i + n - 1) % n];
            var here = route[i];
            var next = route[(i + 1) % n];
            var din = Vector3.Normalize(here - prev);
            var dout = Vector3.Normalize(next - here);
            if (Vector3.Dot(din, dout) > 0.99f)
            {
                result.Add(here);
                continue;
            }
            float r = MathF.Min(radius, 0.45f * MathF.Min(Vector3.Distance(prev, here), Vector3.Distance(here, next)));
            var a = here - din * r;
            var b = here + dout * r;
            int steps = Math.Max(2, (int)MathF.Ceiling(r * 1.6f / step));
            for (int s = 0; s <= steps; s++)
            {
                float t = (float)s / steps;
                float u = 1 - t;
                result.Add(u * u * a + 2 * u * t * here + t * t * b);
            }
        }
        return result;
    }

    /// <summary>The route started from its <paramref name="first"/> point.</summary>
    public static List<Vector3> StartingAt(IReadOnlyList<Vector3> route, int first)
    {
        var result = new List<Vector3>(route.Count);
        for (int i = 0; i < route.Count; i++)
            result.Add(route[(first + i) % route.Count]);
        return result;
    }
}
