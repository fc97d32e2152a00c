/*
 * Checks the car routes that a built city layout offers: two traffic paths and two navigation
 * loops. The theory data names a route by kind and index, Route turns that pair back into
 * waypoints, and the theories walk them as a closed ring. One theory samples the ground under the
 * segments, the other measures their distance from the road's centre line.
 */
using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.City;

public sealed class TrafficRouteTests
{
    public static TheoryData<string, int> Routes => new() { { "path", 0 }, { "path", 1 }, { "loop", 0 }, { "loop", 1 } };

    static IReadOnlyList<Vector3> Route(CityLayout layout, string kind, int index) =>
        kind == "path" ? layout.TrafficPaths[index] : layout.NavigationLoops[index];

    [Fact]
    public void ThereAreTwoPathSetsAndTwoNavigationLoops()
    {
        var (_, _, layout) = CityFixture.Build();
        Assert.Equal(2, layout.TrafficPaths.Count);
        Assert.Equal(2, layout.NavigationLoops.Count);
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void EachRoute_IsClosed_AndEverySegmentLiesOnRoads(string kind, int index)
    {
        var (_, _, layout) = CityFixture.Build();
        var route = Route(layout, kind, index);
        Assert.True(route.Count >= 8, "a loop long enough for four cars");
        for (int i = 0; i < route.Count; i++)
        {
            var a = route[i];
            // The modulo closes the ring: with 8 waypoints, i = 7 gives (7 + 1) % 8 = 0, so the
            // last point is joined to the first.
            var b = route[(i + 1) % route.Count];
            float length = Vector3.Distance(a, b);
            Assert.InRange(length, 0.5f, CityTuning.WaypointSpacing + 1e-3f);
            // Ten additions of 0.1f come to slightly more than 1, so sampling stops near 0.9; b
            // itself is tested as the next segment's t = 0.
            for (float t = 0; t <= 1f; t += 0.1f)
                Assert.True(CityGrid.IsOnRoad(Vector3.Lerp(a, b, t)), $"{kind} {index}: {Vector3.Lerp(a, b, t)} is off the roads");
        }
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void EachRoute_KeepsToTheRightHandLane(string kind, int index)
    {
        var (_, _, layout) = CityFixture.Build();
        var route = Route(layout, kind, index);
        for (int i = 0; i < route.Count; i++)
        {
            var a = route[i];
            var b = route[(i + 1) % route.Count];
            var d = Vector3.Normalize(b - a);
            // A segment that moves along both axes has no single road to be measured against, so
            // it is skipped.
            if (MathF.Abs(d.X) > 0.01f && MathF.Abs(d.Z) > 0.01f)
                continue;
            var mid = (a + b) * 0.5f;
            // The road this segment runs along is the one across the segment's axis.
            float across = MathF.Abs(d.Z) > 0.5f ? mid.X : mid.Z;
            float roadCentre = Enumerable.Range(0, CityTuning.Blocks + 1).Select(CityGrid.RoadCenter).OrderBy(c => MathF.Abs(c - across)).First();
            var offset = (MathF.Abs(d.Z) > 0.5f ? new Vector3(across - roadCentre, 0, 0) : new Vector3(0, 0, across - roadCentre));
            // Projecting onto the heading's right keeps the sign: a car in the left-hand lane
            // would give -LaneOffset and fail.
            Assert.Equal(CityTuning.LaneOffset, Vector3.Dot(offset, RightOf(d)), 3);
        }
    }

    /// <summary>The engine's right for a heading: +X of a rotation looking along it.</summary>
    static Vector3 RightOf(Vector3 d) => Vector3.Transform(Vector3.UnitX, MathUtil.LookRotation(d, Vector3.UnitY));

    [Fact]
    public void ThePathSets_DriveTheMainStreetInBothDirections()
    {
        var (_, _, layout) = CityFixture.Build();
        float x = layout.MainStreet.Center.X;
        // Average throws on an empty sequence, so each path set must have a waypoint within half a
        // road width of the main street.
        var sides = layout.TrafficPaths.Select(p => p.Where(q => MathF.Abs(q.X - x) < CityTuning.RoadWidth * 0.5f).Average(q => q.X - x)).ToList();
        Assert.True(sides[0] * sides[1] < 0, "one set per lane of the main street");
    }
}
