namespace HeroCity.Desktop.Launch;

/// <summary>The scenes a player may open with --scene; loading screens, the play scene's second spelling and the ads test screen are the game's own business.</summary>
internal static class PlayerScenes
{
    public static readonly string[] Names =
    {
        SceneNames.MainMenu, SceneNames.Missions, SceneNames.Gameplay, SceneNames.Sandbox, SceneNames.Playground, SceneNames.CityBlockDemo,
    };
}
