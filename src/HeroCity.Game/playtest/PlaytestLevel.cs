namespace HeroCity.Game.Playtest;

/// <summary>One level the playtest plays: a mission of the missions scene or a level of the level selection.</summary>
public readonly record struct PlaytestLevel(bool IsMission, int Number)
{
    public const int Missions = 10;
    public const int SelectionLevels = 11;

    public string Name => IsMission ? $"mission {Number}" : $"level {Number}";

    /// <summary>The scene the level plays in.</summary>
    public string Scene => IsMission ? SceneNames.Missions : SceneNames.Gameplay;

    /// <summary>Every mission, then every level of the level selection: 21 in all.</summary>
    public static IReadOnlyList<PlaytestLevel> All { get; } =
        Enumerable.Range(1, Missions).Select(n => new PlaytestLevel(true, n))
            .Concat(Enumerable.Range(1, SelectionLevels).Select(n => new PlaytestLevel(false, n)))
            .ToArray();

    /// <summary>Parses "mission 3", "level 7", "m3" or "l7"; null when it names no level.</summary>
    public static PlaytestLevel? Parse(string text)
    {
        var t = text.Trim().ToLowerInvariant().Replace(" ", "", StringComparison.Ordinal);
        string digits;
        bool mission;
        if (t.StartsWith("mission", StringComparison.Ordinal))
            (mission, digits) = (true, t["mission".Length..]);
        else if (t.StartsWith("level", StringComparison.Ordinal))
            (mission, digits) = (false, t["level".Length..]);
        else if (t.StartsWith('m'))
            (mission, digits) = (true, t[1..]);
        else if (t.StartsWith('l'))
            (mission, digits) = (false, t[1..]);
        else
            return null;
        if (!int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return null;
        return n >= 1 && n <= (mission ? Missions : SelectionLevels) ? new PlaytestLevel(mission, n) : null;
    }
}
