/*
 * Checks that MeshRenderer.SetDrawRange keeps a usable range, and that it drops an empty, negative
 * or NaN one with a warning that names the object.
 */
namespace HeroCity.Engine.Tests.Rendering;

public sealed class DrawRangeTests
{
    /// <summary>
    /// The near end is inside and the far end outside: at distance 50 the range 0 to 50 is not
    /// drawn but 50 to infinity is, so two ranges that meet never overlap or leave a gap.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, true, 49.9f, true)]
    [InlineData(0f, 50f, true, 50f, false)]
    [InlineData(50f, float.PositiveInfinity, true, 50f, true)]
    [InlineData(50f, float.PositiveInfinity, true, 10f, false)]
    [InlineData(60f, 20f, false, 1000f, true)] // empty
    [InlineData(-5f, 20f, false, 1000f, true)] // negative
    [InlineData(float.NaN, 20f, false, 1000f, true)]
    public void SetDrawRange_TakesAUsableRange_AndOtherwiseDrawsAtEveryDistanceWithAWarning(float min, float max, bool kept, float distance, bool drawn)
    {
        var host = new HeadlessHost();
        MeshRenderer? r = null;
        host.Build(s => r = s.CreateObject("Prop").AddComponent<MeshRenderer>());
        r!.SetDrawRange(min, max);
        Assert.Equal(kept, r.HasDrawRange);
        Assert.Equal(drawn, r.InDrawRange(distance));
        Assert.Equal(!kept, host.Runtime.Log.Capture.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("\"Prop\"", StringComparison.Ordinal)));
    }
}
