using System.Diagnostics;
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Bench;

/// <summary>50 enemies chasing and punching the hero in the Sandbox block, headless at 60 frames a second.</summary>
public sealed class SandboxBench : IBenchScenario
{
    const int Enemies = 50;

    public string Name => "sandbox";

    public void Run(BenchReport report)
    {
        var host = new HeadlessHost();
        host.Runtime.Catalog.Add("SandboxBench", 90, scene =>
        {
            var hero = SandboxScene.Build(scene, Enemies, 0);
            // The hero must outlive the run so the chase never ends.
            hero.GetComponent<PlayerController>()!.maxHealth = int.MaxValue;
            // Every enemy joins in, the outer rings too.
            foreach (var o in scene.Objects)
            {
                if (o.GetComponent<AIController>() is { } ai)
                    ai.noticeRange = ai.loseRange = 100f;
            }
        });
        host.Runtime.Loader.Load("SandboxBench");
        host.Frames(1);
        // Warm up: paths found, every enemy closing in, code jitted.
        host.RunFor(4f);
        int chasing = host.Scene.Objects.Count(o => o.GetComponent<AIController>() is { State: AIState.Chase or AIState.Attack });

        const int frames = 600;
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
            host.Frame();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds / frames;

        host.Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int steady = 600;
        host.Frames(steady);
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)steady;

        report.Figure("enemies chasing", chasing, "of " + Enemies);
        report.Figure("frame", ms, "ms");
        report.Figure("allocated per steady frame", bytes, "bytes");
    }
}
