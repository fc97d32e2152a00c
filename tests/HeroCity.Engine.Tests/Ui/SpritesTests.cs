/*
 * Checks the generated sprites by reading their pixels. Textures hold four bytes a pixel with
 * alpha last, so offset 3 gives the coverage at a point.
 */
namespace HeroCity.Engine.Tests.Ui;

public sealed class SpritesTests
{
    /// <summary>
    /// Averages the alpha bytes into a share from 0 (fully clear) to 1 (fully opaque).
    /// </summary>
    static float Coverage(Sprite s)
    {
        var px = s.Texture.Pixels;
        long sum = 0;
        for (int i = 3; i < px.Length; i += 4)
            sum += px[i];
        return sum / (255f * (px.Length / 4));
    }

    [Fact]
    public void AnIconSet_PaintsEachIconOnce_AndAnUnknownNameLogsAWarningAndStillGivesASprite()
    {
        var host = new HeadlessHost();
        var icons = new IconSet("test", new Dictionary<string, Action<SpritePainter>>
        {
            ["dot"] = p => p.Add(SpritePainter.Disc(0.5f, 0.5f, 0.2f)),
        });
        // Lookup ignores case and outer spaces, and both calls give the same cached sprite.
        Assert.Same(icons.Get("dot"), icons.Get(" Dot "));
        // A disc of radius 0.2 in a unit square covers about 0.126 of it.
        Assert.InRange(Coverage(icons.Get("dot")), 0.05f, 0.2f);
        var sprite = icons.Get("rocket");
        Assert.NotNull(sprite);
        Assert.True(host.Runtime.Log.Capture.Contains("no icon named \"rocket\" in the test icons"));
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
        // Two borders of 16 take 32 pixels, so a wider texture leaves a middle to stretch.
        Assert.True(panel.Texture.Width > 32);

        var ring = Sprites.Ring(0.25f).Texture;
        Assert.Equal(0, ring.Pixels[(64 * ring.Width + 64) * 4 + 3]);
        Assert.Equal(255, ring.Pixels[(64 * ring.Width + 8) * 4 + 3]);
    }
}
