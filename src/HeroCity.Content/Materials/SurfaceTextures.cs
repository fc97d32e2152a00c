/*
 * Paints the city's ground and wall surfaces pixel by pixel through TexturePainter. Most start
 * from a noisy base colour and add joints or specks on top. Random seeds are fixed or passed in,
 * so a surface comes out the same on each call, but nothing is cached here and each call paints a
 * new texture.
 */
using HeroCity.Engine;

namespace HeroCity.Content.Materials;

/// <summary>Ground and wall textures painted in code. Each one tiles; the meshes set how many metres one repeat covers.</summary>
public static class SurfaceTextures
{
    public static Texture Asphalt()
    {
        var tex = new Texture("Asphalt", 64, 64);
        new TexturePainter(tex).Noise(WorldPalette.Asphalt, 0.12f, new Random(101));
        return tex;
    }

    public static Texture Grass()
    {
        var tex = new Texture("Grass", 64, 64);
        var p = new TexturePainter(tex);
        var random = new Random(102);
        p.Noise(WorldPalette.Grass, 0.1f, random);
        // Spots may fall on the same pixel twice, so at most 300 of the 4096 pixels, about 7
        // percent, turn dark.
        for (int i = 0; i < 300; i++)
            p.Set(random.Next(64), random.Next(64), WorldPalette.GrassDark);
        return tex;
    }

    /// <summary>Square paving slabs, 2 × 2 a repeat.</summary>
    public static Texture Paving() => Slabs("Paving", WorldPalette.Paving, WorldPalette.PavingJoint, 2, 103);

    /// <summary>Larger stones, 4 × 4 a repeat, two shades in a checker.</summary>
    public static Texture PlazaStone()
    {
        var tex = Slabs("PlazaStone", WorldPalette.PlazaStone, WorldPalette.PlazaStoneDark, 4, 104);
        var p = new TexturePainter(tex);
        // Darkens stones 0 and 2 in even rows, 1 and 3 in odd ones. Pixel loops start at 1 to
        // leave the joints alone, and the 16 is 64 / 4, so it must change with the slab count
        // above.
        for (int y = 0; y < 4; y++)
            for (int x = (y & 1); x < 4; x += 2)
                for (int py = 1; py < 16; py++)
                    for (int px = 1; px < 16; px++)
                        p.Set(x * 16 + px, y * 16 + py, TexturePainter.Shade(tex.GetPixel(x * 16 + px, y * 16 + py), 0.9f));
        return tex;
    }

    /// <summary>Block courses for walls: 4 courses a repeat, every other course offset by half a block.</summary>
    public static Texture WallBlocks(string name, Color face, Color joint, int seed)
    {
        var tex = new Texture(name, 64, 64);
        var p = new TexturePainter(tex);
        p.Noise(face, 0.06f, new Random(seed));
        for (int course = 0; course < 4; course++)
        {
            int y = course * 16;
            p.Rect(0, y, 64, 1, joint);
            // Blocks are 32 wide, so joints fall at x = 0 and 32 in even courses and at 16 and 48
            // in odd ones.
            int offset = (course & 1) * 16;
            for (int x = offset; x < 64 + offset; x += 32)
                p.Rect(x % 64, y, 1, 16, joint);
        }
        return tex;
    }

    /// <summary>Diagonal red and white stripes for barriers.</summary>
    public static Texture BarrierStripes()
    {
        var tex = new Texture("BarrierStripes", 32, 32);
        var p = new TexturePainter(tex);
        // Bands are 8 pixels wide: x + y = 11 gives 11 / 8 = 1, which is white. A red and white
        // pair takes 16, which divides 32, so the stripes meet across the edge.
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
                p.Set(x, y, ((x + y) / 8 & 1) == 0 ? WorldPalette.BarrierRed : WorldPalette.BarrierWhite);
        return tex;
    }

    static Texture Slabs(string name, Color face, Color joint, int perSide, int seed)
    {
        var tex = new Texture(name, 64, 64);
        var p = new TexturePainter(tex);
        p.Noise(face, 0.05f, new Random(seed));
        // perSide should divide 64 to keep the slabs equal; 2 gives 32 and 4 gives 16. Joints are
        // drawn on the leading edges only, as the next repeat closes the far side.
        int step = 64 / perSide;
        for (int i = 0; i < perSide; i++)
        {
            p.Rect(0, i * step, 64, 1, joint);
            p.Rect(i * step, 0, 1, 64, joint);
        }
        return tex;
    }
}
