using HeroCity.Content.Menus;
using HeroCity.Content.Sounds;
using HeroCity.Engine;
using HeroCity.Game;

namespace HeroCity.Content;

/// <summary>The main menu: the persistent GameManager, the clip holder, the city backdrop with the hero stage, and every menu panel.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("GameManager").AddComponent<GameManager>();
        // The menu's controller plays the menu music from this holder.
        SceneClips.AddHolder(scene);

        var stage = MenuBackdrop.Build(scene);
        MainMenuLayout.Build(scene, stage);
    }
}
