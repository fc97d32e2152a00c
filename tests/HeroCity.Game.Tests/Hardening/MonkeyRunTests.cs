using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Hardening;

/// <summary>
/// Random clicks, drags and keys from a fixed seed over every scene for two minutes of play each: no error line and
/// no exception. The 30-minute run is the bench's ("monkey").
/// </summary>
public sealed class MonkeyRunTests
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var e in GameCatalog.Create().Entries)
            data.Add(e.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void TwoMinutesOfRandomInput_LogNoError(string scene)
    {
        var run = MonkeyRun.Play(GameCatalog.Create, scene, seed: 20261224, seconds: 120, GameCatalog.IsDeliberateError);

        Assert.True(run.Errors.Count == 0, $"{scene}: {run.Errors.Count} error lines after {run.Actions} actions:\n" + string.Join('\n', run.Errors.Take(10)));
        Assert.True(run.Actions > 300, $"{scene}: only {run.Actions} actions");
    }
}
