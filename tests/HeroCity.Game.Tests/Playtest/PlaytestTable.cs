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

    /// <summary>
    /// Games played at once. The other test classes run beside these at first, but the table outlasts them, so it may
    /// use every core once they are done.
    /// </summary>
    static readonly int Threads = Math.Max(4, Environment.ProcessorCount);

    public PlaytestTable()
    {
        var plays = new List<(PlaytestLevel Level, int Seed, BotAbility? Alone)>();
        foreach (var level in PlaytestLevel.All)
        {
            for (int seed = 1; seed <= Seeds; seed++)
                plays.Add((level, seed, null));
            foreach (var ability in Enum.GetValues<BotAbility>())
                plays.Add((level, 1, ability));
        }
        // Each game runs on its own runtime, so the runs go side by side.
        var results = new PlaytestResult[plays.Count];
        Parallel.For(0, plays.Count, new ParallelOptions { MaxDegreeOfParallelism = Threads }, i =>
        {
            var (level, seed, alone) = plays[i];
            results[i] = alone is BotAbility a
                ? PlaytestRun.Play(GameCatalog.Create, level, seed, a, PlaytestProbe.Seconds)
                : PlaytestRun.Play(GameCatalog.Create, level, seed);
        });
        var runs = results.ToList();
        Runs = runs;
        Table = PlaytestLevel.All.Select(l => PlaytestSummary.Of(l, runs.Where(r => r.Level == l && r.Alone == null).ToList())).ToList();
    }

    public IReadOnlyList<PlaytestResult> Runs { get; }

    public IReadOnlyList<PlaytestSummary> Table { get; }

    public string Text => string.Join("\n", Table.Select(s => s.Line()));
}
