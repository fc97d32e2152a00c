using System.Diagnostics;
using HeroCity.Content;
using HeroCity.Content.Abilities;
using HeroCity.Engine;
using HeroCity.Game.Abilities;
using HeroCity.Kits.Characters;

namespace HeroCity.Bench;

/// <summary>
/// The hero's abilities under load: 30 enemies round the Sandbox hero while it throws the shield, casts both magic
/// attacks and strikes with a power in a loop, headless at 60 frames a second; and what each effect costs to draw.
/// </summary>
public sealed class AbilitiesBench : IBenchScenario
{
    const int Enemies = 30;

    public string Name => "abilities";

    public void Run(BenchReport report)
    {
        var host = new HeadlessHost();
        host.Runtime.Catalog.Add("AbilitiesBench", 91, scene =>
        {
            var hero = SandboxScene.Build(scene, Enemies, 0);
            hero.GetComponent<PlayerController>()!.maxHealth = int.MaxValue;
        });
        host.Runtime.Loader.Load("AbilitiesBench");
        host.Frames(1);
        var hero = host.Scene.FindByName("Hero")!;
        var acts = hero.GetComponent<PlayerActivities>()!;
        var shield = host.Scene.FindByName("throughButton")!;
        var m1 = host.Scene.FindByName("magicAttack")!;
        var m2 = host.Scene.FindByName("magicAttack2")!;
        host.RunFor(2f);

        // One round every 4 s: shield, magic 1, magic 2, a power; the clips' events do the rest.
        void Round(int i)
        {
            switch (i % 240)
            {
                case 0: shield.GetComponent<UiButton>()!.Click(); break;
                case 40: m1.GetComponent<UiButton>()!.Click(); break;
                case 90: m2.GetComponent<UiButton>()!.Click(); break;
                case 130: acts.power(i / 240 % 5); break;
            }
        }

        const int frames = 1200;
        long before = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            Round(i);
            host.Frame();
        }
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds / frames;
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        int down = host.Scene.Objects.Count(o => o.GetComponent<AIController>() is { IsDead: true });

        report.Figure("frame with abilities in use", ms, "ms");
        report.Figure("allocated per frame", bytes, "bytes");
        report.Figure("enemies down after 20 s", down, "of " + Enemies);
        report.Figure("shock ring", AbilityLooks.Ring.TriangleCount, "triangles");
        report.Figure("glow / orb sphere", AbilityLooks.Orb.TriangleCount, "triangles");
        report.Figure("shield piece (two discs)", 2 * AbilityLooks.Disc.TriangleCount, "triangles");
    }
}
