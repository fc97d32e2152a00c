using System.Globalization;

namespace HeroCity.Game.Playtest;

/// <summary>
/// The bands a balanced table keeps: every level won in at least <see cref="PlaytestSummary.WinnableShare"/> of its
/// runs; no story level after the third easier than one of the first three (easier: won as often or more, sooner and
/// with more health left); and no win within <see cref="PlaytestSummary.OneAbilitySeconds"/> by one ability. The
/// slack widens the story band for a table of few runs.
/// </summary>
public static class PlaytestBands
{
    /// <summary>The first story levels every later one is measured against.</summary>
    public const int FirstLevels = 3;

    /// <summary>What breaks the bands, one line each; empty when all hold.</summary>
    /// <param name="winShare">the share of runs each level must be won in</param>
    /// <param name="slack">how much sooner (as a share of the time) and how much more health (in points) a later level may show before it counts as easier</param>
    public static List<string> Faults(IReadOnlyList<PlaytestSummary> table, IEnumerable<PlaytestResult> runs, double winShare, double slack)
    {
        var c = CultureInfo.InvariantCulture;
        var faults = new List<string>();
        foreach (var s in table.Where(s => s.WinShare < winShare))
            faults.Add($"{s.Level.Name} is won in {s.Won} of {s.Runs} runs");
        var story = table.Where(s => !s.Level.IsMission).OrderBy(s => s.Level.Number).ToList();
        var first = story.Where(s => s.Level.Number <= FirstLevels).ToList();
        foreach (var late in story.Where(s => s.Level.Number > FirstLevels))
        {
            foreach (var early in first)
            {
                if (EasierThan(late, early, slack))
                    faults.Add(string.Create(c, $"{late.Level.Name} ({late.MedianSeconds:0.0} s, {late.MedianHealth:0}% left) is easier than {early.Level.Name} ({early.MedianSeconds:0.0} s, {early.MedianHealth:0}% left)"));
            }
        }
        foreach (var r in runs.Where(r => r.Won && r.Seconds < PlaytestSummary.OneAbilitySeconds && (r.Alone != null || r.AbilitiesUsed <= 1)))
            faults.Add(string.Create(c, $"{r.Level.Name} is won in {r.Seconds:0.0} s by {(r.Alone is BotAbility a ? a.ToString() : "one ability")} (seed {r.Seed})"));
        return faults;
    }

    /// <summary>Won as often or more, sooner by more than the slack and with more health left by more than the slack.</summary>
    public static bool EasierThan(PlaytestSummary a, PlaytestSummary b, double slack)
    {
        if (a.Won == 0 || b.Won == 0)
            return false;
        return a.WinShare >= b.WinShare && a.MedianSeconds < b.MedianSeconds * (1 - slack) && a.MedianHealth > b.MedianHealth + slack * 100;
    }
}
