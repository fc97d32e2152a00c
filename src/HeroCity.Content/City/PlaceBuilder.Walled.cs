using System.Numerics;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>The walled places: the compound ("the Society") with its one gate, and the jail yard beside it.</summary>
static partial class PlaceBuilder
{
    /// <summary>Centre line of a wall round the lot, its outer face on the lot's edge.</summary>
    static float WallLine => CityTuning.LotSize * 0.5f - CityTuning.WallThickness * 0.5f;

    /// <summary>The length of the east and west walls, which fit between the north and south ones.</summary>
    static float InnerSpan => CityTuning.LotSize - 2 * CityTuning.WallThickness;

    static void Compound(CityContext ctx, SceneObject block)
    {
        var place = Register(ctx, PlaceNames.Compound, block);
        float h = CityTuning.CompoundWallHeight, t = CityTuning.WallThickness, line = WallLine, span = InnerSpan;
        var material = CityMaterials.CompoundWall;
        var walls = new List<SceneObject>
        {
            ctx.Wall("CompoundWall_North", block, new Vector3(0, 0, line), new Vector3(CityTuning.LotSize, h, t), material),
            ctx.Wall("CompoundWall_South", block, new Vector3(0, 0, -line), new Vector3(CityTuning.LotSize, h, t), material),
            ctx.Wall("CompoundWall_West", block, new Vector3(-line, 0, 0), new Vector3(t, h, span), material),
        };
        // The east wall faces the jail yard across the road; the gate is its middle, between two pillars
        // flush with the wall's outer face so they stay on the lot.
        float gateHalf = CityTuning.GateWidth * 0.5f;
        var pillar = new Vector3(1f, h + 1.5f, 1f);
        float pillarLine = CityTuning.LotSize * 0.5f - pillar.X * 0.5f;
        float piece = span * 0.5f - gateHalf - pillar.Z;
        float pieceMiddle = gateHalf + pillar.Z + piece * 0.5f;
        walls.Add(ctx.Wall("CompoundGatePillar_South", block, new Vector3(pillarLine, 0, -(gateHalf + pillar.Z * 0.5f)), pillar, material));
        walls.Add(ctx.Wall("CompoundGatePillar_North", block, new Vector3(pillarLine, 0, gateHalf + pillar.Z * 0.5f), pillar, material));
        walls.Add(ctx.Wall("CompoundWall_EastSouth", block, new Vector3(line, 0, -pieceMiddle), new Vector3(t, h, piece), material));
        walls.Add(ctx.Wall("CompoundWall_EastNorth", block, new Vector3(line, 0, pieceMiddle), new Vector3(t, h, piece), material));

        ctx.Surface("Courtyard", block, Vector3.Zero, span, span, CityMaterials.PlazaStone, CityMaterials.PlazaTile);
        var houses = new[] { new Vector3(-8.5f, 0, -8.5f), new Vector3(-8.5f, 0, 8.5f), new Vector3(8.5f, 0, -10f), new Vector3(8.5f, 0, 10f) };
        for (int i = 0; i < houses.Length; i++)
        {
            float height = CityTuning.FloorHeight * (2 + ctx.Random.Next(2));
            var size = i < 2 ? new Vector3(11, height, 11) : new Vector3(10, height, 8);
            ctx.Building($"SocietyHouse_{i}", block, houses[i], size, FacadeStyles.House);
        }

        var c = block.Transform.Position;
        var gate = new Vector3(c.X + line, 0, c.Z);
        var inside = new CityPlace("CompoundInside", c, new Vector2(span, span), gate - Vector3.UnitX * 2f);
        ctx.Compound = new CompoundInfo(place, inside, gate, Vector3.UnitX, CityTuning.GateWidth, h, walls);
    }

    static void JailYard(CityContext ctx, SceneObject block)
    {
        var place = Register(ctx, PlaceNames.JailYard, block);
        float h = CityTuning.JailWallHeight, t = CityTuning.WallThickness, line = WallLine, span = InnerSpan;
        var material = CityMaterials.JailWall;
        var walls = new List<SceneObject>
        {
            ctx.Wall("JailYardWall_North", block, new Vector3(0, 0, line), new Vector3(CityTuning.LotSize, h, t), material),
            ctx.Wall("JailYardWall_South", block, new Vector3(0, 0, -line), new Vector3(CityTuning.LotSize, h, t), material),
            ctx.Wall("JailYardWall_East", block, new Vector3(line, 0, 0), new Vector3(t, h, span), material),
        };
        // The west wall faces the compound; its middle segment is its own object so the blast can break it.
        float blastHalf = CityTuning.JailBlastSegment * 0.5f;
        float piece = span * 0.5f - blastHalf;
        walls.Add(ctx.Wall("JailYardWall_WestSouth", block, new Vector3(-line, 0, -(blastHalf + piece * 0.5f)), new Vector3(t, h, piece), material));
        walls.Add(ctx.Wall("JailYardWall_WestNorth", block, new Vector3(-line, 0, blastHalf + piece * 0.5f), new Vector3(t, h, piece), material));
        var blast = ctx.Wall("JailWall", block, new Vector3(-line, 0, 0), new Vector3(t, h, CityTuning.JailBlastSegment), material);
        walls.Add(blast);

        ctx.Building("Jail", block, new Vector3(3, 0, 6), new Vector3(20, 12, 12), FacadeStyles.Jail);
        ctx.Surface("Yard", block, Vector3.Zero, span, span, CityMaterials.Asphalt, CityMaterials.AsphaltTile);
        var wallCentre = blast.Transform.Position + new Vector3(0, h * 0.5f, 0);
        ctx.JailYard = new JailYardInfo(place, blast, wallCentre, walls);
    }
}
