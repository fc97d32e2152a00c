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
        var headless = new HeadlessHost(new RuntimeOptions { Headless = true, Mute = true, Catalog = GameCatalog.Create() });
        Report(report, "headless", Soak(headless.Runtime, headless.Frame, () => 0));
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("   window: skipped, no display (run under xvfb-run)");
            return;
        }
        var runtime = new Runtime(new RuntimeOptions { Mute = true, Catalog = GameCatalog.Create() });
        using var host = new DesktopHost(runtime, new DesktopHostOptions { Width = 1280, Height = 720, TargetFps = 0, VSync = false });
        Report(report, "window", Soak(runtime, () => host.Frame(), () => host.UiTextureCount));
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
        if (host == "window")
            Line("UI textures", s => s.Textures);
        Line("managed memory kB", s => s.ManagedKb);
        Line("process memory kB", s => s.ProcessKb);
    }
}
