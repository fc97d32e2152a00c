using HeroCity.Engine;

namespace HeroCity.Content.Menus;

/// <summary>The pictures of the menu's switches and level buttons, painted once for every game (nothing changes them after).</summary>
public static class MenuSprites
{
    static readonly Lazy<Sprite> toggleOn = new(() => Toggle("ToggleOn", Palette.Success, knobRight: true));
    static readonly Lazy<Sprite> toggleOff = new(() => Toggle("ToggleOff", Palette.Muted, knobRight: false));
    static readonly Lazy<Sprite> levelNormal = new(() => Tile("LevelNormal", Palette.Primary, Color.Hex("#8FB0FF")));
    static readonly Lazy<Sprite> levelSelected = new(() => Tile("LevelSelected", Palette.Accent, Color.White));

    /// <summary>A green pill with its knob on the right.</summary>
    public static Sprite ToggleOn => toggleOn.Value;

    /// <summary>A grey pill with its knob on the left.</summary>
    public static Sprite ToggleOff => toggleOff.Value;

    /// <summary>A level button that is not chosen: a blue tile.</summary>
    public static Sprite LevelNormal => levelNormal.Value;

    /// <summary>The chosen level: a gold tile with a white rim.</summary>
    public static Sprite LevelSelected => levelSelected.Value;

    static Sprite Toggle(string name, Color fill, bool knobRight)
    {
        const int w = 128, h = 64;
        var t = new Texture(name, w, h);
        float r = h / 2f - 1;
        float knobX = knobRight ? w - h / 2f : h / 2f;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float cx = Math.Clamp(px, h / 2f, w - h / 2f);
                float d = MathF.Sqrt((px - cx) * (px - cx) + (py - h / 2f) * (py - h / 2f));
                float pill = MathUtil.Clamp01(r - d + 0.5f);
                float kd = MathF.Sqrt((px - knobX) * (px - knobX) + (py - h / 2f) * (py - h / 2f));
                float knob = MathUtil.Clamp01(r - 6 - kd + 0.5f);
                var c = Color.Lerp(fill, Color.White, knob);
                t.SetPixel(x, y, new Color(c.R, c.G, c.B, pill));
            }
        }
        return new Sprite(name, t);
    }

    static Sprite Tile(string name, Color fill, Color rim)
    {
        const int size = 64, radius = 18, rimWidth = 5;
        var t = new Texture(name, size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = MathF.Max(0, MathF.Max(radius - x - 0.5f, x + 0.5f - (size - radius)));
                float dy = MathF.Max(0, MathF.Max(radius - y - 0.5f, y + 0.5f - (size - radius)));
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float alpha = MathUtil.Clamp01(radius - d + 0.5f);
                // Distance in from the edge: the rim is the outer band.
                float inside = MathF.Min(MathF.Min(x + 0.5f, size - x - 0.5f), MathF.Min(y + 0.5f, size - y - 0.5f));
                if (d > 0)
                    inside = MathF.Min(inside, radius - d);
                var c = inside < rimWidth ? rim : fill;
                t.SetPixel(x, y, new Color(c.R, c.G, c.B, alpha));
            }
        }
        return new Sprite(name, t) { Border = radius };
    }
}
