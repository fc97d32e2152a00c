namespace HeroCity.Bench;

/// <summary>
/// Only the pictures: each play view's frame at the bench size (HEROCITY_BENCH_SIZE) saved to HEROCITY_BENCH_SHOTS (default /tmp/herocity-shots), to look at
/// side by side with another build's. With HEROCITY_BENCH_COMPARE=DIR each is compared with DIR's picture of the same
/// view and both are saved side by side as NAME.vs.png. Needs a display.
/// </summary>
public sealed class ShotsBench : IBenchScenario
{
    public string Name => "shots";

    public void Run(BenchReport report)
    {
        if (!RenderedPlay.HasDisplay())
        {
            Console.WriteLine("   skipped: no display (run under xvfb-run)");
            return;
        }
        var folder = Environment.GetEnvironmentVariable("HEROCITY_BENCH_SHOTS");
        folder = string.IsNullOrEmpty(folder) ? Path.Combine(Path.GetTempPath(), "herocity-shots") : folder;
        if (RenderedPlay.SizeOrSay() is not { } size)
            return;
        Console.WriteLine($"   at {size}");
        RenderedPlay.WithWindow("HeroCity shots", size, () =>
        {
            foreach (var view in PlayViews.All)
            {
                using var host = RenderedPlay.Open(view, size);
                RenderedPlay.Shoot(host, view, folder);
            }
        });
        Console.WriteLine($"   saved to {folder}");
        var earlier = Environment.GetEnvironmentVariable("HEROCITY_BENCH_COMPARE");
        if (string.IsNullOrEmpty(earlier))
            return;
        foreach (var view in PlayViews.All)
        {
            var name = view.Name.Replace(' ', '-');
            ShotCompare.Compare(Path.Combine(earlier, name + ".png"), Path.Combine(folder, name + ".png"), Path.Combine(folder, name + ".vs.png"));
        }
    }
}
