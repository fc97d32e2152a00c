using System.Diagnostics;
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Game;
using HeroCity.Kits.Characters;

namespace HeroCity.Bench;

/// <summary>
/// The missions scene as the game loads it: build time (cold and warm), headless frame rate and allocation in
/// play, and rendered frame rate at 1280×720 through the desktop host against a bare raylib loop drawing what
/// the host drew. Level 1 starts with a cut scene, which is ended; level 8 on its objective panel, which is closed.
/// The headless figures come after a warm-up load: measured from a cold process they were a third of the steady rate.
/// Rendering needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24".
/// </summary>
public sealed class MissionsBench : IBenchScenario
{
    static readonly int[] Levels = { 1, 8 };
    const int WarmBuilds = 5;
    const int HeadlessFrames = 1200;
    const int AllocFrames = 600;

    /// <summary>Frames played in a throwaway load first, so the figures are of jitted code in its final tier.</summary>
    const int WarmUpFrames = 6000;

    /// <summary>The hero's health while measuring: a fight that ends on the failed screen measures a frozen scene.</summary>
    const int MeasuredHeroHealth = 1_000_000;

    public string Name => "missions";

    public void Run(BenchReport report)
    {
        MeasureBuild(report);
        foreach (int level in Levels)
            MeasureHeadless(report, level);
        if (!RenderedPlay.HasDisplay())
        {
            Console.WriteLine("   rendering skipped: no display (run under xvfb-run)");
            return;
        }
        if (RenderedPlay.SizeOrSay() is not { } size)
            return;
        RenderedPlay.WithWindow("HeroCity missions bench", size, () =>
        {
            foreach (int level in Levels)
                RenderedPlay.Measure(report, PlayViews.MissionsLevel(level), size, null);
        });
    }

    static RuntimeOptions Options(bool headless) => new() { Headless = headless, Mute = true, Catalog = GameCatalog.Create() };

    static void MeasureBuild(BenchReport report)
    {
        var host = new HeadlessHost(Options(true));
        host.Runtime.Prefs.SetInt(PrefKeys.LevelNo, 1);
        var entry = host.Runtime.Catalog.Find(SceneNames.Missions)!;
        double builderMs = 0;
        host.Runtime.Catalog.Add("MissionsBench", 100, s =>
        {
            long t0 = Stopwatch.GetTimestamp();
            foreach (var _ in entry.Builder(s))
            {
            }
            builderMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        });
        // The load (old scene torn down, new one built and gone live, first frame) around the builder.
        double Load()
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Load("MissionsBench");
            return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        double coldLoad = Load();
        double cold = builderMs;
        var builds = new double[WarmBuilds];
        var loads = new double[WarmBuilds];
        for (int i = 0; i < WarmBuilds; i++)
        {
            loads[i] = Load();
            builds[i] = builderMs;
        }
        report.Figure("first build in this process (cold only when run alone)", cold, "ms");
        report.Figure("first load: build, go live, first frame", coldLoad, "ms");
        report.Figure($"build, median of {WarmBuilds} after the first", Median(builds), "ms");
        report.Figure($"load, median of {WarmBuilds} after the first", Median(loads), "ms");
        var scene = host.Scene;
        report.Figure("objects", scene.Objects.Count, "");
        report.Figure("renderers", RenderRegistry.For(host.Runtime).MeshRenderers.Count, "(enabled)");
    }

    static void MeasureHeadless(BenchReport report, int level)
    {
        IntoPlay(level).Frames(WarmUpFrames);
        var host = IntoPlay(level);
        host.RunFor(3f);

        long t0 = Stopwatch.GetTimestamp();
        host.Frames(HeadlessFrames);
        double s = Stopwatch.GetElapsedTime(t0).TotalSeconds;

        host.Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(AllocFrames);
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AllocFrames;

        report.Figure($"level {level}: headless frames per second", HeadlessFrames / s, "fps");
        report.Figure($"level {level}: allocated per steady frame", bytes, "bytes");
        Console.WriteLine($"   (level {level} after the run: {PlayState(host.Runtime)})");
    }

    static HeadlessHost IntoPlay(int level)
    {
        var host = new HeadlessHost(Options(true));
        host.Runtime.Prefs.SetInt(PrefKeys.LevelNo, level);
        host.Load(SceneNames.Missions);
        PlayViews.MissionsLevel(level).IntoPlay(host.Runtime, host.Frame);
        if (GamePlaymanager._instance?.character?.GetComponent<CharacterBase>() is { } hero)
        {
            hero.maxHealth = MeasuredHeroHealth;
            hero.SetHealth(MeasuredHeroHealth);
        }
        return host;
    }

    static string PlayState(Runtime runtime)
    {
        var ui = GamePlayUI._instance;
        var hero = GamePlaymanager._instance?.character?.GetComponent<CharacterBase>();
        int enemies = runtime.ActiveScene.Objects.Count(o => o.ActiveInHierarchy && o.GetComponent<AIController>() != null);
        string outcome = ui?.failPanel?.ActiveInHierarchy == true ? "failed" : ui?.successPanel?.ActiveInHierarchy == true ? "won" : "in play";
        return $"{outcome}, hero health {hero?.CurrentHealth:0}, {enemies} active enemies, quit {runtime.QuitRequested}";
    }

    static double Median(IEnumerable<double> values) => BenchReport.Median(values);
}
