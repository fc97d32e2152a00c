using System.Numerics;
using HeroCity.Desktop.Hosting;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>A press that starts and ends between two frames still reaches the game, as the desktop host samples it.</summary>
public sealed class EdgeLatchTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void APressAndReleaseWithinOneFrame_ClicksAButton(bool latched, int expectedClicks)
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        int clicks = 0;
        host.Build(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            var button = s.CreateObject("Button", canvas);
            button.AddComponent<UiRect>(r => r.SizeDelta = new Vector2(200, 100));
            button.AddComponent<UiImage>();
            button.AddComponent<UiButton>().Clicked += () => clicks++;
        });
        host.Input.SetMousePosition(new Vector2(960, 540));
        host.Frame();
        var latch = new EdgeLatch(3);

        // Between two frames the device reports a press and a release; at sampling time nothing is held.
        if (latched)
            latch.NotePress((int)MouseButton.Left);
        for (int frame = 0; frame < 3; frame++)
        {
            host.Input.SetMouseButton(MouseButton.Left, latch.Sample((int)MouseButton.Left, heldNow: false));
            host.Frame();
        }

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void AHeldButton_StaysHeld_AndALatchedPressShowsForOneFrameOnly()
    {
        var latch = new EdgeLatch(2);
        Assert.True(latch.Sample(0, heldNow: true));
        Assert.True(latch.Sample(0, heldNow: true));
        latch.NotePress(1);
        latch.NotePress(7);
        Assert.Equal(new[] { true, false, false }, new[] { latch.Sample(1, false), latch.Sample(1, false), latch.Sample(0, false) });
    }
}
