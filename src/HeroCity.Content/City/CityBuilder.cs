/*
 * Runs a whole city build over one CityContext and returns the result as a CityLayout. Build lays
 * the ground, then goes block by block: the plan names the use, StreetBuilder makes the block,
 * PlaceBuilder fills it and PropBuilder furnishes the sidewalk if props are on. The builders share
 * the context, which gathers places, spawns and buildings as they go. AddMainStreet and Finish
 * must come after the loop, because they read what the blocks have registered.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>
/// Builds the city both play scenes share: the same seed gives the same city, object for object. Lighting is
/// separate (<see cref="CityLighting"/>) so a scene picks its environment mode.
/// </summary>
public static class CityBuilder
{
    public static CityLayout Build(Scene scene, CityOptions? options = null)
    {
        options ??= new CityOptions();
        var ctx = new CityContext(scene, options);
        StreetBuilder.BuildGround(ctx);
        // Rows outside, columns inside: the blocks share one random sequence, so changing this
        // order would give a different city for the same seed.
        for (int row = 0; row < CityTuning.Blocks; row++)
        {
            for (int column = 0; column < CityTuning.Blocks; column++)
            {
                var use = CityPlan.UseOf(column, row);
                var block = StreetBuilder.BuildBlock(ctx, column, row, use);
                PlaceBuilder.Build(ctx, block, column, row, use);
                if (options.Props)
                    PropBuilder.SidewalkFurniture(ctx, block, benches: use == BlockUse.Buildings);
            }
        }
        AddMainStreet(ctx);
        return Finish(ctx);
    }

    static void AddMainStreet(CityContext ctx)
    {
        // Integer division picks the middle road: with 6 blocks, index 3 of the roads 0 to 6.
        float x = CityGrid.RoadCenter(CityTuning.Blocks / 2);
        float length = CityTuning.CitySize;
        var south = new Vector3(x, 0, -CityGrid.Half + CityTuning.RoadWidth * 0.5f);
        ctx.Places.Add(PlaceNames.MainStreet, new CityPlace(PlaceNames.MainStreet, new Vector3(x, 0, 0), new Vector2(CityTuning.RoadWidth, length), south));
        ctx.Spawns.Add(PlaceNames.MainStreet, south);
        // The hero starts on the main street's sidewalk beside the plaza.
        var plaza = ctx.Places[PlaceNames.Plaza].Center;
        // Half a road width from the centre line reaches the curb, and the walk line lies further
        // out on the sidewalk, hence the curb height. The plaza must already be in Places.
        ctx.Spawns.Add("Player", new Vector3(x - CityTuning.RoadWidth * 0.5f - CityTuning.WalkLineFromCurb, CityTuning.CurbHeight, plaza.Z - 8f));
    }

    static CityLayout Finish(CityContext ctx)
    {
        var missing = PlaceNames.All.Where(n => !ctx.Places.ContainsKey(n)).ToList();
        // Stops the build rather than return a layout with gaps. If every named place exists but
        // one of the special spots is null, the list is empty and the message uses the fallback
        // text. The check also makes Fountain.Value valid below.
        if (missing.Count > 0 || ctx.Compound == null || ctx.JailYard == null || ctx.HostageRoof == null || ctx.Fountain == null)
            throw new InvalidOperationException($"The city plan lacks a block for: {string.Join(", ", missing.DefaultIfEmpty("compound, jail yard, hostage tower or plaza"))}; see CityPlan.Places.");
        var roads = new List<CityRoad>();
        float half = CityGrid.Half;
        // Roads border the blocks on both sides, so there is one more than Blocks in each
        // direction: 4 blocks give 5 + 5 = 10 roads.
        for (int i = 0; i <= CityTuning.Blocks; i++)
        {
            float c = CityGrid.RoadCenter(i);
            roads.Add(new CityRoad(new Vector3(c, 0, -half), new Vector3(c, 0, half), CityTuning.RoadWidth));
            roads.Add(new CityRoad(new Vector3(-half, 0, c), new Vector3(half, 0, c), CityTuning.RoadWidth));
        }
        return new CityLayout
        {
            Root = ctx.Root,
            Seed = ctx.Options.Seed,
            Places = ctx.Places,
            Blocks = ctx.Blocks,
            Roads = roads,
            Buildings = ctx.Buildings,
            RoofPoints = ctx.RoofPoints,
            Compound = ctx.Compound,
            JailYard = ctx.JailYard,
            HostageRoof = ctx.HostageRoof,
            FountainPosition = ctx.Fountain.Value,
            TrafficPaths = TrafficRoutes.Paths(),
            NavigationLoops = TrafficRoutes.Loops(),
            SidewalkPoints = ctx.SidewalkPoints,
            SpawnPoints = ctx.Spawns,
            ParkedCars = ctx.ParkedCars,
            StreetLamps = ctx.StreetLamps,
        };
    }
}
