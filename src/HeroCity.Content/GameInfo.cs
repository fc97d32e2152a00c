namespace HeroCity.Content;

/// <summary>The game's name where the system shows or stores it.</summary>
public static class GameInfo
{
    /// <summary>The folder of the game's preferences and log under the user's data and state folders.</summary>
    public const string AppFolder = "HeroCity";
}
