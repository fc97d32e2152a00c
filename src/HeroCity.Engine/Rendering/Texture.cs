/*
 * Stores an image as a byte array with per-pixel access that tolerates coordinates outside it:
 * writes there are ignored, reads take the nearest edge pixel. Fill and FillRect go through
 * SetPixel, and none of them touches Version, so call MarkChanged once after a batch of edits.
 */
namespace HeroCity.Engine;

/// <summary>An image made in code: RGBA bytes, row 0 at the top. Bump <see cref="Version"/> after editing pixels.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture is at least 1 × 1.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, rows top to bottom.</summary>
    public byte[] Pixels { get; }

    /// <summary>Smooth (bilinear, mipmapped) or crisp (nearest) sampling.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Color c)
    {
        // As unsigned, a negative coordinate becomes a huge number, so one comparison rejects both
        // ends.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        var (r, g, b, a) = c.ToBytes();
        // Four bytes a pixel, row by row: in a texture 4 wide, pixel (1, 2) starts at byte (2 * 4
        // + 1) * 4 = 36.
        int i = (y * Width + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    public Color GetPixel(int x, int y)
    {
        int i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                SetPixel(x, y, c);
    }

    public void FillRect(int x0, int y0, int w, int h, Color c)
    {
        // The rectangle is clipped to the image; a zero or negative size draws nothing.
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
                SetPixel(x, y, c);
    }
}
