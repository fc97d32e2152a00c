/*
 * Checks the city that CityBuilder generates: the same seed repeats it, solids keep to their lots,
 * and the named places, compound, jail yard, roofs, sidewalks and parked cars are where the game
 * expects them. Each test builds a city of its own through CityFixture, then compares the returned
 * CityLayout with the objects really in the scene. Many checks go both ways, so layout data and
 * scene cannot drift apart unseen. CityGrid decides what counts as road, and CityTuning supplies
 * the sizes used as bounds.
 */
using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.City;

public sealed class CityLayoutTests
{
    /// <summary>
    /// Makes one line of text per object, in scene order, so two cities are equal only if the order
    /// of creation matches too. An object without a box collider leaves the last two fields empty.
    /// </summary>
    static List<string> Describe(Scene scene) =>
        scene.Objects.Select(o =>
        {
            var t = o.Transform;
            var box = o.GetComponent<BoxCollider>();
            return $"{o.Name}|{o.Tag}|{o.Layer}|{t.Position}|{t.Rotation}|{t.LossyScale}|{box?.Center}|{box?.Size}";
        }).ToList();

    [Fact]
    public void TwoBuilds_WithTheSameSeed_AreIdentical()
    {
        var a = CityFixture.Build();
        var b = CityFixture.Build();
        Assert.Equal(Describe(a.Scene), Describe(b.Scene));
        Assert.Equal(a.Layout.RoofPoints, b.Layout.RoofPoints);
        Assert.Equal(a.Layout.Buildings.Select(x => x.Bounds), b.Layout.Buildings.Select(x => x.Bounds));
    }

    [Fact]
    public void AnotherSeed_GivesOtherBuildings_ButTheSamePlaces()
    {
        var a = CityFixture.Build();
        // Only the seed differs. Building bounds must change with it, while the named places must
        // still compare equal, because they do not depend on it.
        var b = CityFixture.Build(new CityOptions { Seed = CityTuning.DefaultSeed + 1 });
        Assert.NotEqual(a.Layout.Buildings.Select(x => x.Bounds), b.Layout.Buildings.Select(x => x.Bounds));
        Assert.Equal(a.Layout.Places.Values, b.Layout.Places.Values);
    }

    [Fact]
    public void EverythingOnTheBuildingsLayer_StandsInsideABlockLot_OffTheRoads()
    {
        var (_, scene, layout) = CityFixture.Build();
        // Taken from the scene by layer and not from layout.Buildings, so solids the layout does
        // not list as buildings are held to the same rule.
        var solids = scene.Objects.Where(o => o.Layer == 14).SelectMany(o => o.GetComponents<Collider>()).ToList();
        Assert.NotEmpty(solids);
        foreach (var c in solids)
        {
            var b = c.Bounds;
            Assert.True(CityFixture.InsideSomeLot(b, layout), $"{c.Owner.Name} at {b} is outside every block's lot");
            // Min and Max give two opposite corners of the footprint and the other two are put
            // together from them. Y is set to 0 since the road test is about the ground, not the
            // height of the box.
            foreach (var corner in new[] { b.Min, b.Max, new Vector3(b.Min.X, 0, b.Max.Z), new Vector3(b.Max.X, 0, b.Min.Z) })
                Assert.False(CityGrid.IsOnRoad(corner with { Y = 0 }), $"{c.Owner.Name} reaches a road at {corner}");
        }
    }

