namespace HeroCity.Engine;

/// <summary>
/// UI sprites made in code: white shapes with smooth edges, to be coloured by the image that shows them.
/// Each sprite is made once and shared; do not change a shared sprite's border.
/// </summary>
public static class Sprites
{
    const int RoundSize = 128;
    const int MaxPanelRadius = 128;

    static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);
    static readonly object gate = new();

    /// <summary>A panel with corners of <paramref name="radius"/> texture pixels, nine-sliced so the corners keep their size.</summary>
    public static Sprite RoundedPanel(float radius)
    {
        if (float.IsNaN(radius) || radius < 0 || radius > MaxPanelRadius)
        {
            LogWarning($"UI: rounded panel radius {radius} is outside 0..{MaxPanelRadius}; clamped.");
            radius = float.IsNaN(radius) ? 0 : Math.Clamp(radius, 0, MaxPanelRadius);
        }
        int r = (int)MathF.Ceiling(radius);
        return Cached($"panel:{r}", () =>
        {
            // A few straight pixels between the corners are all the middle needs.
            int size = 2 * r + 4;
            float ru = (float)r / size;
            var tex = new SpritePainter(size).Add(SpritePainter.Box(0.5f, 0.5f, 0.5f, 0.5f, ru)).ToTexture($"RoundedPanel{r}");
            return new Sprite($"RoundedPanel{r}", tex) { Border = r };
        });
    }

    /// <summary>A filled disc.</summary>
    public static Sprite Circle => Cached("circle", () =>
        new Sprite("Circle", new SpritePainter(RoundSize).Add(SpritePainter.Disc(0.5f, 0.5f, 0.5f - 1f / RoundSize)).ToTexture("Circle")));

    /// <summary>A ring whose band is <paramref name="thickness"/> of the radius (0 to 1; 1 is a disc).</summary>
    public static Sprite Ring(float thickness)
    {
        if (float.IsNaN(thickness) || thickness <= 0 || thickness > 1)
        {
            LogWarning($"UI: ring thickness {thickness} is a share of the radius from 0 to 1; clamped.");
            thickness = float.IsNaN(thickness) ? 0.1f : Math.Clamp(thickness, 0.02f, 1f);
        }
        int key = (int)MathF.Round(thickness * 1000);
        return Cached($"ring:{key}", () =>
        {
            float outer = 0.5f - 1f / RoundSize;
            float band = outer * key / 1000f;
            var tex = new SpritePainter(RoundSize).Add(SpritePainter.Band(0.5f, 0.5f, outer - band * 0.5f, band)).ToTexture($"Ring{key}");
            return new Sprite($"Ring{key}", tex);
        });
    }

    static Sprite Cached(string key, Func<Sprite> make)
    {
        lock (gate)
        {
            if (!cache.TryGetValue(key, out var sprite))
                cache[key] = sprite = make();
            return sprite;
        }
    }

    static void LogWarning(string text)
    {
        if (Runtime.HasCurrent)
            Runtime.Current.Log.Warning(text);
    }
}
