namespace HeroCity.Game.State.Missions;

/// <summary>What the game's code knows of one mission, by "levelno".</summary>
/// <param name="Minutes">count-down start minutes</param>
/// <param name="Seconds">count-down start seconds (a positive whole number, so the count-down reaches 0:0)</param>
/// <param name="EnemyLimit">enemies the mission asks for, shown as the target</param>
/// <param name="Health">the hero's maximum and current health; null keeps the hero's own</param>
/// <param name="TakesMarkerRotation">the hero also takes the spawn marker's rotation</param>
/// <param name="CutSceneEntry">the entry of the cut-scene list the mission plays, or -1 for none</param>
/// <param name="Briefing">the text the briefing typewriter types</param>
/// <param name="Objective">the objective line's text, shown with the progress</param>
public sealed record MissionFact(int Level, float Minutes, float Seconds, int EnemyLimit, int? Health, bool TakesMarkerRotation, int CutSceneEntry, string Briefing, string Objective);

/// <summary>The missions, in level order: the one table of their facts; tune here.</summary>
public static class MissionFacts
{
    /// <summary>The cut-scene entry of a mission without one.</summary>
    public const int NoCutScene = -1;

    static readonly MissionFact[] missions =
    {
        new(1, 3, 2, 1, null, false, 0, "Police can't control this gangster.You have to stop him.", "Defeat the gang boss"),
        new(2, 3, 2, 2, 150, true, 1, "Two bad boys spreading Voilence in the Streets. Kill them", "Defeat the gang"),
        new(3, 3, 1, 3, 170, false, 2, "Some gangsters kidnaped a girl on the Roof. climb the Roof and Kill them.", "Clear the roof"),
        new(4, 4, 2, 4, 200, false, 3, "Gangsters had escaped from jail. Now they are making terrible Voilence in the Society.Climb the Wall and Enter in the Society.Clean Society from them.", "Defeat the gang"),
        new(5, 4, 30, 5, 250, false, 4, "Help the Police and Clear Society from Gangsters.", "Defeat the gang"),
        new(6, 3, 30, 4, 200, false, NoCutScene, "Some Alian robots have come to steal our resources. Stop them.", "Stop the robots"),
        // Entry 6 of the cut-scene list belongs to no mission.
        new(7, 5, 30, 5, 300, true, 5, "Some fake SuperHeros are killing the people. Kill these fake heros.", "Defeat the fake heroes"),
        new(8, 3, 30, 6, 270, false, 7, "Robers are making some Robbery plan. Stop them.", "Stop the robbers"),
        new(9, 3, 30, 6, 300, false, 8, "Robo Alians joined with bad guys. They want to steal Lab instrument. Stop them.", "Stop the robots and their gang"),
        new(10, 5, 15, 6, 300, false, 9, "Some secret agents has turned.They have some meeting with bad boys.Stop them.", "Defeat the agents"),
    };

    /// <summary>How many missions there are: "levelno" runs from 1 to this.</summary>
    public static int Count => missions.Length;

    public static IReadOnlyList<MissionFact> All => missions;

    public static bool IsMission(int level) => level >= 1 && level <= Count;

    /// <summary>The facts of mission <paramref name="level"/>; false outside 1 to <see cref="Count"/>.</summary>
    public static bool TryGet(int level, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out MissionFact? fact)
    {
        fact = IsMission(level) ? missions[level - 1] : null;
        return fact != null;
    }

    /// <summary>The facts of a mission that must exist (content built for it).</summary>
    public static MissionFact Get(int level) =>
        TryGet(level, out var fact) ? fact : throw new ArgumentOutOfRangeException(nameof(level), level, $"Missions run from 1 to {Count}.");

    /// <summary>The cut-scene list entry of a level, or <see cref="NoCutScene"/> when it has none or is no mission.</summary>
    public static int CutSceneEntry(int level) => TryGet(level, out var fact) ? fact.CutSceneEntry : NoCutScene;
}
