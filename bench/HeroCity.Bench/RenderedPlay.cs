using System.Diagnostics;
using HeroCity.Content;
using HeroCity.Desktop.Hosting;
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Bench;

/// <summary>
/// A play view rendered at the bench size (1280×720 unless HEROCITY_BENCH_SIZE says otherwise) through the desktop host, against the bare raylib loop of what the host drew.
/// The loops take turns in rounds so a busy machine slows them alike; the ratio bare ÷ host is the figure that
/// survives the noise. Beside the frame rate: where the host's frame goes on the main thread (simulation,
/// submitting the 3D pass, the swap that waits for the GL's pixel threads) and the CPU time of the whole
/// process per frame, which is mostly llvmpipe's own threads.
/// </summary>
internal static class RenderedPlay
{
    const int WarmUp = 60;
    const int Rounds = 21;
    const int FramesPerRound = 30;
    const int SteadySeconds = 5;

    public static bool HasDisplay() => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The size from HEROCITY_BENCH_SIZE, or null once it has said what is wrong with the value.</summary>
    public static BenchSize? SizeOrSay()
    {
        var size = BenchSize.FromEnvironment(out var error);
        if (error != null)
            Console.WriteLine($"   not run: {error}");
        return size;
    }

    /// <summary>
    /// Opens the one window every loop shares: Xvfb resets when its last client leaves, and a window opened then fails.
    /// A display too small for the size says so and runs nothing: figures at another size would mislead.
    /// </summary>
    public static void WithWindow(string title, BenchSize size, Action body)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(size.Width, size.Height, title);
        try
        {
            if (Raylib.GetRenderWidth() != size.Width || Raylib.GetRenderHeight() != size.Height)
            {
                Console.WriteLine($"   skipped: the window opened at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, not {size}; "
                    + $"give the display room, e.g. xvfb-run -a -s \"-screen 0 {size.Width}x{size.Height}x24\"");
                return;
            }
            body();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>A desktop host on the view, in play and warmed up.</summary>
    public static DesktopHost Open(PlayView view, BenchSize size)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = false, Mute = true, Catalog = GameCatalog.Create() });
        view.Prepare(runtime);
        var host = new DesktopHost(runtime, new DesktopHostOptions { Width = size.Width, Height = size.Height, TargetFps = 0, VSync = false });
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

    public static void Measure(BenchReport report, PlayView view, BenchSize size, string? shotFolder)
    {
        using var host = Open(view, size);
        var runtime = host.Runtime;
        void HostFrame() => host.Frame();
        if (shotFolder != null)
            Shoot(host, view, shotFolder);
        using var bare = BareLoop.FromHost(host, size.Width, size.Height);
        for (int i = 0; i < WarmUp; i++)
            bare.Frame();

        var split = new FrameSplit(host, size);
        void HostWithoutOcclusion()
        {
            host.Renderer.OcclusionCulling = false;
            host.Frame();
            host.Renderer.OcclusionCulling = true;
        }
        Action[] loops = { HostFrame, bare.Frame, split.Frame, HostWithoutOcclusion };
        var rounds = loops.Select(_ => new List<double>()).ToArray();
        var cpu = new List<double>();
        var hostFrames = new List<double>();
        for (int r = 0; r < Rounds; r++)
        {
            for (int k = 0; k < loops.Length; k++)
            {
                int which = (k + r) % loops.Length;
                var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
                rounds[which].Add(BenchReport.MedianMs(FramesPerRound, loops[which], which == 0 ? hostFrames : null));
                if (which == 0)
                    cpu.Add((Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / FramesPerRound);
            }
        }
        // Other work on the machine can stall any one second; the game's own hitches (collections, uploads) would
        // recur in every second, so the quietest of several seconds is the one that shows them.
        var seconds = Enumerable.Range(0, SteadySeconds).Select(_ => SteadySecond(HostFrame)).ToList();
        var steady = seconds.MinBy(s => s.Times.Max() / BenchReport.Median(s.Times));
        var st = host.Renderer.Stats;
        double hostFps = 1000.0 / BenchReport.Median(rounds[0]), bareFps = 1000.0 / BenchReport.Median(rounds[1]);
        Console.WriteLine($"   ({view.Name}: host drew {st.ChunkTriangles:N0} chunk triangles in {st.Chunks} chunks + {st.Renderers} single + {st.Transparent} transparent, "
            + $"culled {st.ChunksCulled} chunks and {st.RenderersCulled} renderers, {st.ChunksOutOfRange} chunks at another detail level, hidden behind {st.Occluders} buildings {st.ChunksOccluded} chunks and {st.RenderersOccluded} renderers, {st.Shadows} shadows, {st.Particles} particles, {st.ClearOfFog} opaque draws clear of the fog and {st.Fogged} wholly in it, {st.Untextured} without a texture; "
            + $"bare drew {bare.Chunks} chunks ({bare.ChunkTriangles:N0} triangles) + {bare.Singles} single ({bare.SingleTriangles:N0} triangles))");
        Console.WriteLine($"   ({view.Name} host main thread per frame: simulation {split.Simulation:0.0} ms, 3D pass {split.Submit:0.0} ms, "
            + $"UI {split.Ui:0.0} ms, swap {split.Swap:0.0} ms; process CPU {BenchReport.Median(cpu):0.0} ms per frame)");
        report.Figure($"{view.Name}: host", hostFps, "fps");
        report.Figure($"{view.Name}: bare raylib, reference draw list", bareFps, "fps");
        report.Figure($"{view.Name}: ratio bare / host", bareFps / hostFps, "x");
        // Each round's host and bare figures were taken back to back, so their ratio shares that moment's load.
        var paired = rounds[0].Zip(rounds[1], (h, b) => h / b).ToList();
        report.Figure($"{view.Name}: ratio bare / host, median of {Rounds} paired rounds", BenchReport.Median(paired), $"x (range {paired.Min():0.00}-{paired.Max():0.00})");
        report.Figure($"{view.Name}: host frame time, 99th percentile of {hostFrames.Count} frames in the rounds", BenchReport.Percentile(hostFrames, 0.99), $"ms (median {BenchReport.Median(hostFrames):0.00} ms)");
        double steadyMedian = BenchReport.Median(steady.Times);
        report.Figure($"{view.Name}: steadiest of {SteadySeconds} seconds, worst frame / median", steady.Times.Max() / steadyMedian,
            $"x ({steady.Times.Count} frames, median {steadyMedian:0.00} ms, 99th percentile {BenchReport.Percentile(steady.Times, 0.99):0.00} ms, worst {steady.Times.Max():0.00} ms; "
            + $"over all {SteadySeconds} seconds {seconds.Sum(s => s.Collections)} garbage collections, {seconds.Sum(s => s.Bytes) / seconds.Sum(s => s.Times.Count):0} bytes allocated a frame on the main thread)");
        var occlusionGain = rounds[3].Zip(rounds[0], (off, on) => off / on).ToList();
        report.Figure($"{view.Name}: speed-up from occlusion culling, median of paired rounds", BenchReport.Median(occlusionGain), "x");
    }

    /// <summary>Host frames, each timed, for one second of wall time; collections of every generation, bytes on this thread.</summary>
    static (List<double> Times, int Collections, long Bytes) SteadySecond(Action frame)
    {
        // Room for a second of fast frames, so the list does not grow into the bytes counted.
        var times = new List<double>(4096);
        int gc0 = GC.CollectionCount(0);
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < 1.0 || times.Count < 30)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        return (times, GC.CollectionCount(0) - gc0, bytes);
    }

    /// <summary>The host's frame in its phases, each timed; medians over every frame it ran.</summary>
    sealed class FrameSplit(DesktopHost host, BenchSize size)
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
            host.Renderer.Render(size.Width, size.Height);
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
