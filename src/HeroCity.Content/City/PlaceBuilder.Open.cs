/*
 * Lays out the plaza, market and park as children of the block object that Build passes in. Each
 * method registers its place, lays the ground surfaces, and then adds furniture only when
 * ctx.Options.Props is set. The fountain and the market hall are made before that check, so they
 * exist without props too. Plaza also leaves the fountain's position in ctx.Fountain.
 */
using System.Numerics;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>The open places: the plaza with its fountain, the market and the park.</summary>
static partial class PlaceBuilder
{
    static void Plaza(CityContext ctx, SceneObject block)
    {
        Register(ctx, PlaceNames.Plaza, block);
        ctx.Surface("PlazaStone", block, Vector3.Zero, CityTuning.LotSize, CityTuning.LotSize, CityMaterials.PlazaStone, CityMaterials.PlazaTile);
        var fountain = ctx.Static("Fountain", block, OnCurb(0, 0), PropMeshes.FountainStone, CityMaterials.Stone);
        ctx.Static("Water", fountain, Vector3.Zero, PropMeshes.FountainWater, CityMaterials.Water);
        CityContext.Obstacle(fountain, new Vector3(0, 0.4f, 0), new Vector3(8f, 0.8f, 8f));
        ctx.Fountain = fountain.Transform.Position;
        if (!ctx.Options.Props)
            return;
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns about the centre. For i = 1 the yaw of 90 turns +Z to +X, so the bench
            // stands at (8, 0), and yaw + 180 makes its seat face back to the fountain.
            float yaw = i * 90f;
            var dir = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(0, yaw, 0));
            PropBuilder.Bench(ctx, block, $"PlazaBench_{i}", OnCurb(dir.X * 8f, dir.Z * 8f), yaw + 180f);
            var corner = Vector3.Transform(new Vector3(11, 0, 11), MathUtil.FromEulerDegrees(0, yaw, 0));
            PropBuilder.Tree(ctx, block, $"PlazaTree_{i}", OnCurb(corner.X, corner.Z));
        }
    }

    static void Market(CityContext ctx, SceneObject block)
    {
        Register(ctx, PlaceNames.Market, block);
        // Eight units shorter in Z and shifted by -4, the paving keeps the lot's -Z edge and stops
        // 8 short of the +Z edge, where the hall stands.
        ctx.Surface("MarketStone", block, new Vector3(0, 0, -4), CityTuning.LotSize, CityTuning.LotSize - 8f, CityMaterials.PlazaStone, CityMaterials.PlazaTile);
        float half = CityTuning.LotSize * 0.5f;
        BuildingBuilder.Fill(ctx, block, new BuildingBuilder.Lot(-half, 9f, half, half), "MarketHall", maxHeight: 16f);
        if (!ctx.Options.Props)
            return;
        // Runs on across both rows, 0 to 5, so names stay unique and each stall passes its own
        // canopy index.
        int n = 0;
        foreach (float z in new[] { -10f, -2f })
        {
            foreach (float x in new[] { -9f, 0f, 9f })
            {
                PropBuilder.MarketStall(ctx, block, $"MarketStall_{n}", OnCurb(x, z), n);
                n++;
            }
        }
    }

    static void Park(CityContext ctx, SceneObject block)
    {
        Register(ctx, PlaceNames.Park, block);
        float lot = CityTuning.LotSize;
        ctx.Surface("Lawn", block, Vector3.Zero, lot, lot, CityMaterials.Grass, CityMaterials.GrassTile);
        const float path = 3f;
        // The lift keeps the paths above the lawn; at equal height the two surfaces would flicker.
        ctx.Surface("PathNS", block, Vector3.Zero, path, lot, CityMaterials.Paving, CityMaterials.PavingTile, lift: 0.03f);
        ctx.Surface("PathEW", block, Vector3.Zero, lot, path, CityMaterials.Paving, CityMaterials.PavingTile, lift: 0.03f);
        if (!ctx.Options.Props)
            return;
        var placed = new List<Vector3>();
        float reach = lot * 0.5f - 2f;
        // The attempt limit ends the loop when free spots run out, so the park may get fewer than
        // 24 trees.
        for (int attempt = 0; attempt < 200 && placed.Count < 24; attempt++)
        {
            var p = new Vector3(ctx.NextFloat(-reach, reach), 0, ctx.NextFloat(-reach, reach));
            // The path is 3 wide, so its edge is 1.5 from the axis; refusing anything under 3
            // leaves 1.5 clear beside it. Trees also keep 4 apart.
            if (MathF.Abs(p.X) < path || MathF.Abs(p.Z) < path || placed.Exists(q => Vector3.Distance(p, q) < 4f))
                continue;
            placed.Add(p);
            PropBuilder.Tree(ctx, block, $"ParkTree_{placed.Count - 1}", OnCurb(p.X, p.Z));
        }
        for (int i = 0; i < 4; i++)
        {
            float yaw = i * 90f;
            var rot = MathUtil.FromEulerDegrees(0, yaw, 0);
            // For i = 0 the bench stands at (3, 9) facing -X and the lamp at (-3, 6) facing +X,
            // both toward the path.
            var bench = Vector3.Transform(new Vector3(path, 0, 9f), rot);
            PropBuilder.Bench(ctx, block, $"ParkBench_{i}", OnCurb(bench.X, bench.Z), yaw - 90f);
            var lamp = Vector3.Transform(new Vector3(-path, 0, 6f), rot);
            PropBuilder.Lamp(ctx, block, $"ParkLamp_{i}", OnCurb(lamp.X, lamp.Z), yaw + 90f);
        }
    }
}
