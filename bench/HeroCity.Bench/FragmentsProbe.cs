/*
 * Draws each chosen play view in one shared window and breaks the cost of its frame down by part.
 * Probe opens a host for the view, reports its UI area, has ComparePictures check the image, then
 * builds a list of variants that the counting, spinning and timing stages share. A variant works
 * by changing the renderer's public switches, drawing, and putting them back, so every stage
 * relies on all switches being on and Leave being None between frames. Environment variables end
 * the run for a view early or narrow the list.
 */
using HeroCity.Desktop.Rendering;
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Bench;

/// <summary>
/// Where a view's frame goes: one moment drawn with and without the pixel savings (the pictures must match), the GL's
/// counts of samples passed and fragment shader runs per frame in screens, then the host frame with one part left out
/// at a time, timed and in process CPU, in paired rounds. HEROCITY_BENCH_VIEW=TEXT picks views by name;
/// HEROCITY_BENCH_UI=1 lists the UI and stops; HEROCITY_BENCH_COUNT_ONLY=1 stops before the timing; HEROCITY_BENCH_SPIN=S
/// (with HEROCITY_BENCH_SPIN_VARIANT=N) repeats one variant for S seconds, for a profiler to attach to;
/// HEROCITY_BENCH_VARIANTS=A,B times only "full" and the variants whose names hold A or B, over HEROCITY_BENCH_ROUNDS
/// rounds (11 unless set).
/// </summary>
public sealed class FragmentsProbe : IBenchScenario
{
    public string Name => "fragments";

    public void Run(BenchReport report)
    {
        if (RenderedPlay.SizeOrSay() is not { } size)
            return;
        Console.WriteLine($"   at {size}");
        var only = Environment.GetEnvironmentVariable("HEROCITY_BENCH_VIEW");
        RenderedPlay.WithWindow("HeroCity fragments", size, () =>
        {
            // Unset or empty takes all views; otherwise the match is case-sensitive on any part of
            // the name.
            foreach (var view in PlayViews.All.Where(v => string.IsNullOrEmpty(only) || v.Name.Contains(only)))
                Probe(report, view, size);
        });
    }

