/*
 * Checks that a UiWorldAnchor keeps a panel over a projected world point and hides it, child
 * included, once the point is behind the camera. The expected place comes from the camera's own
 * WorldToScreenPoint, so the numbers do not depend on its field of view.
 */
using System.Numerics;
using static HeroCity.Engine.Tests.Ui.UiFixture;

namespace HeroCity.Engine.Tests.Ui;

public sealed class UiWorldAnchorTests
{
    [Fact]
    public void Anchor_SitsOverTheWorldPoint_AndHidesBehindTheCamera()
    {
        var host = new HeadlessHost(width: 1280, height: 720);
        SceneObject enemy = null!;
        UiWorldAnchor anchor = null!;
        UiImage bar = null!;
        host.Build(s =>
        {
            var cam = s.CreateObject("cam");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 2, -10);
            enemy = s.CreateObject("enemy");
            enemy.Transform.Position = new Vector3(3, 0, 5);

            var o = Panel(Canvas(s), "healthbar", new(0.5f, 0.5f), new(150, 30), new(0, 15));
            anchor = o.AddComponent<UiWorldAnchor>(a =>
            {
                a.Target = enemy;
                a.Offset = new Vector3(0, 2, 0);
            });
            bar = o.CreateChild("fill").AddComponent<UiImage>(i => i.FillMethod = FillMethod.Horizontal);
        });

        // The anchored point is the enemy at (3, 0, 5) plus the offset (0, 2, 0), 15 in front of
        // the camera at z -10.
        var expected = host.Runtime.ActiveScene.FindByName("cam")!.GetComponent<Camera>()!.WorldToScreenPoint(new Vector3(3, 2, 5));
        var rect = anchor.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(anchor.IsVisible);
        // Pivot in the middle, 15 reference units (10 px at this size) above the point; 150 × 30 units is 100 × 20 px.
        Assert.Equal(expected.X, rect.Center.X, 3);
        Assert.Equal(expected.Y + 10, rect.Center.Y, 3);
        Assert.Equal(100, rect.Width, 3);
        Assert.Contains(bar, host.Runtime.Ui.DrawOrder);

        // This is 20 behind the camera and right on its axis, where a bare projection would still
        // give the middle of the screen. Hiding the anchor must take the child bar out of the draw
        // order too.
        enemy.Transform.Position = new Vector3(0, 0, -30);
        host.Frame();
        Assert.False(anchor.IsVisible);
        Assert.DoesNotContain(bar, host.Runtime.Ui.DrawOrder);
    }
}
