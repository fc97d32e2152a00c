namespace HeroCity.Game.State.Missions;

/// <summary>
/// Count-down start values of the missions (minutes and seconds) and their objective texts, by the names
/// designers know; each reads the mission table.
/// </summary>
public static class Constant
{
    public static float minLevel1 => Minutes(1);
    public static float minLevel2 => Minutes(2);
    public static float minLevel3 => Minutes(3);
    public static float minLevel4 => Minutes(4);
    public static float minLevel5 => Minutes(5);
    public static float minLevel6 => Minutes(6);
    public static float minLevel7 => Minutes(7);
    public static float minLevel8 => Minutes(8);
    public static float minLevel9 => Minutes(9);
    public static float minLevel10 => Minutes(10);

    public static float secLevel1 => Seconds(1);
    public static float secLevel2 => Seconds(2);
    public static float secLevel3 => Seconds(3);
    public static float secLevel4 => Seconds(4);
    public static float secLevel5 => Seconds(5);
    public static float secLevel6 => Seconds(6);
    public static float secLevel7 => Seconds(7);
    public static float secLevel8 => Seconds(8);
    public static float secLevel9 => Seconds(9);
    public static float secLevel10 => Seconds(10);

    // The game's own code reads the objective line's text from the mission table directly.
    public static string objective1 => Objective(1);
    public static string objective2 => Objective(2);
    public static string objective3 => Objective(3);
    public static string objective4 => Objective(4);
    public static string objective5 => Objective(5);
    public static string objective6 => Objective(6);
    public static string objective7 => Objective(7);
    public static string objective8 => Objective(8);
    public static string objective9 => Objective(9);
    public static string objective10 => Objective(10);

    /// <summary>The count-down of mission <paramref name="level"/>; false outside the missions.</summary>
    public static bool TryGetCountdown(int level, out float minutes, out float seconds)
    {
        if (MissionFacts.TryGet(level, out var fact))
        {
            (minutes, seconds) = (fact.Minutes, fact.Seconds);
            return true;
        }
        (minutes, seconds) = (0f, 0f);
        return false;
    }

    static float Minutes(int level) => MissionFacts.Get(level).Minutes;

    static float Seconds(int level) => MissionFacts.Get(level).Seconds;

    static string Objective(int level) => MissionFacts.Get(level).Objective;
}
