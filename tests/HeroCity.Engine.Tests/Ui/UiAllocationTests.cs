/*
 * Checks that layout, hit testing and keyboard focus allocate no managed memory once they are
 * warmed up. Each test builds a canvas of buttons, runs the code beforehand so that one-time
 * allocations are over, then compares the thread's allocation counter before and after a loop. The
 * counter covers the calling thread only.
 */
using System.Numerics;
using static HeroCity.Engine.Tests.Ui.UiFixture;

namespace HeroCity.Engine.Tests.Ui;

[Collection(MeasurementCollection.Name)]
public sealed class UiAllocationTests
{
    [Fact]
    public void LayoutAndHitTesting_AllocateNothing()
    {
        var host = new HeadlessHost(width: 1280, height: 720);
        host.Build(s =>
        {
            var canvas = Canvas(s);
            for (int i = 0; i < 50; i++)
            {
                var b = Button(canvas, "b" + i, new Vector2(i * 20 - 500, 0), new(60, 60));
                Panel(b, "icon", new(0.5f, 0.5f), new(40, 40)).AddComponent<UiImage>();
                b.CreateChild("label").AddComponent<UiText>(t => t.Text = "label");
            }
        });
        var ui = host.Runtime.Ui;
        ui.Layout();
        ui.HitTest(new Vector2(640, 360));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            ui.Layout();
            // The point moves from x = 10 to x = 580, so the result of one repeated query cannot
            // hide an allocation.
            ui.HitTest(new Vector2(10 + i * 30, 360));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void KeyboardFocus_AllocatesNothingFrameToFrame()
    {
        var host = new HeadlessHost(width: 1280, height: 720);
        host.Build(s =>
        {
            var canvas = Canvas(s);
            canvas.AddComponent<UiScreen>();
            for (int i = 0; i < 30; i++)
                Button(canvas, "b" + i, new Vector2(i % 6 * 150 - 400, i / 6 * 100 - 200), new(120, 80));
        });
        host.Input.SetKey(Key.Down, true);
        host.Frame();
        host.Input.SetKey(Key.Down, false);
        host.Frames(3);
        // Without a focused object the frames below would measure nothing of interest.
        Assert.NotNull(host.Runtime.Ui.FocusedObject);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
