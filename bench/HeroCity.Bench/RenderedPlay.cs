using System.Diagnostics;
using HeroCity.Content;
using HeroCity.Desktop.Hosting;
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Bench;

/// <summary>
/// A play view rendered at 1280×720 through the desktop host, against the bare raylib loop of what the host drew.
/// The loops take turns in rounds so a busy machine slows them alike; the ratio bare ÷ host is the figure that
/// survives the noise. Beside the frame rate: where the host's frame goes on the main thread (simulation,
/// submitting the 3D pass, the swap that waits for the GL's pixel threads) and the CPU time of the whole
/// process per frame, which is mostly llvmpipe's own threads.
/// </summary>
internal static class RenderedPlay
{
    public const int Width = 1280;
    public const int Height = 720;
    const int WarmUp = 60;
    const int Rounds = 21;
    const int FramesPerRound = 30;

    public static bool HasDisplay() => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Opens the one window every loop shares: Xvfb resets when its last client leaves, and a window opened then fails.</summary>
    public static void WithWindow(string title, Action body)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, title);
        try
        {
            body();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>A desktop host on the view, in play and warmed up.</summary>
    public static DesktopHost Open(PlayView view)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = false, Mute = true, Catalog = GameCatalog.Create() });
        view.Prepare(runtime);
        var host = new DesktopHost(runtime, new DesktopHostOptions { Width = Width, Height = Height, TargetFps = 0, VSync = false });
        runtime.Loader.Load(view.Scene);
        void HostFrame() => host.Frame();
        HostFrame();
        view.IntoPlay(runtime, HostFrame);
        for (int i = 0; i < WarmUp; i++)
            HostFrame();
        return host;
    }

    /// <summary>Saves the host's next frame as DIR/view-name.png.</summary>
    public static void Shoot(DesktopHost host, PlayView view, string folder)
    {
        host.RequestScreenshot(Path.Combine(folder, view.Name.Replace(' ', '-') + ".png"));
        host.Frame();
    }

    public static void Measure(BenchReport report, PlayView view, string? shotFolder)
    {
        using var host = Open(view);
        var runtime = host.Runtime;
        void HostFrame() => host.Frame();
        if (shotFolder != null)
            Shoot(host, view, shotFolder);
        using var bare = BareLoop.FromHost(host, Width, Height);
        for (int i = 0; i < WarmUp; i++)
            bare.Frame();

        var split = new FrameSplit(host);
        void HostWithoutOcclusion()
        {
            host.Renderer.OcclusionCulling = false;
            host.Frame();
            host.Renderer.OcclusionCulling = true;
        }
        Action[] loops = { HostFrame, bare.Frame, split.Frame, HostWithoutOcclusion };
        var rounds = loops.Select(_ => new List<double>()).ToArray();
        var cpu = new List<double>();
        for (int r = 0; r < Rounds; r++)
        {
            for (int k = 0; k < loops.Length; k++)
            {
                int which = (k + r) % loops.Length;
                var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
                rounds[which].Add(BenchReport.MedianMs(FramesPerRound, loops[which]));
                if (which == 0)
                    cpu.Add((Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / FramesPerRound);
            }
        }
        HostFrame();
        var st = host.Renderer.Stats;
        double hostFps = 1000.0 / BenchReport.Median(rounds[0]), bareFps = 1000.0 / BenchReport.Median(rounds[1]);
        Console.WriteLine($"   ({view.Name}: host drew {st.ChunkTriangles:N0} chunk triangles in {st.Chunks} chunks + {st.Renderers} single + {st.Transparent} transparent, "
            + $"culled {st.ChunksCulled} chunks and {st.RenderersCulled} renderers, {st.ChunksOutOfRange} chunks at another detail level, hidden behind {st.Occluders} buildings {st.ChunksOccluded} chunks and {st.RenderersOccluded} renderers, {st.Shadows} shadows, {st.Particles} particles; "
            + $"bare drew {bare.Chunks} chunks ({bare.ChunkTriangles:N0} triangles) + {bare.Singles} single ({bare.SingleTriangles:N0} triangles))");
        Console.WriteLine($"   ({view.Name} host main thread per frame: simulation {split.Simulation:0.0} ms, 3D pass {split.Submit:0.0} ms, "
            + $"UI {split.Ui:0.0} ms, swap {split.Swap:0.0} ms; process CPU {BenchReport.Median(cpu):0.0} ms per frame)");
        report.Figure($"{view.Name}: host", hostFps, "fps");
        report.Figure($"{view.Name}: bare raylib, reference draw list", bareFps, "fps");
        report.Figure($"{view.Name}: ratio bare / host", bareFps / hostFps, "x");
        // Each round's host and bare figures were taken back to back, so their ratio shares that moment's load.
        var paired = rounds[0].Zip(rounds[1], (h, b) => h / b).ToList();
        report.Figure($"{view.Name}: ratio bare / host, median of {Rounds} paired rounds", BenchReport.Median(paired), $"x (range {paired.Min():0.00}-{paired.Max():0.00})");
        var occlusionGain = rounds[3].Zip(rounds[0], (off, on) => off / on).ToList();
        report.Figure($"{view.Name}: speed-up from occlusion culling, median of paired rounds", BenchReport.Median(occlusionGain), "x");
    }

    /// <summary>The host's frame in its phases, each timed; medians over every frame it ran.</summary>
    sealed class FrameSplit(DesktopHost host)
    {
        readonly List<double> simulation = new(), submit = new(), ui = new(), swap = new();

        public double Simulation => BenchReport.Median(simulation);

        public double Submit => BenchReport.Median(submit);

        public double Ui => BenchReport.Median(ui);

        public double Swap => BenchReport.Median(swap);

        public void Frame()
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Runtime.Input.BeginFrame();
            host.Runtime.RunFrame(Raylib.GetFrameTime());
            long t1 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            host.Renderer.Render(Width, Height);
            // Flush what is batched, so its cost counts here and not in the swap.
            Rlgl.DrawRenderBatchActive();
            long t2 = Stopwatch.GetTimestamp();
            host.DrawUi();
            Rlgl.DrawRenderBatchActive();
            long t3 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long t4 = Stopwatch.GetTimestamp();
            host.Runtime.EndFrame();
            simulation.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            submit.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
            ui.Add(Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds);
            swap.Add(Stopwatch.GetElapsedTime(t3, t4).TotalMilliseconds);
        }
    }
}
