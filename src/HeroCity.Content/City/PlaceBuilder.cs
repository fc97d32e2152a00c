/*
 * Fills one city block according to its use. Build picks the method, which hangs buildings,
 * surfaces and props under the block object and works in its local coordinates. Most methods first
 * call Register, which stores the place and its spawn point in the context; HostageTower instead
 * records a rooftop and a street spawn. The class keeps no state of its own, so what the rest of
 * the program needs to find again goes into ctx.
 */
using System.Numerics;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>The named places, one block each. Local coordinates are the block's: its centre, on the ground.</summary>
static partial class PlaceBuilder
{
    /// <summary>
    /// Column and row serve only to name the building of a use without its own case, such as
    /// "Building_2_3".
    /// </summary>
    public static void Build(CityContext ctx, SceneObject block, int column, int row, BlockUse use)
    {
        switch (use)
        {
            case BlockUse.Plaza: Plaza(ctx, block); break;
            case BlockUse.Market: Market(ctx, block); break;
            case BlockUse.Park: Park(ctx, block); break;
            case BlockUse.Compound: Compound(ctx, block); break;
            case BlockUse.JailYard: JailYard(ctx, block); break;
            case BlockUse.Bank: Bank(ctx, block); break;
            case BlockUse.PoliceStation: PoliceStation(ctx, block); break;
            case BlockUse.Laboratory: Laboratory(ctx, block); break;
            case BlockUse.Depot: Depot(ctx, block); break;
            case BlockUse.ParkingLot: ParkingLot(ctx, block); break;
            case BlockUse.HostageTower: HostageTower(ctx, block); break;
            default: BuildingBuilder.Fill(ctx, block, BuildingBuilder.Lot.Whole, $"Building_{column}_{row}"); break;
        }
    }

    /// <summary>Records a place covering the block; its entrance is the road in front of it on the side toward the city's centre.</summary>
    static CityPlace Register(CityContext ctx, string name, SceneObject block)
    {
        var c = block.Transform.Position;
        // A block at exactly X = 0 counts as west and gets its entrance on the +X side. Half a
        // pitch from the centre is midway to the next block, hence on the road. The entrance is in
        // world coordinates, unlike the positions given to the builders.
        float side = c.X > 0 ? -1f : 1f;
        var entrance = new Vector3(c.X + side * CityTuning.Pitch * 0.5f, 0, c.Z);
        // The place spans the full BlockSize, sidewalk included, not just the LotSize that is
        // built on.
        var place = new CityPlace(name, c, new Vector2(CityTuning.BlockSize, CityTuning.BlockSize), entrance);
        ctx.Places.Add(name, place);
        ctx.Spawns.Add(name, entrance);
        return place;
    }

    /// <summary>
    /// Local position of a prop standing on the raised block; a Y of zero would sink it to road
    /// level.
    /// </summary>
    static Vector3 OnCurb(float x, float z) => new(x, CityTuning.CurbHeight, z);

    static void HostageTower(CityContext ctx, SceneObject block)
    {
        float half = CityTuning.LotSize * 0.5f;
        float side = CityTuning.HostageTowerSide;
        // The tower takes the half of the lot nearest the plaza; lower buildings share the rest.
        var local = new Vector3(half - side * 0.5f - 0.5f, 0, 0);
        // The offset leaves the tower's +X face 0.5 inside the lot's edge. Its other face lies at
        // half - side - 0.5, which must not fall below 0, or the tower would cut into the lot
        // filled next.
        var tower = ctx.Building("HostageTower", block, local, new Vector3(side, CityTuning.HostageRoofHeight, side), FacadeStyles.Concrete);
        BuildingBuilder.Fill(ctx, block, new BuildingBuilder.Lot(-half, -half, 0, half), "Building_Tower", maxHeight: 24f);
        var c = block.Transform.Position;
        // World position on the +X sidewalk, in front of the tower. The side is fixed here, while
        // Register chooses it by the sign of X.
        var street = new Vector3(c.X + CityTuning.BlockSize * 0.5f - CityTuning.WalkLineFromCurb, CityTuning.CurbHeight, c.Z);
        ctx.HostageRoof = new RooftopInfo(tower, tower.RoofCenter, new Vector2(side, side), street);
        ctx.Spawns.Add("HostageStreet", street);
    }

    static void Bank(CityContext ctx, SceneObject block)
    {
        Register(ctx, PlaceNames.Bank, block);
        ctx.Surface("Forecourt", block, Vector3.Zero, CityTuning.LotSize, CityTuning.LotSize, CityMaterials.PlazaStone, CityMaterials.PlazaTile);
        ctx.Building("Bank", block, new Vector3(3, 0, 0), new Vector3(22, 16, 22), FacadeStyles.Marble);
        // A portico of columns toward the main street.
        var portico = ctx.Static("BankPortico", block, new Vector3(-10.5f, CityTuning.CurbHeight, 0), PorticoMesh(ctx), CityMaterials.Stone, Layers.Buildings);
        // One mesh draws the whole portico, so these children carry only colliders, one per
        // column, which leaves the gaps passable. Their Z values, -7.5, -2.5, 2.5 and 7.5, must
        // match the cylinders in PorticoMesh.
        for (int i = 0; i < 4; i++)
        {
            var column = portico.CreateChild($"BankColumn_{i}");
            column.Layer = Layers.Buildings;
            column.Transform.LocalPosition = new Vector3(0, 0, -7.5f + i * 5f);
            CityContext.Obstacle(column, new Vector3(0, 4.5f, 0), new Vector3(0.9f, 9f, 0.9f));
        }
    }

