/*
 * Checks how UI rectangles become screen pixels, in what order graphics are drawn and how an
 * object's scale spreads to its children. Tests build a canvas on a host of a given size and read
 * ScreenRect, whose origin is the bottom-left corner. Sizes and offsets are in canvas units that
 * match pixels at 1920 by 1080; at 1280 by 720 they shrink by two thirds. Expected values are
 * worked out by hand from that scale and compared through AssertRect.
 */
using System.Numerics;
using static HeroCity.Engine.Tests.Ui.UiFixture;

namespace HeroCity.Engine.Tests.Ui;

public sealed class UiLayoutTests
{
    /// <summary>
    /// The pivot is the point of the box that sits at the anchor plus the offset. On 1280 by 720, a
    /// 300 by 150 box at (30, -60) from the top left becomes 200 by 100 at (20, -40), so its bottom
    /// is 720 - 40 - 100 = 580. When anchors span the parent, size is added to the span: 1920 - 40
    /// = 1880 wide, and the centred pivot leaves 20 on both sides.
    /// </summary>
    public static TheoryData<int, int, Vector2, Vector2, Vector2, Vector2, Vector2, ScreenRect> Cases => new()
    {
        // screen, anchor min, anchor max, pivot, size, offset, expected pixels (origin bottom-left)
        { 1920, 1080, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), Vector2.Zero, new(860, 490, 200, 100) },
        { 1920, 1080, new(0, 1), new(0, 1), new(0, 1), new(200, 100), new(20, -30), new(20, 950, 200, 100) },
        { 1280, 720, new(0, 1), new(0, 1), new(0, 1), new(300, 150), new(30, -60), new(20, 580, 200, 100) },
        { 1280, 720, new(1, 0), new(1, 0), new(1, 0), new(150, 150), new(-30, 30), new(1160, 20, 100, 100) },
        { 1280, 720, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(300, 300), new(-150, 0), new(540, 360, 200, 200) },
        // stretched: anchors span the parent, size adds to the span
        { 1920, 1080, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-40, -40), Vector2.Zero, new(20, 20, 1880, 1040) },
        { 1280, 720, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-60, -60), Vector2.Zero, new(20, 20, 1240, 680) },
        { 1280, 720, new(0, 0), new(1, 0), new(0.5f, 0), new(0, 120), new(0, 30), new(0, 20, 1280, 80) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rect_PlacedByAnchorsPivotSizeAndOffset(int w, int h, Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 offset, ScreenRect expected)
    {
        var host = new HeadlessHost(width: w, height: h);
        UiRect rect = null!;
        host.Build(s =>
        {
            var canvas = Canvas(s);
            // The five values are set in the configuring callback, so the box is complete from the
            // moment it joins the scene.
            rect = canvas.CreateChild("box").AddComponent<UiRect>(r =>
            {
                r.AnchorMin = min;
                r.AnchorMax = max;
                r.Pivot = pivot;
                r.SizeDelta = size;
                r.AnchoredPosition = offset;
            });
        });
        AssertRect(expected, rect.ScreenRect);
    }

    [Fact]
    public void Children_AreLaidOutInsideTheirParent_AndPlainObjectsInheritTheRect()
    {
        var host = new HeadlessHost(width: 1280, height: 720);
        UiRect inner = null!;
        UiImage plainImage = null!;
        host.Build(s =>
        {
            var panel = Panel(Canvas(s), "panel", new(0, 0), new(600, 300), new(150, 150)); // (100,100) 400x200 px
            // The panel's top right corner is at (500, 300), and the inner box shrinks to 100 by
            // 50, so anchored there it starts at (400, 250).
            inner = Panel(panel, "inner", new(1, 1), new(150, 75)).GetComponent<UiRect>()!;
            // This child has no UiRect of its own, so its image fills the panel's rectangle.
            plainImage = panel.CreateChild("plain").AddComponent<UiImage>();
        });
        AssertRect(new ScreenRect(400, 250, 100, 50), inner.ScreenRect);
        AssertRect(new ScreenRect(100, 100, 400, 200), plainImage.ScreenRect);
    }

    [Fact]
    public void Layout_FollowsAScreenResize()
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        UiRect rect = null!;
        host.Build(s => rect = Panel(Canvas(s), "box", new(1, 1), new(300, 150)).GetComponent<UiRect>()!);
        // A smaller screen changes the scale as well as the corner: 300 by 150 becomes 200 by 100,
        // placed at 1280 - 200 and 720 - 100.
        host.Runtime.ScreenWidth = 1280;
        host.Runtime.ScreenHeight = 720;
        // Layout is called directly, so the new size must take effect without a frame being run.
        host.Runtime.Ui.Layout();
        AssertRect(new ScreenRect(1080, 620, 200, 100), rect.ScreenRect);
    }

    [Fact]
    public void DrawOrder_IsCanvasSortOrderThenDepthFirst_WithoutInactiveOrDisabled()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            // Created first but sorted higher, so it must still be drawn last.
            var top = Canvas(s, "top", sortOrder: 5);
            top.AddComponent<UiImage>();
            var low = Canvas(s, "low", sortOrder: 0);
            var a = low.CreateChild("a");
            a.AddComponent<UiImage>();
            a.CreateChild("a1").AddComponent<UiImage>();
            var hidden = low.CreateChild("hidden");
            hidden.AddComponent<UiImage>();
            hidden.SetActive(false);
            low.CreateChild("off").AddComponent<UiImage>(i => i.Enabled = false);
            low.CreateChild("b").AddComponent<UiText>();
        });
        // Within a canvas a parent comes before its children, and a whole branch before the next
        // sibling: a, a1, then b. Later entries paint over earlier ones, so this order decides
        // what covers what.
        var names = host.Runtime.Ui.DrawOrder.Select(g => g.Name).ToArray();
        Assert.Equal(new[] { "a", "a1", "b", "top" }, names);
    }

    [Fact]
    public void AnObjectsScale_ShrinksItAboutItsPivot_WithItsChildrenAndTheirText()
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        SceneObject box = null!;
        UiRect child = null!;
        UiText label = null!;
        host.Build(s =>
        {
            box = Panel(Canvas(s), "box", new(0.5f, 0.5f), new(400, 200));
            child = Panel(box, "child", new(0, 0), new(100, 100)).GetComponent<UiRect>()!;
            label = box.CreateChild("label").AddComponent<UiText>();
        });
        // The box starts as 400 by 200 at (760, 440). Halving it about its central pivot moves the
        // corner to (860, 490), and the child anchored in that corner moves along and halves as
        // well.
        box.Transform.LocalScale = new Vector3(0.5f);
        // The scale changes after the scene was built, so a frame passes before the rectangles are
        // read.
        host.Frame();

        AssertRect(new ScreenRect(860, 490, 200, 100), box.GetComponent<UiRect>()!.ScreenRect);
        AssertRect(new ScreenRect(860, 490, 50, 50), child.ScreenRect);
        // Text takes on the scale through its pixels per unit: 1 on this screen, times 0.5.
        Assert.Equal(0.5f, label.PixelsPerUnit, 3);
    }

    /// <summary>
    /// Compares to three decimals because scaling by two thirds does not give exact floats.
    /// </summary>
    static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
