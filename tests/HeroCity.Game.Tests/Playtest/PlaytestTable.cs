using HeroCity.Content;
using HeroCity.Game.Playtest;

namespace HeroCity.Game.Tests.Playtest;

/// <summary>
/// The short form of the difficulty table, played once for the class: every level from its start by the bot with three
/// seeds, and by the bot held to each ability alone for the level's first 15 s.
/// </summary>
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
            foreach (var ability in Enum.GetValues<BotAbility>())
                runs.Add(PlaytestRun.Play(GameCatalog.Create, level, 1, ability, PlaytestProbe.Seconds));
        }
        Runs = runs;
        Table = PlaytestLevel.All.Select(l => PlaytestSummary.Of(l, runs.Where(r => r.Level == l && r.Alone == null).ToList())).ToList();
    }

    public IReadOnlyList<PlaytestResult> Runs { get; }

    public IReadOnlyList<PlaytestSummary> Table { get; }

    public string Text => string.Join("\n", Table.Select(s => s.Line()));
}