    static Mesh PorticoMesh(CityContext ctx) => ctx.Cached(new Vector3(5, 10, 22), 200, () =>
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 4; i++)
            b.Cylinder(new Vector3(0, 0, -7.5f + i * 5f), 0.45f, 9f, PropMeshes.Segments);
        // Centred at 9.4 and 0.8 high, the roof starts at 9.0, exactly on the column tops. Its
        // underside is asked for because it can be seen from between the columns.
        b.Box(new Vector3(-0.5f, 9.4f, 0), new Vector3(4f, 0.8f, 21f), 2f, bottom: true);
        return b.Build("BankPortico");
    });

    static void PoliceStation(CityContext ctx, SceneObject block)
    {
        Register(ctx, PlaceNames.PoliceStation, block);
        ctx.Building("PoliceStation", block, new Vector3(-5, 0, 8), new Vector3(20, 12, 14), FacadeStyles.Police);
        // Covers Z from -17 to 1 and so ends where the station's front face begins (8 - 7 = 1).
        ctx.Surface("Yard", block, new Vector3(0, 0, -8), CityTuning.LotSize, 18f, CityMaterials.Asphalt, CityMaterials.AsphaltTile);
        if (!ctx.Options.Props)
            return;
        // The cars stand at X = -10, -5 and 0 facing the station. The barriers are turned by 90,
        // so their length runs along Z with gaps of 2.
        for (int i = 0; i < 3; i++)
            PropBuilder.ParkedCar(ctx, block, $"PoliceCar_{i}", OnCurb(-10 + i * 5, -9), 0, CityMaterials.PolicePaint);
        for (int i = 0; i < 3; i++)
            PropBuilder.Barrier(ctx, block, $"PoliceBarrier_{i}", OnCurb(12, -13 + i * 4), 90);
    }

    static void Laboratory(CityContext ctx, SceneObject block)
    {
        Register(ctx, PlaceNames.Laboratory, block);
        ctx.Building("Laboratory", block, new Vector3(0, 0, 4), new Vector3(24, 20, 18), FacadeStyles.Lab);
        // Reaches from Z = -15 to -6, one unit short of the main building, which begins at -5.
        ctx.Building("LaboratoryAnnex", block, new Vector3(8, 0, -10.5f), new Vector3(12, 8, 9), FacadeStyles.Lab);
        if (!ctx.Options.Props)
            return;
        for (int i = 0; i < 4; i++)
            PropBuilder.Barrier(ctx, block, $"LabBarrier_{i}", OnCurb(-15, -13 + i * 3), 90);
    }

    static void Depot(CityContext ctx, SceneObject block)
    {
        Register(ctx, PlaceNames.Depot, block);
        ctx.Surface("Yard", block, Vector3.Zero, CityTuning.LotSize, CityTuning.LotSize, CityMaterials.Asphalt, CityMaterials.AsphaltTile);
        ctx.Building("Warehouse_0", block, new Vector3(0, 0, 9), new Vector3(28, 10, 12), FacadeStyles.Industrial);
        ctx.Building("Warehouse_1", block, new Vector3(-6, 0, -9), new Vector3(16, 8, 10), FacadeStyles.Industrial);
        var container = new Vector3(6, 2.6f, 2.5f);
        // Three containers stand on the ground 4 apart; the fourth has the middle one's X and Z
        // and is raised by one container height, so it rests on top. Change the size and the stack
        // follows.
        var spots = new[] { new Vector3(10, 0, -6), new Vector3(10, 0, -10), new Vector3(10, 0, -14), new Vector3(10, container.Y, -10) };
        for (int i = 0; i < spots.Length; i++)
            ctx.Wall($"Container_{i}", block, spots[i] + new Vector3(0, CityTuning.CurbHeight, 0), container, CityMaterials.Container(i));
    }

    static void ParkingLot(CityContext ctx, SceneObject block)
    {
        Register(ctx, PlaceNames.ParkingLot, block);
        ctx.Surface("Lot", block, Vector3.Zero, CityTuning.LotSize, CityTuning.LotSize, CityMaterials.Asphalt, CityMaterials.AsphaltTile);
        const float bay = 2.8f;
        const int bays = 10;
        var marks = new MeshBuilder();
        foreach (float rowZ in new[] { -9f, 7f })
        {
            // Ten bays need eleven lines, hence <=. They run from X = -14 to 14 in steps of 2.8.
            for (int i = 0; i <= bays; i++)
                marks.Ground(new Vector3(-bays * bay * 0.5f + i * bay, 0, rowZ), 0.12f, 5f, 1f);
        }
        ctx.Static("ParkingMarks", block, new Vector3(0, CityTuning.CurbHeight + 0.03f, 0), marks.Build("ParkingMarks"), CityMaterials.LaneMark);
        if (!ctx.Options.Props)
            return;
        int n = 0;
        // The row positions repeat those of the painted lines above and must change with them. The
        // yaws turn the two rows to face each other.
        foreach (var (rowZ, yaw) in new[] { (-9f, 0f), (7f, 180f) })
        {
            for (int i = 0; i < bays; i++)
            {
                // Leaves about a third of the bays empty. A skipped bay does not advance n, so car
                // names have no gaps.
                if (ctx.Random.NextDouble() < 0.35)
                    continue;
                // The extra half bay puts the car between two lines: the first at X = -12.6, the
                // last at 12.6.
                var spot = OnCurb(-bays * bay * 0.5f + (i + 0.5f) * bay, rowZ);
                PropBuilder.ParkedCar(ctx, block, $"ParkedCar_{n}", spot, yaw, CityMaterials.CarPaint(ctx.Random.Next(WorldPalette.CarPaints.Length)));
                n++;
            }
        }
        PropBuilder.Barrier(ctx, block, "LotBarrier_0", OnCurb(-16, -4), 90);
        PropBuilder.Barrier(ctx, block, "LotBarrier_1", OnCurb(-16, 4), 90);
    }
}
