namespace HeroCity.Game.State.Missions;

/// <summary>Count-down start values of the ten missions (minutes and seconds), and their objective texts.</summary>
public static class Constant
{
    public static float minLevel1 = 3, minLevel2 = 3, minLevel3 = 3, minLevel4 = 4, minLevel5 = 4;
    public static float minLevel6 = 3, minLevel7 = 5, minLevel8 = 3, minLevel9 = 3, minLevel10 = 5;

    public static float secLevel1 = 2, secLevel2 = 2, secLevel3 = 1, secLevel4 = 2, secLevel5 = 30;
    public static float secLevel6 = 30, secLevel7 = 30, secLevel8 = 30, secLevel9 = 30, secLevel10 = 15;

    // Declared for the missions; nothing reads them yet.
    public static string objective1 = "", objective2 = "", objective3 = "", objective4 = "", objective5 = "";
    public static string objective6 = "", objective7 = "", objective8 = "", objective9 = "", objective10 = "";

    /// <summary>The count-down of mission <paramref name="level"/>; false outside 1 to 10.</summary>
    public static bool TryGetCountdown(int level, out float minutes, out float seconds)
    {
        (minutes, seconds) = level switch
        {
            1 => (minLevel1, secLevel1),
            2 => (minLevel2, secLevel2),
            3 => (minLevel3, secLevel3),
            4 => (minLevel4, secLevel4),
            5 => (minLevel5, secLevel5),
            6 => (minLevel6, secLevel6),
            7 => (minLevel7, secLevel7),
            8 => (minLevel8, secLevel8),
            9 => (minLevel9, secLevel9),
            10 => (minLevel10, secLevel10),
            _ => (0f, 0f),
        };
        return level is >= 1 and <= 10;
    }
}
