using System.Numerics;
using HeroCity.Content.Menus;
using HeroCity.Content.Sounds;
using HeroCity.Engine;
using HeroCity.Game;

namespace HeroCity.Content;

/// <summary>
/// The main menu: the persistent GameManager, the clip holder, the services and rewards, the city backdrop with the
/// hero stage, and every menu panel.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("GameManager").AddComponent<GameManager>();
        // The menu's controller plays the menu music from this holder.
        SceneClips.AddHolder(scene);
        ServiceObjects.AddAll(scene);
        var (daily, timed) = RewardObjects.AddRewards(scene);

        var stage = MenuBackdrop.BuildWithStage(scene);
        var menu = MainMenuLayout.Build(scene, stage);
        RewardObjects.DailyButton(menu.Logo!, daily, UiFactory.Left, new Vector2(60, 80));
        RewardObjects.TimedButton(menu.Logo!, timed, UiFactory.Left, new Vector2(60, -130));
    }
}
