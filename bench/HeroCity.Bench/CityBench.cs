/*
 * Builds the city eight times on one host, once cold and seven times warm, through TimeBuild. The
 * scene from the last build is then counted for objects, geometry and draw chunks. That same scene
 * is finally stepped headless for a frame rate, so the counts describe it before any frames are
 * run here.
 */
using System.Diagnostics;
using HeroCity.Content.City;
using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>
/// Building the shared city: cold (textures painted) and warm build times, what it holds, and how many draw
/// chunks the desktop host would merge its static geometry into (per material, 65,535 vertices a chunk).
/// </summary>
public sealed class CityBench : IBenchScenario
{
    public string Name => "city";

    public void Run(BenchReport report)
    {
        var host = new HeadlessHost();
        // Has to be the first build, because the warm ones rely on the textures it leaves behind.
        double cold = TimeBuild(host, out var scene);
        var warm = new double[7];
        for (int i = 0; i < warm.Length; i++)
            warm[i] = TimeBuild(host, out scene);
        Array.Sort(warm);
        report.Figure("first build (paints textures)", cold, "ms");
        report.Figure("build, median of 7", warm[warm.Length / 2], "ms");

        var renderers = scene.Objects.SelectMany(o => o.GetComponents<MeshRenderer>()).ToList();
        long vertices = renderers.Sum(r => (long)(r.Mesh?.Vertices.Length ?? 0));
        // Vertices are summed per material, divided as doubles and rounded up, so 70,000 vertices
        // of one material count as 2 chunks and 10,000 as 1. Renderers without a mesh or material
        // are left out.
        var staticChunks = renderers.Where(r => r.IsStatic && r.Material != null && r.Mesh != null)
            .GroupBy(r => r.Material!)
            .Sum(g => (int)Math.Ceiling(g.Sum(r => (double)r.Mesh!.Vertices.Length) / ushort.MaxValue));
        int moving = renderers.Count(r => !r.IsStatic);
        report.Figure("objects", scene.Objects.Count, "");
        report.Figure("renderers", renderers.Count, "");
        report.Figure("colliders", scene.Objects.Sum(o => o.GetComponents<Collider>().Count), "");
        report.Figure("vertices", vertices, "");
        report.Figure("materials", renderers.Select(r => r.Material).Distinct().Count(), "");
        report.Figure("static draw chunks", staticChunks, "");
        report.Figure("moving renderers (one draw each)", moving, "");

        host.Frames(60);
        const int frames = 600;
        long t0 = Stopwatch.GetTimestamp();
        host.Frames(frames);
        report.Figure("headless frames per second, city alone", frames / Stopwatch.GetElapsedTime(t0).TotalSeconds, "fps");
    }

    /// <summary>
    /// The clock runs inside the build callback, so only the city and its lighting are timed, not
    /// the host's work around them. The GUID gives each build a scene name of its own.
    /// </summary>
    static double TimeBuild(HeadlessHost host, out Scene scene)
    {
        double ms = 0;
        scene = host.Build(s =>
        {
            long t0 = Stopwatch.GetTimestamp();
            CityBuilder.Build(s);
            CityLighting.Apply(s, EnvironmentMode.Day);
            ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }, "City" + Guid.NewGuid().ToString("N"));
        return ms;
    }
}
