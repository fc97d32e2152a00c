namespace HeroCity.Engine.Tests.Ui;

public sealed class SpritesTests
{
    static float Coverage(Sprite s)
    {
        var px = s.Texture.Pixels;
        long sum = 0;
        for (int i = 3; i < px.Length; i += 4)
            sum += px[i];
        return sum / (255f * (px.Length / 4));
    }

    [Fact]
    public void EveryIcon_IsPaintedWithSomeInkButNotAll()
    {
        string[] names =
        {
            "pause", "play", "home", "restart", "next", "close", "lock", "fist", "kick", "shield", "web", "magic",
            "bolt", "target", "star", "coin", "sound", "music", "gear", "share", "info", "check", "arrow-left", "arrow-right",
        };
        foreach (var name in names)
        {
            float c = Coverage(Sprites.Icon(name));
            Assert.True(c is > 0.05f and < 0.8f, $"{name}: coverage {c}");
        }
        Assert.Same(Sprites.Icon("star"), Sprites.Icon("star"));
    }

    [Fact]
    public void UnknownIcon_LogsAWarning_AndStillGivesASprite()
    {
        var host = new HeadlessHost();
        var sprite = Sprites.Icon("rocket");
        Assert.NotNull(sprite);
        Assert.True(host.Runtime.Log.Capture.Contains("no icon named \"rocket\""));
    }

    [Fact]
    public void Shapes_HaveSmoothEdges_AndPanelsKeepTheirCorners()
    {
        var circle = Sprites.Circle.Texture;
        Assert.Equal(255, circle.Pixels[(64 * circle.Width + 64) * 4 + 3]);
        Assert.Equal(0, circle.Pixels[3]);
        // Some edge pixels are part covered: anti-aliased, not stepped.
        Assert.Contains(circle.Pixels.Where((_, i) => i % 4 == 3), a => a is > 40 and < 215);

        var panel = Sprites.RoundedPanel(16);
        Assert.Equal(16, panel.Border);
        Assert.True(panel.Texture.Width > 32);

        var ring = Sprites.Ring(0.25f).Texture;
        Assert.Equal(0, ring.Pixels[(64 * ring.Width + 64) * 4 + 3]);
        Assert.Equal(255, ring.Pixels[(64 * ring.Width + 8) * 4 + 3]);
    }
}
