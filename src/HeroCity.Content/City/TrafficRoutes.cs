using System.Numerics;

namespace HeroCity.Content.City;

/// <summary>
/// Closed routes round rectangles of roads, in the right-hand lane. Corners are given as road indices; the order of
/// the corners is the driving order.
/// </summary>
static class TrafficRoutes
{
    /// <summary>Path-traffic routes: east and west of the main street, so both of its lanes carry cars.</summary>
    static readonly (int X, int Z)[][] PathCorners =
    {
        new[] { (3, 1), (3, 5), (5, 5), (5, 1) },
        new[] { (3, 5), (3, 1), (1, 1), (1, 5) },
    };

    /// <summary>Navigation-car loops in the south-west and north-east quarters.</summary>
    static readonly (int X, int Z)[][] LoopCorners =
    {
        new[] { (0, 0), (0, 2), (2, 2), (2, 0) },
        new[] { (4, 6), (4, 4), (6, 4), (6, 6) },
    };

    public static IReadOnlyList<IReadOnlyList<Vector3>> Paths() => PathCorners.Select(Route).ToArray();

    public static IReadOnlyList<IReadOnlyList<Vector3>> Loops() => LoopCorners.Select(Route).ToArray();

    /// <summary>Right of a horizontal direction, for a Y-up world whose forward is +Z and right +X.</summary>
    public static Vector3 RightOf(Vector3 d) => new(d.Z, 0, -d.X);

    static IReadOnlyList<Vector3> Route((int X, int Z)[] corners)
    {
        var centre = corners.Select(c => new Vector3(CityGrid.RoadCenter(c.X), 0, CityGrid.RoadCenter(c.Z))).ToArray();
        int n = centre.Length;
        var lane = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var din = Vector3.Normalize(centre[i] - centre[(i + n - 1) % n]);
            var dout = Vector3.Normalize(centre[(i + 1) % n] - centre[i]);
            lane[i] = centre[i] + (RightOf(din) + RightOf(dout)) * CityTuning.LaneOffset;
        }
        var points = new List<Vector3>();
        for (int i = 0; i < n; i++)
        {
            var a = lane[i];
            var b = lane[(i + 1) % n];
            int steps = (int)MathF.Ceiling(Vector3.Distance(a, b) / CityTuning.WaypointSpacing);
            for (int s = 0; s < steps; s++)
                points.Add(Vector3.Lerp(a, b, (float)s / steps));
        }
        return points;
    }
}
