using System.Numerics;
using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>Time to unload a scene: plain objects in wide hierarchies at three sizes (linear work keeps ms per 1,000 flat), very wide ones at two sizes as a ratio, and the Missions city.</summary>
public sealed class UnloadBench : IBenchScenario
{
    public string Name => "unload";

    /// <summary>
    /// Gives each object of the crowd a live behaviour, so the unload has components to remove as
    /// well as bare objects.
    /// </summary>
    sealed class Spinner : Behaviour
    {
        protected override void OnUpdate() => Transform.Rotate(Vector3.UnitY, Time.DeltaTime);
    }

    public void Run(BenchReport report)
    {
        foreach (int objects in new[] { 5_000, 20_000, 80_000 })
        {
            double ms = Median(() => Unload(new SceneCatalog().Add("Crowd", 0, s => Crowd(s, objects, children: 99, roots: 0)), "Crowd"));
            report.Figure($"{objects:N0} objects (100 children a parent)", ms, "ms");
            report.Figure($"{objects:N0} objects, per 1,000", ms / objects * 1000, "ms");
        }
        // Very wide parents and many roots: the shape where removing one entry at a time made unloading quadratic.
        // Linear work gives about 8 for eight times the objects, quadratic about 64.
        double small = Median(() => Unload(new SceneCatalog().Add("Wide", 0, s => Crowd(s, 5_000, children: 999, roots: 200)), "Wide"));
        double large = Median(() => Unload(new SceneCatalog().Add("Wide", 0, s => Crowd(s, 40_000, children: 999, roots: 200)), "Wide"));
        report.Figure("40,000 objects (999 children a parent, 200 roots between) over 5,000", large / small, $"x ({small:0.0} ms and {large:0.0} ms)");
        double missions = Median(() => Unload(GameCatalog.Create(), SceneNames.Missions));
        report.Figure("Missions scene", missions, "ms");
    }

    /// <summary>Parents with <paramref name="children"/> children each, <paramref name="roots"/> lone objects after each parent, every object spinning.</summary>
    static void Crowd(Scene s, int objects, int children, int roots)
    {
        for (int made = 0; made < objects;)
        {
            var parent = s.CreateObject("block");
            parent.AddComponent<Spinner>();
            made++;
            for (int i = 0; i < children && made < objects; i++, made++)
                s.CreateObject("part", parent).AddComponent<Spinner>();
            for (int i = 0; i < roots && made < objects; i++, made++)
                s.CreateObject("prop").AddComponent<Spinner>();
        }
    }

    static double Median(Func<Action> prepare)
    {
        var times = new List<double>();
        for (int run = 0; run < 3; run++)
        {
            // Prepared anew for each run, since a scene can be unloaded only once; this must stay
            // ahead of the first timestamp.
            var unload = prepare();
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            unload();
            times.Add(System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        return BenchReport.Median(times);
    }

    // Builds the scene outside the timing, then times the frame that switches to an empty one.
    static Action Unload(SceneCatalog catalog, string scene)
    {
        catalog.Add("Empty", 99, _ => { });
        var host = new HeadlessHost(new RuntimeOptions { Catalog = catalog });
        host.Load(scene);
        // Only asks for the switch; the work falls in the next frame, which is returned unrun for
        // Median to time.
        host.Runtime.Loader.Load("Empty");
        return host.Frame;
    }
}
