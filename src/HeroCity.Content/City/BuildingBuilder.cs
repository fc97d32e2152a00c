/*
 * Cuts a rectangle of a block into smaller lots and stands one building on each. Fill starts the
 * recursion in Split, which either cuts the lot across one axis or passes it to Place; Place
 * insets it, gets a height from Height and hands the box to CityContext.Building. Every choice
 * draws from the context's one seeded Random, so the number and order of draws shape the result:
 * one draw more or less changes what is built afterwards.
 */
using System.Numerics;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>Fills a block's lot with buildings: the lot is split once or twice at random, one building per part.</summary>
static class BuildingBuilder
{
    /// <summary>A rectangle of a block's lot in the block's local X/Z.</summary>
    public readonly record struct Lot(float MinX, float MinZ, float MaxX, float MaxZ)
    {
        public float Width => MaxX - MinX;

        public float Depth => MaxZ - MinZ;

        public static Lot Whole
        {
            get
            {
                float h = CityTuning.LotSize * 0.5f;
                return new Lot(-h, -h, h, h);
            }
        }
    }

    public static void Fill(CityContext ctx, SceneObject block, Lot lot, string prefix, float maxHeight = CityTuning.MaxHeight)
    {
        int n = 0;
        // Two levels of cuts give at most four buildings. The counter goes by ref so that names
        // run on across branches: prefix_0, prefix_1 and so on.
        Split(ctx, block, lot, depth: 2, prefix, ref n, maxHeight);
    }

    static void Split(CityContext ctx, SceneObject block, Lot lot, int depth, string prefix, ref int n, float maxHeight)
    {
        // A cut falls at 40 to 60 percent of the side, so a side of 16 leaves parts of about 6.4
        // or more before insets.
        bool canSplitX = lot.Width >= 16f;
        bool canSplitZ = lot.Depth >= 16f;
        // The random test comes last, so a lot that cannot be cut further uses no draw here.
        if (depth == 0 || (!canSplitX && !canSplitZ) || ctx.Random.NextDouble() < 0.2)
        {
            Place(ctx, block, lot, $"{prefix}_{n++}", maxHeight);
            return;
        }
        bool alongX = canSplitX && (!canSplitZ || lot.Width > lot.Depth || (lot.Width == lot.Depth && ctx.Random.Next(2) == 0));
        float t = ctx.NextFloat(0.4f, 0.6f);
        if (alongX)
        {
            float cut = lot.MinX + lot.Width * t;
            Split(ctx, block, lot with { MaxX = cut }, depth - 1, prefix, ref n, maxHeight);
            Split(ctx, block, lot with { MinX = cut }, depth - 1, prefix, ref n, maxHeight);
        }
        else
        {
            float cut = lot.MinZ + lot.Depth * t;
            Split(ctx, block, lot with { MaxZ = cut }, depth - 1, prefix, ref n, maxHeight);
            Split(ctx, block, lot with { MinZ = cut }, depth - 1, prefix, ref n, maxHeight);
        }
    }

    static void Place(CityContext ctx, SceneObject block, Lot lot, string name, float maxHeight)
    {
        // The extra inset snaps to half units: a draw of 0.8 doubles to 1.6, rounds to 2 and adds
        // 1.0.
        float inset = CityTuning.LotMargin + MathF.Round(ctx.NextFloat(0, CityTuning.MaxExtraInset) * 2f) * 0.5f;
        float w = MathF.Max(4f, lot.Width - 2 * inset);
        float d = MathF.Max(4f, lot.Depth - 2 * inset);
        var local = new Vector3((lot.MinX + lot.MaxX) * 0.5f, 0, (lot.MinZ + lot.MaxZ) * 0.5f);
        var world = block.Transform.Position + local;
        float h = Height(ctx, world, maxHeight);
        var style = FacadeStyles.Generic[ctx.Random.Next(FacadeStyles.Generic.Count)];
        ctx.Building(name, block, local, new Vector3(w, h, d), style);
    }

    /// <summary>Tall in the middle of the city, lower toward its edge; always whole storeys.</summary>
    static float Height(CityContext ctx, Vector3 world, float cap)
    {
        // The larger axis distance counts, so heights fall off in squares: 0 at the centre, 1 from
        // Half outward.
        float edge = MathF.Min(1f, MathF.Max(MathF.Abs(world.X), MathF.Abs(world.Z)) / CityGrid.Half);
        float top = CityTuning.MaxHeight - (CityTuning.MaxHeight - CityTuning.EdgeMaxHeight) * edge;
        top = MathF.Min(top, cap);
        float h = ctx.NextFloat(CityTuning.MinHeight, top);
        float floors = MathF.Round(h / CityTuning.FloorHeight);
        // Rounding can carry the height past a limit, so the clamp comes after it. Math.Clamp
        // throws when its minimum exceeds its maximum, so cap must not be below MinHeight.
        return Math.Clamp(floors * CityTuning.FloorHeight, CityTuning.MinHeight, MathF.Min(cap, CityTuning.MaxHeight));
    }
}
