using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>A UI texture whose pixels change in play (the minimap's view) shows each change on the next frame.</summary>
[Collection(WindowCollection.Name)]
public sealed class UiTextureChangeTests
{
    [DisplayFact]
    public void EachChangeOfPixels_IsOnScreenTheNextFrame()
    {
        var texture = new Texture("Changing", 32, 32);
        Fill(texture, 255, 0, 0);
        using var w = new WindowFixture(s =>
        {
            s.CreateObject("Main Camera").AddComponent<Camera>();
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            var o = s.CreateObject("View", canvas);
            o.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(600, 600));
            o.AddComponent<UiImage>(i => i.Sprite = new Sprite("Changing", texture));
        });
        Assert.True(w.Capture("red").At(0.5f, 0.5f) is { R: > 200, G: < 60, B: < 60 });
        // The first change takes the texture's first path (a new upload), the later ones the second (an update).
        foreach (var (name, r, g, b) in new[] { ("green", 0, 255, 0), ("blue", 0, 0, 255), ("white", 255, 255, 255) })
        {
            Fill(texture, (byte)r, (byte)g, (byte)b);
            var c = w.Capture(name).At(0.5f, 0.5f);
            Assert.True(Math.Abs(c.R - r) < 60 && Math.Abs(c.G - g) < 60 && Math.Abs(c.B - b) < 60, $"{name} shows as {c}");
        }
    }

    static void Fill(Texture t, byte r, byte g, byte b)
    {
        for (int i = 0; i < t.Pixels.Length; i += 4)
        {
            t.Pixels[i] = r;
            t.Pixels[i + 1] = g;
            t.Pixels[i + 2] = b;
            t.Pixels[i + 3] = 255;
        }
        t.MarkChanged();
    }
}
