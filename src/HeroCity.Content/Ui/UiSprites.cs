using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>Sprites the scenes share, made once.</summary>
public static class UiSprites
{
    static Sprite? ring;

    /// <summary>A thick ring, for loading indicators.</summary>
    public static Sprite Ring => ring ??= MakeRing(128, 0.36f);

    static Sprite MakeRing(int size, float thickness)
    {
        var t = new Texture("Ring", size, size);
        float c = (size - 1) / 2f, outer = size / 2f - 1, inner = outer * (1 - thickness);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                float a = MathUtil.Clamp01(outer - d + 0.5f) * MathUtil.Clamp01(d - inner + 0.5f);
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        }
        return new Sprite("Ring", t);
    }
}
