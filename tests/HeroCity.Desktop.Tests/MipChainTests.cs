using HeroCity.Desktop.Rendering;

namespace HeroCity.Desktop.Tests;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(256, 64, 9, (256 * 64 + 128 * 32 + 64 * 16 + 32 * 8 + 16 * 4 + 8 * 2 + 4 + 2 + 1) * 4)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)] // odd sizes round down, as raylib sizes the levels it uploads
    public void Levels_HalveToOnePixel(int w, int h, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(w, h));
        Assert.Equal(bytes, MipChain.TotalBytes(w, h));
        Assert.Equal(bytes, MipChain.Build(new byte[w * h * 4], w, h).Length);
    }

    [Fact]
    public void EachTexel_IsTheMeanOfTheFourAboveIt()
    {
        // 4 × 2: left half red and transparent black in a checker, right half all white.
        var p = new byte[4 * 2 * 4];
        void Set(int x, int y, byte r, byte g, byte b, byte a) => p.AsSpan((y * 4 + x) * 4, 4).SetAll(r, g, b, a);
        Set(0, 0, 255, 0, 0, 255);
        Set(1, 1, 255, 0, 0, 255);
        for (int y = 0; y < 2; y++)
            for (int x = 2; x < 4; x++)
                Set(x, y, 255, 255, 255, 255);
        var chain = MipChain.Build(p, 4, 2);
        Assert.Equal(p, chain.AsSpan(0, p.Length).ToArray());
        // Level 1 is 2 × 1: half-red at half alpha, then white.
        Assert.Equal(new byte[] { 128, 0, 0, 128, 255, 255, 255, 255 }, chain.AsSpan(p.Length, 8).ToArray());
        // Level 2 is 1 × 1, from the 2 × 1 above with its only row repeated.
        Assert.Equal(new byte[] { 192, 128, 128, 192 }, chain.AsSpan(p.Length + 8, 4).ToArray());
    }

    [Fact]
    public void PixelsOfTheWrongLength_AreRefused()
    {
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[15], 2, 2));
    }
}

static class SpanExtensions
{
    public static void SetAll(this Span<byte> s, byte r, byte g, byte b, byte a)
    {
        s[0] = r;
        s[1] = g;
        s[2] = b;
        s[3] = a;
    }
}
