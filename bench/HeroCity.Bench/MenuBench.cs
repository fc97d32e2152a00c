using System.Diagnostics;
using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>The main menu headless: how long it takes to build, and a frame of it with the keyboard focus showing.</summary>
public sealed class MenuBench : IBenchScenario
{
    public string Name => "menu";

    public void Run(BenchReport report)
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        long t0 = Stopwatch.GetTimestamp();
        host.Runtime.Loader.Load(SceneNames.MainMenu);
        host.Frames(1);
        double loadMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;

        // The focus shows, on Play, and the hero selection is open over the 3D stage.
        host.Input.SetKey(Key.Down, true);
        host.Frame();
        host.Input.SetKey(Key.Down, false);
        host.RunFor(3f);

        const int frames = 600;
        long t1 = Stopwatch.GetTimestamp();
        host.Frames(frames);
        double ms = Stopwatch.GetElapsedTime(t1).TotalMilliseconds / frames;

        double bytes = BenchReport.BytesPer(frames, host.Frame);

        report.Figure("menu scene build and first frame", loadMs, "ms");
        report.Figure("menu frame", ms, "ms");
        report.Figure("allocated per menu frame", bytes, "bytes");
    }
}
