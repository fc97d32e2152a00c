using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>Sprites the scenes share, made once for every game (nothing changes them once painted).</summary>
public static class UiSprites
{
    static readonly Lazy<Sprite> ring = new(() => MakeRing(128, 0.36f));
    static readonly Lazy<Sprite> panel = new(() => MakePanel(64, 20));

    /// <summary>A rounded rectangle, nine-sliced so corners keep their radius at any size.</summary>
    public static Sprite Panel => panel.Value;

    /// <summary>A thick ring, for loading indicators.</summary>
    public static Sprite Ring => ring.Value;

    static Sprite MakePanel(int size, int radius)
    {
        var t = new Texture("Panel", size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = MathF.Max(0, MathF.Max(radius - x - 0.5f, x + 0.5f - (size - radius)));
                float dy = MathF.Max(0, MathF.Max(radius - y - 0.5f, y + 0.5f - (size - radius)));
                float d = MathF.Sqrt(dx * dx + dy * dy);
                t.SetPixel(x, y, new Color(1, 1, 1, MathUtil.Clamp01(radius - d + 0.5f)));
            }
        }
        return new Sprite("Panel", t) { Border = radius };
    }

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
