namespace HeroCity.Game.State.Missions;

/// <summary>What a mission sets up: the enemies it asks for, the hero's health (null keeps it) and whether the hero takes the spawn marker's rotation.</summary>
public readonly record struct MissionRow(int EnemyLimit, int? Health, bool TakesMarkerRotation);

/// <summary>The ten missions' set-up values and cut scenes, by "levelno".</summary>
public static class MissionSetup
{
    static readonly MissionRow[] rows =
    {
        new(1, null, false),
        new(2, 150, true),
        new(3, 170, false),
        new(4, 200, false),
        new(5, 250, false),
        new(4, 200, false),
        new(5, 300, true),
        new(6, 270, false),
        new(6, 300, false),
        new(6, 300, false),
    };

    // Entry of the cut-scene list per level; level 6 has none, and entry 6 of the list is used by no level.
    static readonly int[] cutScenes = { 0, 1, 2, 3, 4, -1, 5, 7, 8, 9 };

    public static bool TryGetRow(int level, out MissionRow row)
    {
        bool ok = level is >= 1 and <= 10;
        row = ok ? rows[level - 1] : default;
        return ok;
    }

    /// <summary>The cut-scene list entry of a level, or -1 when it has none.</summary>
    public static int CutSceneEntry(int level) => level is >= 1 and <= 10 ? cutScenes[level - 1] : -1;
}
