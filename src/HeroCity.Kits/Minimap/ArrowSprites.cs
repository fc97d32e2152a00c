using HeroCity.Engine;

namespace HeroCity.Kits.Minimap;

/// <summary>
/// A white arrow with a dark rim, painted once in sixteen turns (the UI draws sprites unrotated); tint it with the
/// image colour. Angles are in radians, clockwise on screen from straight up.
/// </summary>
public static class ArrowSprites
{
    public const int Turns = 16;
    const int Size = 48;

    // Painted once for every game: nothing changes them after painting.
    static readonly Lazy<Sprite[]> sprites = new(Paint);

    public static Sprite For(float angle)
    {
        var all = sprites.Value;
        int turn = (int)MathF.Round(angle / MathF.Tau * Turns);
        return all[((turn % Turns) + Turns) % Turns];
    }

    static Sprite[] Paint()
    {
        var result = new Sprite[Turns];
        for (int t = 0; t < Turns; t++)
        {
            var tex = new Texture($"Arrow {t}", Size, Size);
            PaintArrow(tex.Pixels, t * MathF.Tau / Turns);
            tex.MarkChanged();
            result[t] = new Sprite(tex.Name, tex);
        }
        return result;
    }

    // The arrow in unit coordinates (x right, y up, centre 0): a head with a notched tail.
    static readonly (float x, float y)[] Outline = { (0f, 0.92f), (0.62f, -0.72f), (0f, -0.36f), (-0.62f, -0.72f) };

    static void PaintArrow(byte[] px, float angle)
    {
        float s = MathF.Sin(angle), c = MathF.Cos(angle);
        const int samples = 3;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float fill = 0, rim = 0;
                for (int sy = 0; sy < samples; sy++)
                {
                    for (int sx = 0; sx < samples; sx++)
                    {
                        // Pixel row 0 is the top; turn the sample back by the arrow's angle (clockwise on screen).
                        float u = ((x + (sx + 0.5f) / samples) / Size - 0.5f) * 2f;
                        float v = (0.5f - (y + (sy + 0.5f) / samples) / Size) * 2f;
                        float ax = u * c - v * s, ay = u * s + v * c;
                        if (Inside(ax * 1.18f, ay * 1.18f))
                            fill++;
                        else if (Inside(ax, ay))
                            rim++;
                    }
                }
                float n = samples * samples;
                float a = (fill + rim) / n;
                float white = fill / Math.Max(1f, fill + rim);
                int i = (y * Size + x) * 4;
                byte shade = (byte)(40 + 215 * white);
                px[i] = shade;
                px[i + 1] = shade;
                px[i + 2] = shade;
                px[i + 3] = (byte)(255 * a);
            }
        }
    }

    static bool Inside(float x, float y)
    {
        // Even-odd test against the outline.
        bool inside = false;
        for (int i = 0, j = Outline.Length - 1; i < Outline.Length; j = i++)
        {
            var (xi, yi) = Outline[i];
            var (xj, yj) = Outline[j];
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi)
                inside = !inside;
        }
        return inside;
    }
}
