using HeroCity.Content;
using HeroCity.Game.Playtest;

namespace HeroCity.Game.Tests.Playtest;

/// <summary>The short form of the difficulty table: every level played from its start by the bot with three seeds, once for the class.</summary>
public sealed class PlaytestTable
{
    public const int Seeds = 3;

    public PlaytestTable()
    {
        var runs = new List<PlaytestResult>();
        foreach (var level in PlaytestLevel.All)
        {
            for (int seed = 1; seed <= Seeds; seed++)
                runs.Add(PlaytestRun.Play(GameCatalog.Create, level, seed));
        }
        Runs = runs;
        Table = PlaytestLevel.All.Select(l => PlaytestSummary.Of(l, runs.Where(r => r.Level == l).ToList())).ToList();
    }

    public IReadOnlyList<PlaytestResult> Runs { get; }

    public IReadOnlyList<PlaytestSummary> Table { get; }

    public string Text => string.Join("\n", Table.Select(s => s.Line()));
}
