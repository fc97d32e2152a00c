namespace HeroCity.Desktop.Rendering;

/// <summary>
/// Every mip level of an RGBA8 image, made on the CPU and laid out one after another as raylib uploads them (each
/// level half the last, rounded down, at least 1). llvmpipe's own mipmap generation costs far more at start-up.
/// Each texel is the rounded mean of the 2 × 2 texels above it, the last row or column repeated on odd sizes.
/// </summary>
internal static class MipChain
{
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of all levels of a <paramref name="width"/> × <paramref name="height"/> image.</summary>
    public static int TotalBytes(int width, int height)
    {
        int total = 0;
        for (int i = 0, w = width, h = height; i < LevelCount(width, height); i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * 4;
        return total;
    }

    /// <summary>Level 0 copied from <paramref name="pixels"/>, then each smaller level from the one before.</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"{width} × {height} RGBA needs {width * height * 4} bytes, not {pixels.Length}.", nameof(pixels));
        var chain = new byte[TotalBytes(width, height)];
        pixels.CopyTo(chain);
        int src = 0, w = width, h = height;
        while (w > 1 || h > 1)
        {
            int dst = src + w * h * 4;
            int w2 = Math.Max(1, w / 2), h2 = Math.Max(1, h / 2);
            Halve(chain.AsSpan(src, w * h * 4), w, h, chain.AsSpan(dst, w2 * h2 * 4), w2, h2);
            src = dst;
            w = w2;
            h = h2;
        }
        return chain;
    }

    static void Halve(ReadOnlySpan<byte> from, int w, int h, Span<byte> to, int w2, int h2)
    {
        for (int y = 0; y < h2; y++)
        {
            int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
            for (int x = 0; x < w2; x++)
            {
                int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                int a = (y0 * w + x0) * 4, b = (y0 * w + x1) * 4, c = (y1 * w + x0) * 4, d = (y1 * w + x1) * 4;
                int o = (y * w2 + x) * 4;
                for (int k = 0; k < 4; k++)
                    to[o + k] = (byte)((from[a + k] + from[b + k] + from[c + k] + from[d + k] + 2) >> 2);
            }
        }
    }
}
