using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>Every scene of the game with its build position.</summary>
public static class GameCatalog
{
    /// <summary>Error lines the game writes on purpose: the objective screen logs its objective as one.</summary>
    public static bool IsDeliberateError(LogLine line) =>
        line.Level == LogLevel.Error && line.Text.StartsWith("GameManager.Instance.SelectedLevel", StringComparison.Ordinal);

    public static SceneCatalog Create()
    {
        var c = new SceneCatalog();
        c.Add(SceneNames.MainMenu, SceneNames.MainMenuPosition, MainMenuScene.Build);
        c.Add(SceneNames.Missions, SceneNames.MissionsPosition, MissionsScene.Build);
        c.Add(SceneNames.Loading, SceneNames.LoadingPosition, LoadingScene.Build);
        c.Add(SceneNames.Gameplay, SceneNames.GameplayPosition, GameplayScene.Build);
        // The next-level and restart buttons load the play scene under this spelling; it is the same scene.
        c.Add(SceneNames.GamePlayAlias, SceneNames.GameplayPosition, GameplayScene.Build);
        c.Add(SceneNames.MissionsLoading, SceneNames.MissionsLoadingPosition, MissionsLoadingScene.Build);
        // Showcases of the engine, the characters and the city, reachable with --scene.
        SandboxScene.Register(c);
        c.Add(SceneNames.Playground, SceneNames.PlaygroundPosition, Playground.PlaygroundScene.Build);
        c.Add(SceneNames.CityBlockDemo, SceneNames.CityBlockDemoPosition, City.CityScenes.BuildCityBlockDemo);
        c.Add(SceneNames.AdsTest, SceneNames.AdsTestPosition, AdsTestScene.Build);
        return c;
    }
}
