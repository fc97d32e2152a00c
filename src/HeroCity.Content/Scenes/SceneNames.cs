/*
 * Holds the shared scene names and number positions, so code that registers a scene in the catalog
 * uses one spelling.
 */
namespace HeroCity.Content;

/// <summary>Scene names and build positions of the catalog.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string Missions = "Missions";
    public const string Loading = "Loading";
    public const string Gameplay = "Gameplay";
    /// <summary>
    /// Differs from Gameplay only in its capital P, so a case-sensitive lookup treats the two as
    /// different names.
    /// </summary>
    public const string GamePlayAlias = "GamePlay";
    public const string MissionsLoading = "MissionsLoading";
    public const string Playground = "Playground";

    public const int MainMenuPosition = 0;
    public const int MissionsPosition = 1;
    public const int LoadingPosition = 2;
    public const int GameplayPosition = 3;
    public const int MissionsLoadingPosition = 4;
}
