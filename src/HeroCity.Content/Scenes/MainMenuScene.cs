using HeroCity.Content.Menus;
using HeroCity.Engine;
using HeroCity.Game;

namespace HeroCity.Content;

/// <summary>The main menu: the persistent GameManager, the city backdrop with the hero stage, and every menu panel.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("GameManager").AddComponent<GameManager>();

        var stage = MenuBackdrop.Build(scene);
        MainMenuLayout.Build(scene, stage);
    }
}
