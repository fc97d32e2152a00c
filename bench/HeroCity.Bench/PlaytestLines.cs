using System.Globalization;
using HeroCity.Game.Playtest;

namespace HeroCity.Bench;

/// <summary>One run's result as a line between the playtest's child process and the bench.</summary>
internal static class PlaytestLines
{
    const string Tag = "run";

    public static string Write(PlaytestResult r) => string.Join('\t', Tag,
        r.Seed.ToString(CultureInfo.InvariantCulture), r.Outcome.ToString(),
        r.Seconds.ToString("R", CultureInfo.InvariantCulture), r.HealthLeft.ToString("R", CultureInfo.InvariantCulture),
        r.MovesUsed.ToString(CultureInfo.InvariantCulture), r.Cause ?? "");

    public static PlaytestResult? Read(string line, PlaytestLevel level)
    {
        var f = line.Split('\t');
        if (f.Length != 7 || f[0] != Tag)
            return null;
        var c = CultureInfo.InvariantCulture;
        return new PlaytestResult(level, int.Parse(f[1], c), Enum.Parse<BotOutcome>(f[2]), double.Parse(f[3], c), float.Parse(f[4], c), f[6].Length == 0 ? null : f[6], int.Parse(f[5], c));
    }
}
