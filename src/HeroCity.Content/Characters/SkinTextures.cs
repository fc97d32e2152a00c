using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>Paints the suit and gear textures of a hero skin.</summary>
public static class SkinTextures
{
    const int SuitW = 128, SuitH = 64;
    const int GearSize = 32;

    /// <summary>Suit atlas: left half plain suit with panel lines, right half the chest front with the emblem.</summary>
    public static Texture Suit(HeroSkin skin)
    {
        var t = new Texture(skin.Name + " suit", SuitW, SuitH);
        for (int y = 0; y < SuitH; y++)
        {
            // A soft top-to-bottom shade gives the flat primitives some form.
            float shade = 1.08f - 0.16f * y / SuitH;
            for (int x = 0; x < SuitW; x++)
                t.SetPixel(x, y, skin.Suit * shade);
        }
        // Panel lines: a seam down each half and two across.
        foreach (int x in new[] { 16, 48, 96 })
            t.FillRect(x - 1, 0, 2, SuitH, skin.Trim);
        foreach (int y in new[] { 20, 44 })
        {
            t.FillRect(0, y, 64, 2, skin.Trim);
            t.FillRect(64, y + 6, 64, 2, skin.Trim);
        }
        t.FillRect(64, 0, 64, 3, skin.Trim);
        EmblemPainter.Paint(t, skin.Emblem, 96, 30, 18, skin.EmblemColor, skin.Trim);
        t.MarkChanged();
        return t;
    }

    /// <summary>Gloves, boots, belt and cape: the gear colour with a trim band and a buckle line.</summary>
    public static Texture Gear(HeroSkin skin)
    {
        var t = new Texture(skin.Name + " gear", GearSize, GearSize);
        t.Fill(skin.Gear);
        t.FillRect(0, 0, GearSize, 4, skin.Gear * 0.75f);
        t.FillRect(0, GearSize - 4, GearSize, 4, skin.Gear * 0.75f);
        t.FillRect(0, 14, GearSize, 4, skin.Trim);
        t.FillRect(12, 12, 8, 8, skin.EmblemColor);
        t.MarkChanged();
        return t;
    }
}
