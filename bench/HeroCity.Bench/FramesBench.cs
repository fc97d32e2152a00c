namespace HeroCity.Bench;

/// <summary>
/// The frame budget in one run: every play view rendered at the bench size (HEROCITY_BENCH_SIZE=WxH, default
/// 1280x720) against the bare loop of the reference draw list at the same size. HEROCITY_BENCH_SHOTS=DIR also saves
/// each view's frame there, to compare pictures between builds.
/// Needs a display at least that big: run under xvfb-run -a -s "-screen 0 1920x1080x24".
/// </summary>
public sealed class FramesBench : IBenchScenario
{
    public string Name => "frames";

    public void Run(BenchReport report)
    {
        if (RenderedPlay.SizeOrSay() is not { } size)
            return;
        Console.WriteLine($"   at {size}; ratio bare / host = host frame time ÷ bare loop frame time: lower is better");
        if (!RenderedPlay.HasDisplay())
        {
            Console.WriteLine("   skipped: no display (run under xvfb-run)");
            return;
        }
        var shots = Environment.GetEnvironmentVariable("HEROCITY_BENCH_SHOTS");
        RenderedPlay.WithWindow("HeroCity frames bench", size, () =>
        {
            foreach (var view in PlayViews.All)
                RenderedPlay.Measure(report, view, size, string.IsNullOrEmpty(shots) ? null : shots);
        });
    }
}
