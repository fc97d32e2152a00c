namespace HeroCity.Bench;

/// <summary>
/// The frame budget in one run: every play view rendered at 1280×720 against the bare loop of the reference draw
/// list. HEROCITY_BENCH_SHOTS=DIR also saves each view's frame there, to compare pictures between builds.
/// Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24".
/// </summary>
public sealed class FramesBench : IBenchScenario
{
    public string Name => "frames";

    public void Run(BenchReport report)
    {
        if (!RenderedPlay.HasDisplay())
        {
            Console.WriteLine("   skipped: no display (run under xvfb-run)");
            return;
        }
        var shots = Environment.GetEnvironmentVariable("HEROCITY_BENCH_SHOTS");
        RenderedPlay.WithWindow("HeroCity frames bench", () =>
        {
            foreach (var view in PlayViews.All)
                RenderedPlay.Measure(report, view, string.IsNullOrEmpty(shots) ? null : shots);
        });
    }
}
