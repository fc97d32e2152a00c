using System.Diagnostics;
using HeroCity.Content;
using HeroCity.Content.Characters;
using HeroCity.Content.City;
using HeroCity.Engine;
using HeroCity.Game;
using HeroCity.Game.City;

namespace HeroCity.Bench;

/// <summary>
/// The missions scene with its full traffic and passers-by and 30 more enemies patrolling the sidewalks far from the
/// hero (mission 8, which has no cut scene): headless frames per second and bytes allocated per steady frame, once
/// every path car is out.
/// </summary>
public sealed class PopulationBench : IBenchScenario
{
    const int Patrollers = 30;
    const int Frames = 1800;
    const int AllocFrames = 600;

    public string Name => "population";

    public void Run(BenchReport report)
    {
        var host = new HeadlessHost(new RuntimeOptions { Headless = true, Mute = true, Catalog = GameCatalog.Create() });
        host.Runtime.Prefs.SetInt(PrefKeys.LevelNo, 8);
        host.Load(SceneNames.Missions);
        var hero = GamePlaymanager._instance!.character!.Transform.Position;
        AddPatrols(host.Scene, hero);
        // Every path car is released by 20 s.
        host.RunFor(22f);

        long t0 = Stopwatch.GetTimestamp();
        host.Frames(Frames);
        double s = Stopwatch.GetElapsedTime(t0).TotalSeconds;

        host.Frames(30);
        int lines = host.Runtime.Log.Capture.Lines.Count;
        double bytes = BenchReport.BytesPer(AllocFrames, host.Frame);
        int logged = host.Runtime.Log.Capture.Lines.Count - lines;

        var objects = host.Scene.Objects.Where(o => o.IsAlive && o.ActiveInHierarchy).ToList();
        report.Figure("headless frames per second", Frames / s, "fps");
        report.Figure("allocated per steady frame", bytes, "bytes");
        report.Figure("log lines over those frames (the patrols' arrival lines)", logged, "");
        report.Figure("traffic cars driving or held", objects.Count(o => o.CompareTag("Traffic") || o.CompareTag("enemycar")), "");
        report.Figure("passers-by", objects.Count(o => o.GetComponent<navAgentMove>() != null), "");
        report.Figure("patrolling enemies", objects.Count(o => o.GetComponent<EnemyAI>() != null), "(30 added, the rest from the active mission)");

        // Where the bytes go: the same frames with one part of the street life switched off at a time.
        foreach (var part in new[] { "BenchPatrols", "Civilians", "Traffic" })
        {
            var o = host.Scene.Objects.First(x => x.Name == part && x.Transform.Parent == null);
            o.SetActive(false);
            host.Frames(30);
            report.Figure($"allocated per frame without {part}", BenchReport.BytesPer(AllocFrames, host.Frame), "bytes");
            o.SetActive(true);
        }
    }

    /// <summary>Enemies on sidewalk corners more than 40 m from the hero, each round its own square.</summary>
    static void AddPatrols(Scene scene, System.Numerics.Vector3 hero)
    {
        var root = scene.CreateObject("BenchPatrols");
        float r = CityTuning.BlockSize * 0.5f - CityTuning.WalkLineFromCurb;
        int added = 0;
        for (int bx = 0; bx < CityTuning.Blocks && added < Patrollers; bx++)
        {
            for (int bz = 0; bz < CityTuning.Blocks && added < Patrollers; bz++)
            {
                var centre = new System.Numerics.Vector3(CityGrid.RoadCenter(bx) + CityTuning.Pitch * 0.5f, 0, CityGrid.RoadCenter(bz) + CityTuning.Pitch * 0.5f);
                if (System.Numerics.Vector3.Distance(centre, hero) < 40f + r)
                    continue;
                var at = centre + new System.Numerics.Vector3(-r, CityTuning.CurbHeight, -r + 4f);
                var kind = added % 3 == 0 ? EnemyKind.ArmedGangster : EnemyKind.Gangster;
                var enemy = CharacterFactory.CreateEnemy(scene, kind, at, 0f, $"Bench patrol {added + 1}");
                EnemyArming.Patrol(enemy, root.Transform, 6f);
                added++;
            }
        }
    }
}
