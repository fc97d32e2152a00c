/*
 * Runs the full traffic population on the built city, without props, and judges it by position
 * alone. The first test samples the cars' corners against the road grid and their offset from the
 * centre line; the second blocks one loop with a character and looks for cars that barely move.
 * The helpers InBand and NearestRoad turn a single world coordinate into its place on the
 * repeating road grid, so they serve for X and Z alike.
 */
using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.City;

/// <summary>The city's own traffic, driven for a while with nothing in its way.</summary>
public sealed class TrafficDrivingTests
{
    /// <summary>
    /// Tells whether a coordinate lies on a road strip. Adding Half makes the grid start at zero,
    /// and the first RoadWidth of each Pitch is road. The input should not be below -Half, since %
    /// keeps the sign of its left operand.
    /// </summary>
    static bool InBand(float v)
    {
        float local = (v + CityGrid.Half) % CityTuning.Pitch;
        return local <= CityTuning.RoadWidth || local >= CityTuning.Pitch;
    }

    /// <summary>
    /// A row of n blocks has n + 1 roads, counting both outer edges, hence the extra one in the
    /// range.
    /// </summary>
    static float NearestRoad(float v) =>
        Enumerable.Range(0, CityTuning.Blocks + 1).Select(CityGrid.RoadCenter).OrderBy(c => MathF.Abs(c - v)).First();

    [Fact]
    public void EveryCar_KeepsItsWholeBodyOnTheRoad_AndOnTheRightOfTheCentreLineBetweenCrossings()
    {
        var host = new HeadlessHost();
        TrafficInfo traffic = null!;
        host.Build(s => traffic = TrafficPopulation.Build(s, CityBuilder.Build(s, new CityOptions { Props = false })));
        var cars = traffic.PathSets.SelectMany(x => x).Concat(traffic.NavCars.Select(c => c.Owner)).Append(traffic.EnemyCar.Owner).ToList();
        // Y here holds half the car's length, taken from Size.Z, and X half its width.
        var half = new Vector2(CarMeshes.Size.X * 0.5f, CarMeshes.Size.Z * 0.5f);
        int checkedOnStraights = 0;
        for (int f = 0; f < 60 * 45; f++)
        {
            host.Frame();
            // Looking at every sixth of the 2,700 frames gives 450 samples and keeps the test
            // quick.
            if (f % 6 != 0)
                continue;
            // Cars that have not been released yet are inactive and are not judged.
            foreach (var car in cars.Where(c => c.ActiveInHierarchy))
            {
                var t = car.Transform;
                var fwd = Vector3.Normalize(MathUtil.Flat(t.Forward));
                // A quarter turn in the ground plane: heading (0, 0, 1) gives right (1, 0, 0).
                var right = new Vector3(fwd.Z, 0, -fwd.X);
                foreach (var (a, b) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
                {
                    var corner = t.Position + fwd * (a * half.Y) + right * (b * half.X);
                    Assert.True(CityGrid.IsOnRoad(corner), $"{car.Name} at {t.Position} has a corner off the road at {corner}");
                }
                var p = t.Position;
                bool crossing = InBand(p.X) && InBand(p.Z);
                // Crossings and turns have no single centre line to keep to. A largest component
                // under 0.98 means the heading is more than about 11 degrees off an axis.
                if (crossing || MathF.Max(MathF.Abs(fwd.X), MathF.Abs(fwd.Z)) < 0.98f)
                    continue;
                // On a straight: the road runs along the heading; the body must be wholly right of its centre line.
                bool northSouth = MathF.Abs(fwd.Z) > MathF.Abs(fwd.X);
                // The centre point shares the car's position along the road, so the difference is
                // purely sideways.
                var centre = northSouth ? new Vector3(NearestRoad(p.X), 0, p.Z) : new Vector3(p.X, 0, NearestRoad(p.Z));
                float offset = Vector3.Dot(MathUtil.Flat(p - centre), right);
                // Subtracting half the width tests the car's left side, not its middle.
                Assert.True(offset - half.X > 0.2f, $"{car.Name} at {p} drives {offset:0.00} m right of the centre line");
                checkedOnStraights++;
            }
        }
        // Guards against passing because nearly all samples were skipped.
        Assert.True(checkedOnStraights > 1000);
    }

    [Fact]
    public void ACharacterHoldingALoop_QueuesOnlyTheCarsBehindIt_AndEverythingDrivesOnWhenItLeaves()
    {
        var host = new HeadlessHost();
        TrafficInfo traffic = null!;
        SceneObject onLoop = null!;
        host.Build(s =>
        {
            var city = CityBuilder.Build(s, new CityOptions { Props = false });
            traffic = TrafficPopulation.Build(s, city);
            onLoop = TrafficFixture.Walker(s, traffic.NavCars[0].wpp!.Transform.Children[10].Position);
        });
        // The first car's loop is the blocked one, so only cars sharing it may queue.
        var loop0 = traffic.NavCars.Where(c => c.wpp == traffic.NavCars[0].wpp).Select(c => c.Owner).ToHashSet();
        var cars = traffic.PathSets.SelectMany(x => x).Concat(traffic.NavCars.Select(c => c.Owner)).Append(traffic.EnemyCar.Owner).ToList();

        // Names the active cars that end less than 1 m from where they were after the given time;
        // calling it moves the simulation on.
        List<string> Stuck(float seconds)
        {
            var before = cars.ToDictionary(c => c, c => c.Transform.Position);
            host.RunFor(seconds);
            return cars.Where(c => c.ActiveInHierarchy && Vector3.Distance(before[c], c.Transform.Position) < 1f).Select(c => c.Name).ToList();
        }

        // Gives the queue time to build up before it is measured.
        host.RunFor(100f);
        // While the character stands there, every car of another loop or path keeps going, even through crossings.
        Assert.DoesNotContain(Stuck(20f), n => !loop0.Any(c => c.Name == n));
        onLoop.Transform.Position = new Vector3(500, 0, 500);
        // Leaves time for the queue to start moving again before the last measurement.
        host.RunFor(15f);
        Assert.Empty(Stuck(20f));
    }
}
