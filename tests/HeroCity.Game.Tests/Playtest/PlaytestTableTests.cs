using HeroCity.Content;
using HeroCity.Game.Playtest;

namespace HeroCity.Game.Tests.Playtest;

/// <summary>
/// The bot plays every mission and every level of the level selection three times; the table keeps the bands of a
/// balanced game, widened for three runs: each level won at least twice, no story level after the third clearly
/// easier than one of the first three, and no win within 15 s by one ability.
/// </summary>
public sealed class PlaytestTableTests(PlaytestTable playtest) : IClassFixture<PlaytestTable>
{
    /// <summary>Two of three runs: the 80% band, widened for three.</summary>
    const double WinShare = 2.0 / PlaytestTable.Seeds - 1e-9;

    /// <summary>A later level must be more than a quarter quicker and 25 points healthier to count as easier.</summary>
    const double Slack = 0.25;

    [Fact]
    public void EveryLevel_KeepsTheBands()
    {
        var faults = PlaytestBands.Faults(playtest.Table, playtest.Runs, WinShare, Slack);
        Assert.True(faults.Count == 0, string.Join("\n", faults) + "\n\n" + playtest.Text);
    }

    [Fact]
    public void ALostRun_NamesWhatEndedIt()
    {
        Assert.All(playtest.Runs.Where(r => !r.Won && r.Alone == null), r => Assert.False(string.IsNullOrEmpty(r.Cause)));
        Assert.All(playtest.Runs.Where(r => r.Won && r.Alone == null), r => Assert.True(r.Seconds > 0 && r.HealthLeft > 0, $"{r.Level.Name} seed {r.Seed}: {r}"));
    }

    [Fact]
    public void ASeed_ReplaysExactly()
    {
        var level = new PlaytestLevel(false, 1);
        var again = PlaytestRun.Play(GameCatalog.Create, level, 2);
        Assert.Equal(playtest.Runs.Single(r => r.Level == level && r.Seed == 2), again);
    }
}