    /// <summary>One moment drawn with and without the pixel savings: the pictures must match.</summary>
    static unsafe void ComparePictures(HeroCity.Desktop.Hosting.DesktopHost host, BenchSize size)
    {
        // Draws without running a simulation frame, so successive calls show the same moment and
        // differ only by the switches. All five are turned on again before returning, whatever was
        // asked for.
        Raylib_cs.Color[] Draw(bool savings)
        {
            host.Renderer.FogShaders = savings;
            host.Renderer.PlainShaders = savings;
            host.Renderer.GroundLast = savings;
            host.Renderer.DepthOnlyClear = savings;
            host.UiRenderer!.TrimSprites = savings;
            Raylib.BeginDrawing();
            host.Renderer.Render(size.Width, size.Height);
            host.DrawUi();
            // Flushes what raylib still holds in its batch, so the read-back below includes it.
            Rlgl.DrawRenderBatchActive();
            var img = Raylib.LoadImageFromScreen();
            var c = Raylib.LoadImageColors(img);
            // A managed copy, because the native colours are freed just below. The screen image
            // must hold at least Width × Height pixels.
            var copy = new Raylib_cs.Color[size.Width * size.Height];
            for (int i = 0; i < copy.Length; i++) copy[i] = c[i];
            Raylib.UnloadImageColors(c);
            Raylib.UnloadImage(img);
            Raylib.EndDrawing();
            host.Renderer.FogShaders = true;
            host.Renderer.PlainShaders = true;
            host.Renderer.GroundLast = true;
            host.Renderer.DepthOnlyClear = true;
            host.UiRenderer!.TrimSprites = true;
            return copy;
        }
        var a = Draw(false);
        var b = Draw(true);
        // Repeats the first setting as a baseline: pixels that differ between these two draws owe
        // nothing to the savings.
        var a2 = Draw(false);
        // same counts the pixels that differ between the two draws without savings.
        int diff = 0, max = 0, same = 0;
        for (int i = 0; i < a.Length; i++)
        {
            // Sum over the three colour channels, alpha left out, so 0 to 765: (10, 20, 30)
            // against (12, 20, 27) gives 5.
            int d = Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B);
            if (d > 0) diff++;
            max = Math.Max(max, d);
            if (a[i].R != a2[i].R || a[i].G != a2[i].G || a[i].B != a2[i].B) same++;
        }
        Console.WriteLine($"   pictures without and with the savings: {diff} pixels differ, largest difference {max}; without twice: {same} pixels differ");
    }

    /// <summary>
    /// The caller must have called Begin on the queries; End closes them and returns samples
    /// passed, then shader runs.
    /// </summary>
    static (ulong, ulong) QueryFrame(Action frame, GlQueries q)
    {
        frame();
        return q.End();
    }

    static void Probe(BenchReport report, PlayView view, BenchSize size)
    {
        using var host = RenderedPlay.Open(view, size);
        foreach (var g in host.Runtime.Ui.DrawOrder)
        {
            var r = g.ScreenRect;
            // Above 3% of the screen, which at 1280x720 is 27,648 pixels.
            if (g is UiImage img && g.IsAlive && r.Width * r.Height > 0.03f * size.Width * size.Height)
                Console.WriteLine($"   big image {g.Owner.Name} {r.Width:0}x{r.Height:0} colour {img.DrawColor} sprite {img.Sprite?.Texture?.Name}");
        }
        double area = 0;
        foreach (var g in host.Runtime.Ui.DrawOrder)
        {
            var r = g.ScreenRect;
            if (!g.IsAlive || !g.IsActiveAndEnabled) continue;
            // Overlapping graphics each count in full, so the total can exceed one screen.
            area += r.Width * r.Height;
            if (Environment.GetEnvironmentVariable("HEROCITY_BENCH_UI") != null)
                Console.WriteLine($"     {g.GetType().Name} {g.Owner.Name} {r.Width:0}x{r.Height:0} a={g.DrawColor.A:0.00} {(g as UiImage)?.Sprite?.Texture?.Width}x{(g as UiImage)?.Sprite?.Texture?.Height} border {(g as UiImage)?.Sprite?.Border}");
        }
        Console.WriteLine($"   UI area {area / (size.Width * size.Height):0.00} screens");
        // Any value triggers this, even 0, and only this view ends; Run goes on to the next.
        if (Environment.GetEnvironmentVariable("HEROCITY_BENCH_UI") != null) return;
        int ui = host.Runtime.Ui.DrawOrder.Count;
        Console.WriteLine($"   {ui} UI graphics");
        // Steps the simulation by 1/60 s as well as drawing, so each call shows a later moment
        // than the last.
        void Frame(RenderParts leave, bool drawUi)
        {
            host.Renderer.Leave = leave;
            host.Runtime.Input.BeginFrame();
            host.Runtime.RunFrame(1f / 60f);
            Raylib.BeginDrawing();
            host.Renderer.Render(size.Width, size.Height);
            if (drawUi)
                host.DrawUi();
            Raylib.EndDrawing();
            host.Runtime.EndFrame();
            host.Renderer.Leave = RenderParts.None;
        }
        var all = RenderParts.Renderers | RenderParts.Chunks | RenderParts.Sky | RenderParts.Shadows | RenderParts.Transparent;
        // Order matters: HEROCITY_BENCH_SPIN_VARIANT is an index into this list, 0 being "full".
        // "nothing" still simulates and calls Render, while "clear and swap" does neither and
        // gives the floor.
        var variants = new (string Name, Action Frame)[]
        {
            ("full", () => Frame(RenderParts.None, true)),
            ("flat in distance order", () => { host.Renderer.GroundLast = false; Frame(RenderParts.None, true); host.Renderer.GroundLast = true; }),
            ("white texture sampled", () => { host.Renderer.PlainShaders = false; Frame(RenderParts.None, true); host.Renderer.PlainShaders = true; }),
            ("opaque pass at the swap", () => { host.Renderer.SubmitOpaqueEarly = false; Frame(RenderParts.None, true); host.Renderer.SubmitOpaqueEarly = true; }),
            ("sprites whole", () => { host.UiRenderer!.TrimSprites = false; Frame(RenderParts.None, true); host.UiRenderer!.TrimSprites = true; }),
            ("no UI", () => Frame(RenderParts.None, false)),
            ("no sky", () => Frame(RenderParts.Sky, true)),
            ("no chunks", () => Frame(RenderParts.Chunks, true)),
            ("no renderers", () => Frame(RenderParts.Renderers, true)),
            ("no shadows", () => Frame(RenderParts.Shadows, true)),
            ("no transparent", () => Frame(RenderParts.Transparent, true)),
            ("UI only", () => Frame(all, true)),
            ("nothing", () => Frame(all, false)),
            ("clear and swap", () => { Raylib.BeginDrawing(); Raylib.ClearBackground(Raylib_cs.Color.SkyBlue); Raylib.EndDrawing(); }),
        };
        // "sky,UI" keeps "full", "no UI", "no sky" and "UI only". The shorter list is renumbered,
        // which shifts the spin index too.
        if (Environment.GetEnvironmentVariable("HEROCITY_BENCH_VARIANTS") is { Length: > 0 } pick)
            variants = variants.Where(v => v.Name == "full" || pick.Split(',').Any(p => v.Name.Contains(p))).ToArray();
        ComparePictures(host, size);
        var queries = new GlQueries();
        double px = size.Width * size.Height;
        foreach (var v in variants)
        {
            // One uncounted frame first, so the counted one does not directly follow another
            // variant.
            v.Frame();
            queries.Begin();
            var (sp, inv) = QueryFrame(v.Frame, queries);
            // At 1280x720, 1,382,400 samples print as 1.50 screens.
            Console.WriteLine($"   {v.Name}: samples passed {sp / px:0.00} screens, fragment shader runs {inv / px:0.00} screens");
        }
        // The clock is read only between frames. Afterwards the run carries on to the timing
        // unless HEROCITY_BENCH_COUNT_ONLY is set.
        if (Environment.GetEnvironmentVariable("HEROCITY_BENCH_SPIN") is { } spin)
        {
            Console.WriteLine($"   spinning pid {Environment.ProcessId}");
            var until = DateTime.UtcNow.AddSeconds(double.Parse(spin));
            int which = int.Parse(Environment.GetEnvironmentVariable("HEROCITY_BENCH_SPIN_VARIANT") ?? "0");
            while (DateTime.UtcNow < until) variants[which].Frame();
        }
        if (Environment.GetEnvironmentVariable("HEROCITY_BENCH_COUNT_ONLY") != null) return;
        var rounds = variants.Select(_ => new List<double>()).ToArray();
        var cpu = variants.Select(_ => new List<double>()).ToArray();
        // Missing, unreadable, zero or negative values all give 11.
        int roundCount = int.TryParse(Environment.GetEnvironmentVariable("HEROCITY_BENCH_ROUNDS"), out var asked) && asked > 0 ? asked : 11;
        for (int r = 0; r < roundCount; r++)
        {
            for (int k = 0; k < variants.Length; k++)
            {
                // Each round starts one variant later (0, 1, 2… then 1, 2, 3…), so slow drift in
                // the machine's speed does not always fall on the same variant.
                int which = (k + r) % variants.Length;
                var cpu0 = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
                rounds[which].Add(BenchReport.MedianMs(20, variants[which].Frame));
                // Processor time sums all threads, so it can exceed the frame time. This is a mean
                // over the 20 runs, where the line above takes a median; both 20s must stay equal.
                cpu[which].Add((System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / 20);
            }
        }
        // Each figure is a median of the per-round values, so a few disturbed rounds barely move
        // it.
        for (int k = 0; k < variants.Length; k++)
            report.Figure($"{view.Name}: {variants[k].Name}", BenchReport.Median(rounds[k]), $"ms, process CPU {BenchReport.Median(cpu[k]):0.0} ms");
    }
}