    [Fact]
    public void EveryBuilding_IsAStaticNavObstacleOnTheBuildingsLayer_WithAFlatRoofInRange()
    {
        var (_, _, layout) = CityFixture.Build();
        Assert.InRange(layout.Buildings.Count, 40, 400);
        foreach (var b in layout.Buildings)
        {
            var o = b.Object;
            var collider = o.GetComponent<BoxCollider>();
            Assert.NotNull(collider);
            Assert.True(collider!.IsNavObstacle, o.Name);
            Assert.Equal(14, o.Layer);
            Assert.True(o.GetComponent<MeshRenderer>()!.IsStatic, o.Name);
            // The bounds recorded in the layout must match the live collider to within a
            // millimetre, as other tests here rely on them.
            Assert.True(Vector3.Distance(collider.Bounds.Min, b.Bounds.Min) < 1e-3f && Vector3.Distance(collider.Bounds.Max, b.Bounds.Max) < 1e-3f, o.Name);
            Assert.InRange(b.Height, CityTuning.MinHeight, CityTuning.MaxHeight);
            Assert.Contains(b.RoofCenter, layout.RoofPoints);
        }
        // The reverse of the check above: each roof point must lie at the height of some building
        // and strictly inside its footprint, so no point floats without a roof.
        foreach (var p in layout.RoofPoints)
            Assert.Contains(layout.Buildings, b => MathF.Abs(b.Height - p.Y) < 1e-3f && p.X > b.Bounds.Min.X && p.X < b.Bounds.Max.X && p.Z > b.Bounds.Min.Z && p.Z < b.Bounds.Max.Z);
    }

