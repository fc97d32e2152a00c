using HeroCity.Content;
using HeroCity.Content.City;
using HeroCity.Content.Playground;

namespace HeroCity.Desktop.Launch;

/// <summary>The scenes a player may open with --scene; loading screens and the play scene's second spelling are the game's own business.</summary>
internal static class PlayerScenes
{
    public static readonly string[] Names =
    {
        SceneNames.MainMenu, SceneNames.Missions, SceneNames.Gameplay, SandboxScene.Name, PlaygroundScene.Name, CityScenes.CityBlockDemo,
    };
}
