using HeroCity.Engine;

namespace HeroCity.Content.Materials;

/// <summary>Paints a window grid for a <see cref="FacadeStyle"/>: wall, a floor band, windows lit or dark at random (seeded).</summary>
public static class FacadeTexture
{
    /// <summary>Where a roof samples the texture: the top-left pixel, which is always plain wall.</summary>
    public static readonly System.Numerics.Vector2 WallUv = new(0.5f / (FacadeStyle.Bays * FacadeStyle.PixelsPerBay), 0.5f / (FacadeStyle.Floors * FacadeStyle.PixelsPerBay));

    public static Texture Create(FacadeStyle style)
    {
        const int cell = FacadeStyle.PixelsPerBay;
        var tex = new Texture("Facade" + style.Name, FacadeStyle.Bays * cell, FacadeStyle.Floors * cell);
        var p = new TexturePainter(tex);
        var random = new Random(style.Seed);
        p.Noise(style.Wall, 0.05f, random);
        int ww = Math.Max(2, (int)(cell * style.WindowWidth));
        int wh = Math.Max(2, (int)(cell * style.WindowHeight));
        for (int floor = 0; floor < FacadeStyle.Floors; floor++)
        {
            int y0 = floor * cell;
            // A band under each floor's windows, so storeys read from afar.
            p.Rect(0, y0 + cell - 3, tex.Width, 3, style.Trim);
            for (int bay = 0; bay < FacadeStyle.Bays; bay++)
            {
                int x0 = bay * cell + (cell - ww) / 2;
                int wy = y0 + (cell - 3 - wh) / 2;
                bool lit = random.NextDouble() < style.LitShare;
                PaintWindow(p, x0, wy, ww, wh, lit ? style.WindowLit : style.WindowDark, lit, style.Trim, random);
            }
        }
        // Keep the roof pixel plain wall whatever the noise did.
        p.Set(0, 0, style.Wall);
        tex.MarkChanged();
        return tex;
    }

    static void PaintWindow(TexturePainter p, int x0, int y0, int w, int h, Color glass, bool lit, Color frame, Random random)
    {
        float tint = 0.85f + (float)random.NextDouble() * 0.3f;
        for (int y = 0; y < h; y++)
        {
            // Dark glass catches the sky near its top; lit glass is even.
            float k = lit ? tint : 1.25f - 0.5f * y / h;
            for (int x = 0; x < w; x++)
                p.Set(x0 + x, y0 + y, TexturePainter.Shade(glass, k));
        }
        if (w >= 12)
            p.Rect(x0 + w / 2, y0, 1, h, frame);
    }
}
