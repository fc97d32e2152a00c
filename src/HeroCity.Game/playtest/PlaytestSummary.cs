using System.Globalization;

namespace HeroCity.Game.Playtest;

/// <summary>
/// One level's runs, summed up as the difficulty table reads them: the share won, the median time to win and health
/// left over the wins, what ended the lost runs, and the quickest win with how many different moves it took.
/// </summary>
public sealed record PlaytestSummary(PlaytestLevel Level, int Won, int Runs, double MedianSeconds, double MedianHealth, IReadOnlyList<(string Cause, int Count)> Causes, double FastestSeconds, int FastestAbilities)
{
    /// <summary>The share of runs a level must be won in to count as winnable.</summary>
    public const double WinnableShare = 0.8;

    /// <summary>A win sooner than this by a single ability means the level folds to it.</summary>
    public const double OneAbilitySeconds = 15;

    public double WinShare => Runs == 0 ? 0 : Won / (double)Runs;

    public static PlaytestSummary Of(PlaytestLevel level, IReadOnlyCollection<PlaytestResult> runs)
    {
        var wins = runs.Where(r => r.Won).ToList();
        var causes = runs.Where(r => !r.Won)
            .GroupBy(r => r.Cause ?? PlaytestResult.NoEnd)
            .Select(g => (g.Key, g.Count()))
            .OrderByDescending(c => c.Item2).ThenBy(c => c.Key, StringComparer.Ordinal)
            .ToList();
        var fastest = wins.OrderBy(r => r.Seconds).FirstOrDefault();
        return new PlaytestSummary(level, wins.Count, runs.Count,
            Median(wins.Select(r => r.Seconds)), Median(wins.Select(r => (double)r.HealthLeft * 100)),
            causes, fastest?.Seconds ?? double.NaN, fastest?.AbilitiesUsed ?? 0);
    }

    public string Line()
    {
        var c = CultureInfo.InvariantCulture;
        string deaths = Causes.Count == 0 ? "none" : string.Join(", ", Causes.Select(x => $"{x.Cause} {x.Count}"));
        string time = Won == 0 ? "-" : MedianSeconds.ToString("0.0", c);
        string health = Won == 0 ? "-" : MedianHealth.ToString("0", c);
        string fastest = Won == 0 ? "" : string.Create(c, $"; fastest win {FastestSeconds:0.0} s with {FastestAbilities} {(FastestAbilities == 1 ? "ability" : "abilities")}");
        return $"playtest {Level.Name}: won {Won} of {Runs}, median time to win {time} s, median health left {health}%, deaths by cause {deaths}{fastest}";
    }

    /// <summary>The table's last line.</summary>
    public static string Total(IReadOnlyCollection<PlaytestSummary> levels, int runs) =>
        $"playtest: {levels.Count(l => l.WinShare >= WinnableShare)} of {levels.Count} levels won in at least {WinnableShare * 100:0}% of {runs} runs";

    static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        if (v.Length == 0)
            return double.NaN;
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}
