using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Game.Tests.Scripts;

namespace HeroCity.Game.Tests.Hardening;

/// <summary>
/// Random clicks, drags and keys from a fixed seed over every scene for two minutes of play each: no error line and
/// no exception. The 30-minute run is the bench's ("monkey").
/// </summary>
public sealed class MonkeyRunTests
{
    const int Parts = 3;

    public static TheoryData<string> SceneNames(int part) => TestParts.Of(GameCatalog.Create().Entries.Select(e => e.Name), part, Parts);

    static void LogsNoError(string scene)
    {
        var run = MonkeyRun.Play(GameCatalog.Create, scene, seed: 20261224, seconds: 120, GameCatalog.IsDeliberateError);

        Assert.True(run.Errors.Count == 0, $"{scene}: {run.Errors.Count} error lines after {run.Actions} actions:\n" + string.Join('\n', run.Errors.Take(10)));
        Assert.True(run.Actions > 300, $"{scene}: only {run.Actions} actions");
    }

    public sealed class Part1
    {
        [Theory, MemberData(nameof(SceneNames), 0, MemberType = typeof(MonkeyRunTests))]
        public void TwoMinutesOfRandomInput_LogNoError(string scene) => LogsNoError(scene);
    }

    public sealed class Part2
    {
        [Theory, MemberData(nameof(SceneNames), 1, MemberType = typeof(MonkeyRunTests))]
        public void TwoMinutesOfRandomInput_LogNoError(string scene) => LogsNoError(scene);
    }

    public sealed class Part3
    {
        [Theory, MemberData(nameof(SceneNames), 2, MemberType = typeof(MonkeyRunTests))]
        public void TwoMinutesOfRandomInput_LogNoError(string scene) => LogsNoError(scene);
    }
}
