namespace HeroCity.Game.State.Shared;

/// <summary>Every scene's name and build position; game code and scene content both load scenes through these.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string Missions = "Missions";
    public const string Loading = "Loading";
    public const string Gameplay = "Gameplay";
    /// <summary>The next-level and restart buttons' spelling of the play scene.</summary>
    public const string GamePlayAlias = "GamePlay";
    public const string MissionsLoading = "MissionsLoading";
    public const string Sandbox = "Sandbox";
    public const string Playground = "Playground";
    public const string CityBlockDemo = "CityBlockDemo";
    /// <summary>A screen with a button for every ad placement, for trying the ad kit.</summary>
    public const string AdsTest = "AdsTest";

    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = MainMenu;

    public const int MainMenuPosition = 0;
    public const int MissionsPosition = 1;
    public const int LoadingPosition = 2;
    public const int GameplayPosition = 3;
    public const int MissionsLoadingPosition = 4;
    public const int SandboxPosition = 10;
    public const int PlaygroundPosition = 11;
    public const int CityBlockDemoPosition = 12;
    public const int AdsTestPosition = 13;
}
