/*
 * Pins down the geometry of partly filled images: the angles of a radial fill, the fan of points
 * that draws it, and the cut rectangle with its matching image region for straight fills. The
 * methods under test are pure calculations, so no host or scene is needed.
 */
using System.Numerics;

namespace HeroCity.Engine.Tests.Ui;

public sealed class UiFillTests
{
    /// <summary>
    /// The span is amount times 360 degrees, with amount held to 0..1: 0.6 gives 216, so a
    /// clockwise fill runs from -90 to 126, and 1.5 ends at 270 like 1.0. Anticlockwise, the origin
    /// angle is the end and the start moves back from it.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, true, -90f, 0f)]
    [InlineData(0.6f, 0, true, -90f, 126f)]
    [InlineData(1.0f, 0, true, -90f, 270f)]
    [InlineData(0.25f, 0, false, -180f, -90f)]
    [InlineData(0.5f, 1, true, 0f, 180f)]
    [InlineData(0f, 0, true, -90f, -90f)]
    [InlineData(1.5f, 0, true, -90f, 270f)]
    public void RadialSegment_StartsAtTheOriginSide(float amount, int origin, bool clockwise, float start, float end)
    {
        var seg = UiFill.Radial(amount, origin, clockwise);
        Assert.Equal(start, seg.StartDegrees, 3);
        Assert.Equal(end, seg.EndDegrees, 3);
    }

    /// <summary>
    /// Points go centre, top middle, then the corners passed, then the end point. The angle is
    /// taken in a square and stretched to the rectangle: 216 degrees is 36 past the bottom middle,
    /// so x is 100 - 100 * tan 36°, about 27.35. A full turn needs seven points.
    /// </summary>
    public static TheoryData<float, ScreenRect, Vector2[]> Fans => new()
    {
        { 0.25f, new(0, 0, 100, 100), new Vector2[] { new(50, 50), new(50, 100), new(100, 100), new(100, 50) } },
        // 216° on a wide rect: past the two right corners, ending on the bottom edge.
        { 0.6f, new(0, 0, 200, 100), new Vector2[] { new(100, 50), new(100, 100), new(200, 100), new(200, 0), new(27.347f, 0) } },
        { 1.0f, new(0, 0, 100, 100), new Vector2[] { new(50, 50), new(50, 100), new(100, 100), new(100, 0), new(0, 0), new(0, 100), new(50, 100) } },
        { 0f, new(0, 0, 100, 100), Array.Empty<Vector2>() },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void RadialFan_CoversTheFilledWedgeClockwiseFromTheTop(float amount, ScreenRect rect, Vector2[] expected)
    {
        Span<Vector2> points = stackalloc Vector2[UiFill.MaxFanPoints];
        int n = UiFill.RadialFan(rect, amount, 0, true, points);
        Assert.Equal(expected.Length, n);
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(expected[i].X, points[i].X, 2);
            Assert.Equal(expected[i].Y, points[i].Y, 2);
        }
    }

    /// <summary>
    /// For origin 1 the fill hugs the far side: 30% of width 100 starts at 10 + 70 = 80, and the
    /// image region starts at 0.7 to match.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 10f, 20f, 30f, 50f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 80f, 20f, 30f, 50f, 0.7f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 10f, 20f, 100f, 15f, 0f, 0f, 1f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 10f, 55f, 100f, 15f, 0f, 0.7f, 1f, 0.3f)]
    public void Quad_ShowsTheFilledPartAndItsImageRegion(FillMethod method, int origin, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        var shown = UiFill.Quad(new ScreenRect(10, 20, 100, 50), method, 0.3f, origin, out var uv);
        Assert.Equal(new[] { x, y, w, h }, new[] { shown.X, shown.Y, shown.Width, shown.Height }, new Near());
        Assert.Equal(new[] { u, v, uw, vh }, new[] { uv.X, uv.Y, uv.Width, uv.Height }, new Near());
    }

    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;

        /// <summary>
        /// Nearly equal floats must not hash apart, so they share one constant.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
