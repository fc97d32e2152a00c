using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>Every scene of the game with its build position.</summary>
public static class GameCatalog
{
    public const string FirstScene = "MainMenu";

    public static SceneCatalog Create()
    {
        var c = new SceneCatalog();
        return c;
    }
}
