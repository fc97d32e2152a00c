using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>Round sprites drawn as their runs of alpha look as drawn whole; a texture that changes in play is drawn whole.</summary>
[Collection(WindowCollection.Name)]
public sealed class SpriteTrimTests
{
    static byte[] Alpha(int size, Func<int, int, bool> live)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
                rgba[(y * size + x) * 4 + 3] = live(x, y) ? (byte)255 : (byte)0;
        }
        return rgba;
    }

    [Fact]
    public void Runs_CoverEveryLiveTexelWithMargin_AndLeaveOutCornersAndHoles()
    {
        const int n = 128;
        bool Ring(int x, int y)
        {
            float d = MathF.Sqrt((x + 0.5f - 64) * (x + 0.5f - 64) + (y + 0.5f - 64) * (y + 0.5f - 64));
            return d is > 40 and < 63;
        }
        var spans = SpriteSpans.Find(Alpha(n, Ring), n, n)!;
        Assert.NotNull(spans);
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                if (!Ring(x, y))
                    continue;
                // Every texel within 6 of a live one, across and down, lies in its band's runs.
                for (int dy = -6; dy <= 6; dy++)
                {
                    for (int dx = -6; dx <= 6; dx++)
                    {
                        int cx = x + dx, cy = y + dy;
                        if (cx < 0 || cy < 0 || cx >= n || cy >= n)
                            continue;
                        int band = cy / SpriteSpans.BandRows;
                        var (a0, a1) = spans.Run(band, 0);
                        var (b0, b1) = spans.Run(band, 1);
                        Assert.True(cx >= a0 && cx < a1 || cx >= b0 && cx < b1, $"texel ({cx}, {cy}) near live ({x}, {y}) is left out");
                    }
                }
            }
        }
        // The middle band of a ring has the hole left out between its two runs, and the top band its corners.
        var (l0, l1) = spans.Run(n / 2 / SpriteSpans.BandRows, 0);
        var (r0, _) = spans.Run(n / 2 / SpriteSpans.BandRows, 1);
        Assert.True(l1 < 64 && r0 > 64 && r0 - l1 > 40, $"middle runs {l0}-{l1} and from {r0}");
        var (t0, t1) = spans.Run(0, 0);
        Assert.True(t0 >= 16 && t1 <= 112, $"top run {t0}-{t1}");
    }

    [Fact]
    public void Runs_AreNotWorthItForASolidSquareOrAnEmptyTexture()
    {
        Assert.Null(SpriteSpans.Find(Alpha(64, (_, _) => true), 64, 64));
        var empty = SpriteSpans.Find(Alpha(64, (_, _) => false), 64, 64);
        Assert.NotNull(empty);
        for (int b = 0; b < empty.Bands; b++)
            Assert.True(empty.Run(b, 0) is var (s, e) && s == e && empty.Run(b, 1) is var (s1, e1) && s1 == e1);
    }

    [DisplayFact]
    public void RoundSprites_LookTheSameTrimmedAndWhole_AndAChangedTextureShowsWhole()
    {
        // Left half see-through at first; filled in once the first frames are drawn.
        var changing = new Texture("HalfThenFull", 64, 64);
        for (int y = 0; y < 64; y++)
        {
            for (int x = 32; x < 64; x++)
                changing.SetPixel(x, y, Color.White);
        }
        using var w = new WindowFixture(s =>
        {
            s.CreateObject("Main Camera").AddComponent<Camera>();
            var canvas = s.CreateObject("Canvas");
            // Sizes in window pixels: the canvas's reference is the window itself.
            canvas.AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(WindowFixture.Width, WindowFixture.Height));
            canvas.AddComponent<UiRect>();
            void Image(string name, Sprite sprite, float x, float y, float size, Color colour)
            {
                var o = s.CreateObject(name, canvas);
                o.AddComponent<UiRect>(r =>
                {
                    r.Anchor(0, 0);
                    r.SizeDelta = new Vector2(size, size);
                    r.AnchoredPosition = new Vector2(x, y);
                });
                o.AddComponent<UiImage>(i =>
                {
                    i.Sprite = sprite;
                    i.Color = colour;
                });
            }
            // Half size, odd sizes and a large one, overlapping so blending order shows too.
            Image("Disc64", Sprites.Circle, 40, 40, 64, new Color(0.9f, 0.3f, 0.2f, 0.8f));
            Image("Disc100", Sprites.Circle, 90, 60, 100, new Color(0.2f, 0.5f, 0.9f, 0.5f));
            Image("Ring116", Sprites.Ring(0.4f), 150, 40, 116, new Color(1f, 1f, 1f, 0.56f));
            Image("Ring250", Sprites.Ring(0.4f), 300, 60, 250, new Color(0.95f, 0.95f, 1f, 0.38f));
            Image("Changing", new Sprite("HalfThenFull", changing), 560, 200, 64, Color.White);
        });
        var ui = w.Host.UiRenderer!;
        ui.TrimSprites = false;
        var whole = w.Capture("whole");
        ui.TrimSprites = true;
        var trimmed = w.Capture("trimmed");
        // The runs' corners are the whole quad's, so only the last bit of a texture coordinate may differ.
        int different = trimmed.PixelsDifferentFrom(whole, tolerance: 3);
        Assert.True(different == 0, $"{different} pixels changed when the sprites were drawn as runs: {whole} against {trimmed}");
        for (int x = 0; x < 64; x++)
        {
            for (int y = 0; y < 64; y++)
                changing.SetPixel(x, y, Color.White);
        }
        changing.MarkChanged();
        var filled = w.Capture("filled");
        // The middle of the changed texture's left half (screen rectangles count from the bottom left).
        var r = w.Runtime.ActiveScene.FindByName("Changing")!.GetComponent<UiRect>()!.ScreenRect;
        var c = filled.At((r.X + r.Width * 0.25f) / WindowFixture.Width, 1f - (r.Y + r.Height * 0.5f) / WindowFixture.Height);
        Assert.True(c is { R: > 240, G: > 240, B: > 240 }, $"the filled-in half shows as {c} in {filled}");
    }
}
