using System.Globalization;

namespace HeroCity.Game.Playtest;

/// <summary>
/// Whether a level folds to one ability: the bot held to each ability in turn plays the level's first
/// <see cref="Seconds"/> seconds, and any win in that time is listed.
/// </summary>
public sealed record PlaytestProbe(PlaytestLevel Level, IReadOnlyList<PlaytestResult> Runs)
{
    public const double Seconds = 15;

    public IEnumerable<PlaytestResult> QuickWins => Runs.Where(r => r.Won && r.Seconds < Seconds);

    public bool Folds => QuickWins.Any();

    public string Line()
    {
        var wins = QuickWins.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Alone} in {r.Seconds:0.0} s")).ToList();
        return $"playtest {Level.Name}, one ability for {Seconds:0} s: {(wins.Count == 0 ? "no win" : "won by " + string.Join(", ", wins))}";
    }

    public static string Total(IReadOnlyCollection<PlaytestProbe> probes) =>
        $"playtest: {probes.Count(p => p.Folds)} of {probes.Count} levels won in their first {Seconds:0} s by one ability";
}
