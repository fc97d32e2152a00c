using HeroCity.Engine;
using HeroCity.Game.Menus;

namespace HeroCity.Content.Menus;

/// <summary>The menu's controller, its canvas and every panel, wired to the controller.</summary>
public static class MainMenuLayout
{
    public static MainMenuHandler Build(Scene scene, HeroStage stage)
    {
        var root = scene.CreateObject("MainMenu");
        var switcher = root.AddComponent<PanelSwitch>();
        var missions = root.AddComponent<MissionsEntry>();
        var menu = root.AddComponent<MainMenuHandler>(m =>
        {
            m.RateUsAndriod = MenuLinks.RateUs;
            m.MoreAppAndriod = MenuLinks.MoreApps;
            m.FbLink = MenuLinks.Facebook;
            m.TwitterLink = MenuLinks.Twitter;
            m.PrivacyLink = MenuLinks.Privacy;
            m.Promotion1Link = MenuLinks.Promotion1;
            m.Promotion2Link = MenuLinks.Promotion2;
            m.Env = stage.Env;
            m.Player = stage.Player;
            m.playerPos = stage.PlayerPos;
            m.body1 = Characters.HeroSkins.Body1;
            m.body2 = Characters.HeroSkins.Body2;
            m.bodymaterials = Characters.HeroSkins.BodyMaterials;
            m.headAndChestMesh = stage.HeadAndChest;
            m.FullBodyMesh = stage.FullBody;
            // One material set: the shared suit material, which the browsing repaints.
            m.HeadnChestMaterials = new Material?[] { Characters.HeroSkins.BodyMaterials[0] };
            m.FullBodyMaterials = new Material?[] { Characters.HeroSkins.BodyMaterials[0] };
        });

        var canvas = UiFactory.Canvas(scene, "MenuCanvas");
        // Back to front: the main screen, then the panels that open over it.
        MainScreen.Build(canvas, menu, switcher);
        HeroPanel.Build(canvas, menu);
        ModePanel.Build(canvas, menu, missions);
        LevelPanel.Build(canvas, menu);
        SettingsPanels.Build(canvas, menu, switcher);
        DialogPanels.Build(canvas, menu, switcher);
        return menu;
    }
}
