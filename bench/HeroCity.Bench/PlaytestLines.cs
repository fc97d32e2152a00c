/*
 * Write and Read share one layout of eight tab-separated fields, so a change to either needs the
 * other changed too; the level is not in the line and comes from the caller.
 */
using System.Globalization;
using HeroCity.Game.Playtest;

namespace HeroCity.Bench;

/// <summary>One run's result as a line between the playtest's child process and the bench.</summary>
internal static class PlaytestLines
{
    const string Tag = "run";

    public static string Write(PlaytestResult r) => string.Join('\t', Tag,
        r.Seed.ToString(CultureInfo.InvariantCulture), r.Alone?.ToString() ?? "", r.Outcome.ToString(),
        r.Seconds.ToString("R", CultureInfo.InvariantCulture), r.HealthLeft.ToString("R", CultureInfo.InvariantCulture),
        r.AbilitiesUsed.ToString(CultureInfo.InvariantCulture), r.Cause ?? "");

    public static PlaytestResult? Read(string line, PlaytestLevel level)
    {
        var f = line.Split('\t');
        // Other output from the child gives null, but a tagged line of eight fields with a
        // malformed number throws.
        if (f.Length != 8 || f[0] != Tag)
            return null;
        var c = CultureInfo.InvariantCulture;
        BotAbility? alone = f[2].Length == 0 ? null : Enum.Parse<BotAbility>(f[2]);
        // Cause is the last field but comes before the ability count here.
        return new PlaytestResult(level, int.Parse(f[1], c), alone, Enum.Parse<BotOutcome>(f[3]), double.Parse(f[4], c), float.Parse(f[5], c), f[7].Length == 0 ? null : f[7], int.Parse(f[6], c));
    }
}
