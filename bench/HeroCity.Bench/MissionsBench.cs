using System.Diagnostics;
using HeroCity.Content;
using HeroCity.Desktop.Hosting;
using HeroCity.Engine;
using HeroCity.Game;
using HeroCity.Kits.Characters;
using Raylib_cs;

namespace HeroCity.Bench;

/// <summary>
/// The missions scene as the game loads it: build time (cold and warm), headless frame rate and allocation in
/// play, and rendered frame rate at 1280×720 through the desktop host against a bare raylib loop drawing what
/// the host drew. Level 1 starts with a cut scene, which is ended; level 8 has none.
/// Rendering needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24".
/// </summary>
public sealed class MissionsBench : IBenchScenario
{
    static readonly int[] Levels = { 1, 8 };
    const int Width = 1280;
    const int Height = 720;
    const int WarmBuilds = 5;
    const int HeadlessFrames = 1200;
    const int AllocFrames = 600;
    const int RenderWarmUp = 60;
    const int Rounds = 7;
    const int FramesPerRound = 60;

    public string Name => "missions";

    public void Run(BenchReport report)
    {
        MeasureBuild(report);
        foreach (int level in Levels)
            MeasureHeadless(report, level);
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("   rendering skipped: no display (run under xvfb-run)");
            return;
        }
        // One window for every loop: Xvfb resets when its last client leaves, and a window opened then fails.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "HeroCity missions bench");
        try
        {
            foreach (int level in Levels)
                MeasureRendered(report, level);
        }
        finally
        {
            Raylib.CloseWindow();
        }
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

    /// <summary>Loads the level and runs it into play: a cut scene is ended after a few frames.</summary>
    static void IntoPlay(Action frame, int level)
    {
        for (int i = 0; i < 30; i++)
            frame();
        if (level < 6)
        {
            var cut = cutscenManager.instance ?? throw new InvalidOperationException($"Level {level} has no cut scene manager.");
            cut.cutSceneEnd();
        }
        for (int i = 0; i < 30; i++)
            frame();
    }

    static void MeasureHeadless(BenchReport report, int level)
    {
        var host = new HeadlessHost(Options(true));
        host.Runtime.Prefs.SetInt(PrefKeys.LevelNo, level);
        host.Load(SceneNames.Missions);
        IntoPlay(host.Frame, level);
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

    static string PlayState(Runtime runtime)
    {
        var ui = GamePlayUI._instance;
        var hero = GamePlaymanager._instance?.character?.GetComponent<CharacterBase>();
        int enemies = runtime.ActiveScene.Objects.Count(o => o.ActiveInHierarchy && o.GetComponent<AIController>() != null);
        string outcome = ui?.failPanel?.ActiveInHierarchy == true ? "failed" : ui?.successPanel?.ActiveInHierarchy == true ? "won" : "in play";
        return $"{outcome}, hero health {hero?.CurrentHealth:0}, {enemies} active enemies, quit {runtime.QuitRequested}";
    }

    static void MeasureRendered(BenchReport report, int level)
    {
        var runtime = new Runtime(Options(false));
        runtime.Prefs.SetInt(PrefKeys.LevelNo, level);
        using var host = new DesktopHost(runtime, new DesktopHostOptions { Width = Width, Height = Height, TargetFps = 0, VSync = false });
        runtime.Loader.Load(SceneNames.Missions);
        void HostFrame() => host.Frame();
        HostFrame();
        IntoPlay(HostFrame, level);
        for (int i = 0; i < RenderWarmUp; i++)
            HostFrame();
        using var bare = BareLoop.FromHost(host, Width, Height);
        for (int i = 0; i < RenderWarmUp; i++)
            bare.Frame();

        using var nearFirst = BareLoop.FromHost(host, Width, Height);
        nearFirst.NearestFirst = true;
        // The host's 3D pass alone: no simulation, no UI.
        void HostRenderOnly()
        {
            Raylib.BeginDrawing();
            host.Renderer.Render(Width, Height);
            Raylib.EndDrawing();
        }
        Action[] loops = { HostFrame, bare.Frame, nearFirst.Frame, HostRenderOnly };
        var rounds = loops.Select(_ => new List<double>()).ToArray();
        for (int r = 0; r < Rounds; r++)
        {
            for (int k = 0; k < loops.Length; k++)
            {
                int which = (k + r) % loops.Length;
                rounds[which].Add(MedianFrameMs(loops[which]));
            }
        }
        var st = host.Renderer.Stats;
        double hostFps = 1000.0 / Median(rounds[0]), bareFps = 1000.0 / Median(rounds[1]);
        double nearestFirst = 1000.0 / Median(rounds[2]), rendererOnly = 1000.0 / Median(rounds[3]);
        Console.WriteLine($"   (level {level} host frame: {st.Chunks} chunks + {st.Renderers} single + {st.Transparent} transparent draws, "
            + $"{st.ChunksCulled} chunks and {st.RenderersCulled} renderers culled, {st.Shadows} shadows, {st.Particles} particles; "
            + $"bare: {bare.Chunks} chunks + {bare.Singles} single draws; {PlayState(runtime)})");
        report.Figure($"level {level}: host", hostFps, "fps");
        // Where the bare frame's time goes: swap and clear alone, then the chunks without the single meshes.
        bare.SkipChunks = bare.SkipSingles = true;
        double empty = 1000.0 / MedianFrameMs(bare.Frame);
        bare.SkipChunks = false;
        double chunksOnly = 1000.0 / MedianFrameMs(bare.Frame);
        bare.SkipSingles = false;
        Console.WriteLine($"   (level {level} bare: {bare.ChunkTriangles:N0} chunk triangles, {bare.SingleTriangles:N0} single-mesh triangles; "
            + $"clear and swap only {empty:0} fps, chunks only {chunksOnly:0} fps; "
            + $"host 3D pass without simulation and UI {rendererOnly:0} fps; bare with chunks nearest first {nearestFirst:0} fps)");
        report.Figure($"level {level}: bare raylib, same meshes", bareFps, "fps");
        report.Figure($"level {level}: ratio bare / host", bareFps / hostFps, "x");
    }

    static double MedianFrameMs(Action frame) => BenchReport.MedianMs(FramesPerRound, frame);

    static double Median(IEnumerable<double> values) => BenchReport.Median(values);
}
