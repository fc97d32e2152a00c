using HeroCity.Content.Playground;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>The Playground drawn in a real window: a lit scene with its UI over it.</summary>
[Collection(WindowCollection.Name)]
public sealed class PlaygroundRenderTests
{
    [DisplayFact]
    public void Playground_ShowsTheLitSceneAndItsUi()
    {
        using var w = new WindowFixture(PlaygroundScene.Build);
        w.Frames(60);
        var shot = w.Capture("playground");
        Assert.True(shot.DistinctColours() > 200, $"the frame looks blank or flat: {shot}");
        var sky = shot.At(0.5f, 0.03f);
        var ground = shot.At(0.5f, 0.9f);
        Assert.True(Shot.Difference(sky, ground) > 60, $"sky {sky} and ground {ground} look alike in {shot}");

        // The gauge's filled half is the accent colour; the empty half is not.
        var gauge = w.Runtime.ActiveScene.FindByName("Gauge")!.GetComponent<UiRect>()!.ScreenRect;
        float row = 1f - gauge.Center.Y / shot.Height;
        float right = (gauge.X + gauge.Width * 0.9f) / shot.Width;
        float left = (gauge.X + gauge.Width * 0.1f) / shot.Width;
        var filled = shot.At(right, row);
        var empty = shot.At(left, row);
        Assert.True(filled.R > 200 && filled.G > 130 && filled.B < 120, $"the gauge's filled side is {filled} in {shot}");
        Assert.True(Shot.Difference(filled, empty) > 100, $"the gauge shows no fill ({filled} vs {empty}) in {shot}");

        // The title text is drawn: light pixels along its row.
        var title = w.Runtime.ActiveScene.FindByName("Title")!.GetComponent<UiRect>()!.ScreenRect;
        float trow = 1f - title.Center.Y / shot.Height;
        int bright = 0;
        for (float fx = title.X / shot.Width; fx < (title.X + title.Width * 0.4f) / shot.Width; fx += 0.002f)
        {
            var p = shot.At(fx, trow);
            if (p.R > 200 && p.G > 170 && p.B < 140)
                bright++;
        }
        Assert.True(bright > 10, $"no title text in {shot}");
    }
}
