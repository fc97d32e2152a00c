using Raylib_cs;

namespace HeroCity.Desktop.Hosting;

/// <summary>The game's icon, painted in code: a gold bolt on a round blue shield with a red rim.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    /// <summary>RGBA pixels, row 0 at the top.</summary>
    public static byte[] Paint()
    {
        var px = new byte[Size * Size * 4];
        float c = (Size - 1) / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x - c, dy = y - c;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                (byte R, byte G, byte B, byte A) col = (0, 0, 0, 0);
                if (r <= 31f)
                    col = (196, 40, 48, 255);
                if (r <= 26f)
                    col = (34, 78, 170, 255);
                if (InBolt(x / (float)Size, y / (float)Size))
                    col = (255, 205, 60, 255);
                int i = (y * Size + x) * 4;
                px[i] = col.R;
                px[i + 1] = col.G;
                px[i + 2] = col.B;
                px[i + 3] = col.A;
            }
        }
        return px;
    }

    // A zig-zag bolt: two slanted bars joined in the middle, in fractions of the icon.
    static bool InBolt(float u, float v)
    {
        if (v < 0.2f || v > 0.82f)
            return false;
        if (v <= 0.52f)
        {
            float left = 0.56f - (v - 0.2f) * 0.55f;
            return u >= left && u <= left + 0.16f;
        }
        float l2 = 0.56f - (v - 0.52f) * 0.55f;
        return (v <= 0.58f && u >= 0.38f && u <= 0.64f) || (u >= l2 - 0.02f && u <= l2 + 0.12f);
    }

    public static unsafe void Apply()
    {
        var pixels = Paint();
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
