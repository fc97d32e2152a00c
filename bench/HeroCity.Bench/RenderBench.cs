/*
 * Compares the desktop host's frame rate with a bare drawing loop on a grid of cubes, and also
 * times game launches and the first frame. Run opens one window, builds two HostLoops (all cubes
 * static, half static) and derives the bare loop from the first. It warms all three up, then
 * collects a median frame time per loop and round. The medians of those become frame rates and
 * ratios. Window, hosts and bare loop depend on each other, so creation and disposal order
 * matters.
 */
using System.Diagnostics;
using System.Numerics;
using HeroCity.Desktop.Hosting;
using HeroCity.Desktop.Rendering;
using HeroCity.Engine;
using Raylib_cs;
using Color = HeroCity.Engine.Color;
using Material = HeroCity.Engine.Material;
using Mesh = HeroCity.Engine.Mesh;

namespace HeroCity.Bench;

/// <summary>
/// Rendered frames per second of 2,000 cubes at 1280×720 through the desktop host, against a bare raylib loop
/// drawing the same merged chunks with the same shader. The ratio (bare ÷ host frame rate) is the figure.
/// The three loops take turns in several rounds so a busy machine slows them alike.
/// Needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24".
/// </summary>
public sealed class RenderBench : IBenchScenario
{
    const int Cubes = 2000;
    const int Width = 1280;
    const int Height = 720;
    const int WarmUp = 30;
    const int Rounds = 7;
    const int FramesPerRound = 100;
    const int StartupLaunches = 5;

    public string Name => "render";

    public void Run(BenchReport report)
    {
        // Only Linux is checked for DISPLAY; other systems go straight on to open the window.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("   skipped: no display (run under xvfb-run)");
            return;
        }
        // One window for every loop: Xvfb resets when its last client leaves, and a window opened then fails.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "HeroCity render bench");
        try
        {
            // Launched while this window holds the display open, so Xvfb does not reset between launches.
            var launches = new List<double>();
            for (int i = 0; i < StartupLaunches; i++)
            {
                // A launch that yields null is left out, so the list can hold fewer than five
                // values or none; the figure is then skipped.
                if (GameStartup.FirstMenuFrameMs() is { } ms)
                    launches.Add(ms);
            }
            long t0 = Stopwatch.GetTimestamp();
            // The using locals live inside the try, so they are disposed in reverse order, bare
            // loop first, before the finally block closes the window they draw in.
            using var allStatic = new HostLoop(1.0);
            // Covers the whole HostLoop constructor: runtime, host, scene load and one drawn
            // frame.
            double firstFrame = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            using var halfStatic = new HostLoop(0.5);
            using var bare = allStatic.Bare();
            // The order fixes the indexes used below: 0 all static, 1 half static, 2 bare.
            Action[] loops = { allStatic.Frame, halfStatic.Frame, bare.Frame };
            var rounds = new List<double>[] { new(), new(), new() };
            foreach (var loop in loops)
            {
                for (int i = 0; i < WarmUp; i++)
                    loop();
            }
            for (int r = 0; r < Rounds; r++)
            {
                for (int k = 0; k < loops.Length; k++)
                {
                    // Each round starts one loop later (0 1 2, then 1 2 0, then 2 0 1), so no loop
                    // keeps the same place in the turn. Results are still filed under the loop's
                    // own index.
                    int which = (k + r) % loops.Length;
                    rounds[which].Add(MedianFrameMs(loops[which]));
                }
            }
            // Milliseconds become frames per second: a median of 8 ms gives 125. Dividing raw by a
            // host rate therefore gives more than 1 when the host is slower.
            double all = 1000.0 / Median(rounds[0]), half = 1000.0 / Median(rounds[1]), raw = 1000.0 / Median(rounds[2]);
            Console.WriteLine($"   (all static: {allStatic.Describe()}; half static: {halfStatic.Describe()})");
            if (launches.Count > 0)
                report.Figure($"game start to first menu frame, median of {launches.Count} launches", Median(launches), "ms");
            report.Figure("host made to first frame drawn (2,000 cubes)", firstFrame, "ms");
            report.Figure("bare raylib, merged indexed chunks", raw, "fps");
            report.Figure("host, all static (merged)", all, "fps");
            report.Figure("host, half static, half moving", half, "fps");
            report.Figure("ratio bare / host (all static)", raw / all, "x");
            report.Figure("ratio bare / host (half static)", raw / half, "x");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void BuildGrid(Scene s, double staticShare)
    {
        var cam = s.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>(c => c.FarClip = 500f);
        cam.Transform.Position = new Vector3(0, 70, -75);
        cam.Transform.LookAt(new Vector3(0, 0, 5));
        s.CreateObject("Sun").AddComponent<Light>().Transform.Rotation = MathUtil.FromEulerDegrees(50, -30, 0);
        var materials = new[] { new Material("A", new Color(0.8f, 0.4f, 0.3f)), new Material("B", new Color(0.3f, 0.6f, 0.8f)) };
        // The lowest-numbered cubes are static: a share of 0.5 makes cubes 0 to 999 static and
        // leaves the rest as single renderers.
        int staticCount = (int)(Cubes * staticShare);
        for (int i = 0; i < Cubes; i++)
        {
            var o = s.CreateObject($"Cube{i}");
            // 50 columns by 40 rows, 2 units apart. Cube 123 is column 23, row 2, so x = -4 and z
            // = -36.
            o.Transform.Position = new Vector3(-50 + (i % 50) * 2f, 0.5f, -40 + (i / 50) * 2f);
            var m = materials[i % 2];
            bool isStatic = i < staticCount;
            o.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = m; r.IsStatic = isStatic; });
        }
    }

    sealed class HostLoop : IDisposable
    {
        readonly DesktopHost host;

        public HostLoop(double staticShare)
        {
            var runtime = new Runtime(new RuntimeOptions { Headless = false, Mute = true });
            // No frame cap and no vertical sync, so the frame time reflects the work and not a
            // wait.
            host = new DesktopHost(runtime, new DesktopHostOptions { Width = Width, Height = Height, TargetFps = 0, VSync = false });
            // The scene must be in the catalog before it is loaded by name.
            runtime.Catalog.Add("RenderBench", 100, s => BuildGrid(s, staticShare));
            runtime.Loader.Load("RenderBench");
            // Draws once here, so the host has a rendered frame behind it before Bare reads from
            // it.
            host.Frame();
        }

        public BareLoop Bare() => BareLoop.FromHost(host, Width, Height);

        public void Frame() => host.Frame();

        public string Describe()
        {
            // Read after the timed rounds, so the counts describe the last frame drawn.
            var s = host.Renderer.Stats;
            return $"{s.Chunks} chunks, {s.Renderers} single draws, {s.ChunksCulled + s.RenderersCulled} culled";
        }

        public void Dispose() => host.Dispose();
    }

    static double MedianFrameMs(Action frame) => BenchReport.MedianMs(FramesPerRound, frame);

    static double Median(IEnumerable<double> values) => BenchReport.Median(values);
}