    [Fact]
    public void NoTwoSolidsOnTheBuildingsLayer_Overlap()
    {
        var (_, scene, _) = CityFixture.Build();
        var boxes = scene.Objects.Where(o => o.Layer == 14).SelectMany(o => o.GetComponents<Collider>()).Select(c => (c.Owner.Name, c.Bounds)).ToList();
        // Boxes may touch or cut into each other by up to 1 cm. Two that share a face at X = 10
        // pass, because 10 > 10 + 0.01 is false; an overlap has to exceed the margin on all three
        // axes.
        const float e = 0.01f;
        for (int i = 0; i < boxes.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no box with itself.
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i].Bounds, boxes[j].Bounds);
                bool overlap = a.Min.X < b.Max.X - e && a.Max.X > b.Min.X + e && a.Min.Y < b.Max.Y - e && a.Max.Y > b.Min.Y + e && a.Min.Z < b.Max.Z - e && a.Max.Z > b.Min.Z + e;
                Assert.False(overlap, $"{boxes[i].Name} overlaps {boxes[j].Name}");
            }
        }
    }

    [Fact]
    public void BuildingsOfOneFacade_ShareOneMaterial()
    {
        var (_, _, layout) = CityFixture.Build();
        // After Distinct a single material must be left in each group, so a facade may not give
        // its buildings copies of their own.
        foreach (var group in layout.Buildings.GroupBy(b => b.Facade))
            Assert.Single(group.Select(b => b.Object.GetComponent<MeshRenderer>()!.Material).Distinct());
        Assert.True(layout.Buildings.Select(b => b.Facade).Distinct().Count() >= 4, "the city wears several façades");
    }

    /// <summary>
    /// Feeds the theory below with one case per known name, so a name added to PlaceNames.All is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<string> Places => new(PlaceNames.All);

    [Theory]
    [MemberData(nameof(Places))]
    public void EachPlace_ExistsInsideTheCity_WithAnEntranceOnARoad(string name)
    {
        var (_, _, layout) = CityFixture.Build();
        var place = layout.Place(name);
        Assert.Equal(name, place.Name);
        float half = CityGrid.Half;
        // Size is two-dimensional: its Y is the depth along Z, which is why it goes with Center.Z.
        Assert.True(MathF.Abs(place.Center.X) + place.Size.X * 0.5f <= half + 1e-3f && MathF.Abs(place.Center.Z) + place.Size.Y * 0.5f <= half + 1e-3f, $"{name} reaches out of the city");
        Assert.True(CityGrid.IsOnRoad(place.Entrance), $"{name}'s entrance {place.Entrance} is off the roads");
        Assert.Equal(place.Entrance, layout.SpawnPoints[name]);
    }

    [Fact]
    public void AnUnknownPlace_FailsNamingTheKnownOnes()
    {
        var (_, _, layout) = CityFixture.Build();
        var ex = Assert.Throws<KeyNotFoundException>(() => layout.Place("Harbour"));
        // The message has to list names that do exist; Plaza stands for them.
        Assert.Contains("Plaza", ex.Message);
    }

    [Fact]
    public void ThePlaza_HoldsTheFountain_AndTheHeroStartsOnASidewalkBesideTheMainStreet()
    {
        var (_, scene, layout) = CityFixture.Build();
        Assert.True(layout.Plaza.Contains(layout.FountainPosition));
        Assert.NotNull(scene.FindByName("Fountain")!.GetComponent<BoxCollider>());
        var player = layout.SpawnPoints["Player"];
        Assert.False(CityGrid.IsOnRoad(player));
        // Not on a road, yet less than one road width from the centre line of the street: together
        // these put the hero beside it.
        Assert.True(MathF.Abs(player.X - layout.MainStreet.Center.X) < CityTuning.RoadWidth, "the hero starts by the main street");
    }

    [Fact]
    public void TheCompound_HasWalls8mHigh_WithExactlyOneGateOpening()
    {
        var (_, _, layout) = CityFixture.Build();
        var compound = layout.Compound;
        Assert.Equal(8f, compound.WallHeight);
        var boxes = compound.Walls.Select(w => w.GetComponent<BoxCollider>()!.Bounds).ToList();
        foreach (var b in boxes)
        {
            // Each wall piece must run from the ground to the full 8 m, so a low piece or a beam
            // above the gate would fail.
            Assert.True(b.Min.Y <= 0.01f && b.Max.Y >= 8f - 1e-3f, $"a wall spans {b.Min.Y}..{b.Max.Y}");
        }
        Assert.All(compound.Walls, w => Assert.True(w.GetComponent<BoxCollider>()!.IsNavObstacle));

        // Walk round the wall line just under the top: covered samples are wall, the rest are openings.
        var c = compound.Place.Center;
        // The centre line of the walls, half a thickness in from the edge of the lot. With a half
        // lot of 20 and walls 1 thick it would be 19.5.
        float r = CityFixture.LotHalf - CityTuning.WallThickness * 0.5f;
        var ring = new List<Vector3>();
        const float step = 0.25f;
        // The four loops go round in one direction, and each stops short of the corner where the
        // next begins. Neighbours in the list are therefore neighbours on the wall, and the last
        // sample is next to the first.
        for (float s = -r; s < r; s += step) ring.Add(new Vector3(c.X + s, 7.9f, c.Z - r));
        for (float s = -r; s < r; s += step) ring.Add(new Vector3(c.X + r, 7.9f, c.Z + s));
        for (float s = -r; s < r; s += step) ring.Add(new Vector3(c.X - s, 7.9f, c.Z + r));
        for (float s = -r; s < r; s += step) ring.Add(new Vector3(c.X - r, 7.9f, c.Z - s));
        var open = ring.Select(p => !boxes.Any(b => b.Contains(p))).ToList();
        // Counts the open samples whose predecessor is covered, which is one per opening however
        // wide it is. The modulo makes the last sample the predecessor of the first, so an opening
        // across the seam is not counted twice: open, wall, wall, open gives 1. A ring with no
        // wall at all gives 0 and fails too.
        int openings = Enumerable.Range(0, open.Count).Count(i => open[i] && !open[(i + open.Count - 1) % open.Count]);
        Assert.Equal(1, openings);
        var gap = ring.Where((p, i) => open[i]).ToList();
        // Each open sample stands for 0.25 of width, so the measure is coarse; the tolerance of
        // 0.6 is a little over two steps.
        Assert.InRange(gap.Count * step, compound.GateWidth - 0.6f, compound.GateWidth + 0.6f);
        Assert.Contains(gap, p => Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(compound.GatePosition.X, compound.GatePosition.Z)) < step);
        Assert.True(compound.Inside.Contains(c) && compound.Place.Contains(compound.GatePosition));
    }

    [Fact]
    public void TheJailYard_IsBesideTheCompound_WithItsBlastSegmentFacingIt()
    {
        var (_, scene, layout) = CityFixture.Build();
        var jail = layout.JailYard;
        var compound = layout.Compound.Place;
        // One pitch between the centres, compared to three decimals, means the two blocks are
        // direct neighbours.
        Assert.Equal(CityTuning.Pitch, Vector3.Distance(jail.Place.Center, compound.Center), 3);
        Assert.Same(scene.FindByName("JailWall"), jail.JailWall);
        Assert.Contains(jail.JailWall, jail.Walls);
        // The segment must be nearer to the compound than the middle of its own yard is, which
        // rules out the far side.
        Assert.True(Vector3.Distance(jail.JailWallPosition, compound.Center) < Vector3.Distance(jail.Place.Center, compound.Center), "the blast segment is on the compound's side");
    }

    [Fact]
    public void TheHostageRoof_IsAFlatRoofAt30m_AboveAStreetPoint()
    {
        var (_, _, layout) = CityFixture.Build();
        var roof = layout.HostageRoof;
        Assert.Equal(30f, roof.Building.Height);
        Assert.Equal(30f, roof.RoofCenter.Y);
        Assert.Contains(roof.Building, layout.Buildings);
        Assert.Contains(roof.RoofCenter, layout.RoofPoints);
        Assert.Equal(CityTuning.CurbHeight, roof.StreetBelow.Y);
        // Height is left out, so this limits only how far to the side of the roof's centre the
        // street point may lie.
        Assert.True(Vector2.Distance(new Vector2(roof.StreetBelow.X, roof.StreetBelow.Z), new Vector2(roof.RoofCenter.X, roof.RoofCenter.Z)) < 20f);
    }

    [Fact]
    public void ThereIsOneGroundColliderAtZero_CoveringTheCity()
    {
        var (_, scene, _) = CityFixture.Build();
        // Single fails on none as well as on several, and hands back the one collider for the
        // checks that follow.
        var ground = Assert.Single(scene.Objects.SelectMany(o => o.GetComponents<GroundCollider>()));
        Assert.Equal(13, ground.Owner.Layer);
        Assert.Equal(0f, ground.Transform.Position.Y);
        Assert.True(ground.Bounds.Min.X < -CityGrid.Half && ground.Bounds.Max.Z > CityGrid.Half);
    }

    [Fact]
    public void SidewalkPoints_AreOnTheKerbs_OffTheRoads()
    {
        var (_, _, layout) = CityFixture.Build();
        Assert.NotEmpty(layout.SidewalkPoints);
        Assert.All(layout.SidewalkPoints, p =>
        {
            Assert.False(CityGrid.IsOnRoad(p), $"{p}");
            Assert.True(CityGrid.InCity(p));
            Assert.Equal(CityTuning.CurbHeight, p.Y);
        });
    }

    [Fact]
    public void ParkedCars_AreTaggedVehicles_OffTheRoads_AndMayMove()
    {
        var (_, _, layout) = CityFixture.Build();
        Assert.NotEmpty(layout.ParkedCars);
        foreach (var car in layout.ParkedCars)
        {
            Assert.Equal("Vehicle", car.Tag);
            Assert.Equal(10, car.Layer);
            Assert.NotNull(car.GetComponent<BoxCollider>());
            Assert.False(CityGrid.IsOnRoad(car.Transform.Position));
            var parts = car.GetComponentsInChildren<MeshRenderer>();
            Assert.NotEmpty(parts);
            // Buildings must be static, but the parts of a car must not be, since a car may be
            // moved during play.
            Assert.All(parts, r => Assert.False(r.IsStatic));
        }
    }

    [Fact]
    public void WithoutProps_TheStreetsAndPlacesStay_AndFurnitureGoes()
    {
        var (_, _, layout) = CityFixture.Build(new CityOptions { Props = false });
        Assert.Empty(layout.ParkedCars);
        Assert.Empty(layout.StreetLamps);
        // Turning props off may remove cars and lamps, but all named places and the buildings must
        // remain.
        Assert.Equal(PlaceNames.All.Count, layout.Places.Count);
        Assert.NotEmpty(layout.Buildings);
    }
}
