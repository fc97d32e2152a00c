using HeroCity.Content;
using HeroCity.Desktop.Hosting;
using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>
/// 100 scene loads through every scene, headless and in the window: objects, physics bodies, audio voices, UI
/// textures and managed memory after each load. The figure is the growth of the last cycle of scenes over the
/// first cycle after a warm-up cycle; a leak shows as growth that a repeat run does not take back.
/// The window part needs a display: run under xvfb-run -a -s "-screen 0 1280x720x24".
/// </summary>
public sealed class SoakBench : IBenchScenario
{
    const int Loads = 100;
    const int FramesPerLoad = 90;

    static readonly string[] Scenes =
    {
        SceneNames.MainMenu, SceneNames.Missions, SceneNames.Gameplay, SceneNames.Loading, SceneNames.MissionsLoading,
        SceneNames.Sandbox, SceneNames.Playground, SceneNames.CityBlockDemo,
    };

    public string Name => "soak";

    readonly record struct Sample(double Objects, double Bodies, double Voices, double Textures, double ManagedKb, double ProcessKb);

    public void Run(BenchReport report)
    {
        // HEROCITY_SOAK=menu runs only the menu paths in the window (the part that once grew).
        bool menuOnly = Environment.GetEnvironmentVariable("HEROCITY_SOAK") == "menu";
        if (!menuOnly)
        {
            var headless = new HeadlessHost(new RuntimeOptions { Headless = true, Mute = true, Catalog = GameCatalog.Create() });
            Report(report, "headless", Soak(headless.Runtime, headless.Frame, () => 0));
        }
        var walker = new HeadlessHost(new RuntimeOptions { Headless = true, Mute = true, Catalog = GameCatalog.Create() });
        Report(report, "headless menu paths", MenuPaths(walker.Runtime, walker.Frame, f => walker.BeforeFrame = f, () => 0));
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("   window: skipped, no display (run under xvfb-run)");
            return;
        }
        var runtime = new Runtime(new RuntimeOptions { Mute = true, Catalog = GameCatalog.Create() });
        using var host = new DesktopHost(runtime, new DesktopHostOptions { Width = 1280, Height = 720, TargetFps = 0, VSync = false, FixedStep = 1f / 60f });
        if (!menuOnly)
        {
            Report(report, "window", Soak(runtime, () => host.Frame(), () => host.UiTextureCount));
            Console.WriteLine($"   window GPU meshes and textures of moving things after {Loads} loads: {host.WorldGpuCounts.Meshes}, {host.WorldGpuCounts.Textures}");
        }
        Report(report, "window menu paths", MenuPaths(runtime, () => host.Frame(), f => host.BeforeFrame = f, () => host.UiTextureCount));
        Console.WriteLine($"   window GPU meshes and textures of moving things after the menu paths: {host.WorldGpuCounts.Meshes}, {host.WorldGpuCounts.Textures}");
    }

    static List<Sample> Soak(Runtime rt, Action frame, Func<int> textures)
    {
        var samples = new List<Sample>(Loads);
        for (int i = 0; i < Loads; i++)
        {
            rt.Loader.Load(Scenes[i % Scenes.Length]);
            for (int f = 0; f < FramesPerLoad; f++)
                frame();
            long managed = GC.GetTotalMemory(forceFullCollection: true);
            long process = Environment.WorkingSet;
            int objects = rt.LoadedScenes.Sum(s => s.Objects.Count);
            samples.Add(new Sample(objects, rt.Physics.ActorCount, rt.Audio.ActiveVoices, textures(), managed / 1024.0, process / 1024.0));
        }
        return samples;
    }

    /// <summary>The player's way between scenes: the menus' own buttons, with the Loading scenes between; a sample a load.</summary>
    static List<Sample> MenuPaths(Runtime rt, Action frame, Action<Action<Runtime>?> beforeFrame, Func<int> textures)
    {
        var driver = new MenuPathDriver();
        beforeFrame(driver.BeforeFrame);
        int loads = 0, sampleAt = -1, frames = 0;
        void Loaded(Scene _)
        {
            loads++;
            sampleAt = frames + FramesPerLoad;
        }
        rt.SceneActivated += Loaded;
        rt.Loader.Load(SceneNames.MainMenu);
        var samples = new List<Sample>(Loads);
        while (samples.Count < Loads && frames < Loads * 1500)
        {
            frame();
            if (++frames != sampleAt)
                continue;
            long managed = GC.GetTotalMemory(forceFullCollection: true);
            int objects = rt.LoadedScenes.Sum(s => s.Objects.Count);
            samples.Add(new Sample(objects, rt.Physics.ActorCount, rt.Audio.ActiveVoices, textures(), managed / 1024.0, Environment.WorkingSet / 1024.0));
        }
        rt.SceneActivated -= Loaded;
        beforeFrame(null);
        Console.WriteLine($"   menu paths: {loads} loads in {frames} frames, the last in {rt.ActiveScene.Name} at the step {driver.Step}");
        return samples;
    }

    static void Report(BenchReport report, string host, List<Sample> samples)
    {
        int cycle = Scenes.Length;
        var first = samples.Skip(cycle).Take(cycle).ToList();
        var last = samples.Skip(samples.Count - cycle).ToList();
        void Line(string what, Func<Sample, double> pick)
        {
            double a = first.Average(pick), b = last.Average(pick);
            double growth = a == 0 ? (b == 0 ? 0 : 100) : (b - a) / a * 100;
            Console.WriteLine($"   {host} {what}: first cycle {a:0.#}, last cycle {b:0.#}");
            report.Figure($"{host} {what}: growth over {samples.Count} loads", growth, "%");
        }
        Line("objects", s => s.Objects);
        Line("physics bodies", s => s.Bodies);
        Line("audio voices", s => s.Voices);
        if (host.StartsWith("window", StringComparison.Ordinal))
            Line("UI textures", s => s.Textures);
        Line("managed memory kB", s => s.ManagedKb);
        Line("process memory kB", s => s.ProcessKb);
        // Each load's resident size, ten to a line: a creep shows as a rising line where the averages might hide it.
        Console.WriteLine($"   {host} resident MB per load:");
        for (int i = 0; i < samples.Count; i += 10)
            Console.WriteLine("     " + string.Join(" ", samples.Skip(i).Take(10).Select(s => (s.ProcessKb / 1024).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture))));
        double early = samples.Take(10).Max(s => s.ProcessKb) / 1024, late = samples.Skip(samples.Count - 10).Average(s => s.ProcessKb) / 1024;
        report.Figure($"{host} resident size of the last ten loads over the highest of the first ten", late - early, "MB");
    }
}
