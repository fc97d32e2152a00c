using HeroCity.Engine;

namespace HeroCity.Content.Materials;

/// <summary>Writes pixels straight into a texture's bytes; the textures here are painted once at start-up.</summary>
sealed class TexturePainter
{
    readonly byte[] px;

    public TexturePainter(Texture texture)
    {
        Texture = texture;
        px = texture.Pixels;
    }

    public Texture Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public void Set(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        var (r, g, b, a) = c.ToBytes();
        int i = (y * Width + x) * 4;
        px[i] = r;
        px[i + 1] = g;
        px[i + 2] = b;
        px[i + 3] = a;
    }

    public void Rect(int x0, int y0, int w, int h, Color c)
    {
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                Set(x, y, c);
    }

    /// <summary>Fills the texture with <paramref name="c"/>, each pixel's brightness jittered by up to ± <paramref name="amount"/>.</summary>
    public void Noise(Color c, float amount, Random random)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                Set(x, y, Shade(c, 1f + ((float)random.NextDouble() * 2f - 1f) * amount));
    }

    /// <summary>Multiplies the brightness of every pixel by a jitter of up to ± <paramref name="amount"/>, keeping alpha.</summary>
    public void Grain(float amount, Random random)
    {
        for (int i = 0; i < px.Length; i += 4)
        {
            float k = 1f + ((float)random.NextDouble() * 2f - 1f) * amount;
            px[i] = Scale(px[i], k);
            px[i + 1] = Scale(px[i + 1], k);
            px[i + 2] = Scale(px[i + 2], k);
        }
    }

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    static byte Scale(byte v, float k) => (byte)Math.Clamp((int)(v * k + 0.5f), 0, 255);
}
