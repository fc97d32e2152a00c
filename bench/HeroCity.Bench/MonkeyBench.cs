/*
 * Plays each catalog entry for 30 minutes of game time with random input, then reports error lines
 * and actions summed over the scenes, and the wall time for the lot.
 */
using System.Diagnostics;
using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>The long monkey run: 30 minutes of random input in every scene, headless; error lines and actions.</summary>
public sealed class MonkeyBench : IBenchScenario
{
    const float Minutes = 30;

    public string Name => "monkey";

    public void Run(BenchReport report)
    {
        int errors = 0, actions = 0;
        long t0 = Stopwatch.GetTimestamp();
        foreach (var entry in GameCatalog.Create().Entries)
        {
            // The fixed seed starts every scene's run from the same random state, for 30 * 60 =
            // 1,800 seconds.
            var run = MonkeyRun.Play(GameCatalog.Create, entry.Name, seed: 1224, seconds: Minutes * 60, GameCatalog.IsDeliberateError);
            Console.WriteLine($"   {entry.Name}: {run.Actions} actions, {run.Restarts} restarts, {run.Errors.Count} error lines");
            // At most five lines are printed per scene, but the total below counts them all.
            foreach (var e in run.Errors.Take(5))
                Console.WriteLine($"      {e}");
            errors += run.Errors.Count;
            actions += run.Actions;
        }
        report.Figure($"error lines in {Minutes:0} minutes of random input a scene", errors, "lines");
        report.Figure("random actions taken", actions, "actions");
        report.Figure("wall time", Stopwatch.GetElapsedTime(t0).TotalSeconds, "s");
    }
}
