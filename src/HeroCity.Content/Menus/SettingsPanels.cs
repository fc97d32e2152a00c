using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.Menus;
using static HeroCity.Content.UiFactory;
using static HeroCity.Content.Menus.MenuWidgets;

namespace HeroCity.Content.Menus;

/// <summary>The settings panel (sound switches, fullscreen, controls, privacy) and the controls help it opens.</summary>
internal static class SettingsPanels
{
    /// <summary>The desktop controls, as the help panel lists them.</summary>
    public static readonly (string Action, string Keys)[] Controls =
    {
        ("Move", "WASD or arrows · left stick"),
        ("Orbit the camera", "right mouse button held · right stick"),
        ("Zoom", "mouse wheel"),
        ("Jump", "Space · A"),
        ("Sprint", "Left Shift · left shoulder"),
        ("Roll", "C · B"),
        ("Punch", "left mouse or J · X"),
        ("Combo kick", "K"),
        ("Powers", "1 to 5"),
        ("Shield throw", "Q"),
        ("Web line", "E"),
        ("Magic", "R and T"),
        ("Target lock", "Tab · right stick press"),
        ("Pause", "Esc · Start"),
        ("Fullscreen · screenshot", "F11 · F12"),
    };

    public static void Build(SceneObject canvas, MainMenuHandler menu, PanelSwitch switcher)
    {
        var (panel, card) = Dialog(canvas, "SettingPanel", new Vector2(1100, 860), "SETTINGS");
        menu.SettingPanel = panel;
        var closer = panel.AddComponent<SettingPannelHandler>(h =>
        {
            h.Logo = menu.Logo;
            h.SettingPanel = panel;
        });

        menu.MusicButton = Switch(card, "MusicButton", "MUSIC", "music", 190, menu, nameof(MainMenuHandler.MusicEnable));
        menu.MusicButton.IsDefault = true;
        menu.EffectsButton = Switch(card, "EffectsButton", "EFFECTS", "sound", 60, menu, nameof(MainMenuHandler.EffectsEnable));
        menu.MusicButtonEnable = menu.EffectButtonEnable = MenuSprites.ToggleOn;
        menu.MusicButtonDisable = menu.EffectButtonDisable = MenuSprites.ToggleOff;

        var display = panel.AddComponent<DisplaySettings>();
        var full = Button(card, "ToggleFullscreen", "FULLSCREEN: OFF", Center, new Vector2(760, 110), new Vector2(0, -80), Palette.Primary, 40);
        full.Wire(display, nameof(DisplaySettings.ToggleFullscreen));
        display.label = full.Owner.GetComponentInChildren<UiText>(includeInactive: true);
        IconButton(card, "TutorialButtonClick", "CONTROLS", "info", Center, new Vector2(370, 110), new Vector2(-195, -210), Palette.Muted, 38)
            .Wire(menu, nameof(MainMenuHandler.TutorialButtonClick));
        IconButton(card, "SettingsPrivacy", "PRIVACY", "info", Center, new Vector2(370, 110), new Vector2(195, -210), Palette.Muted, 38)
            .Wire(menu, nameof(MainMenuHandler.Privacy));
        CloseButton(card, "OnSettingPannelClose", b => b.Wire(closer, nameof(SettingPannelHandler.OnSettingPannelClose)));

        BuildControlsHelp(canvas, menu, switcher);
    }

    static UiButton Switch(SceneObject card, string name, string label, string icon, float y, MainMenuHandler menu, string operation)
    {
        Image(card, name + "Icon", Center, new Vector2(80, 80), new Vector2(-330, y), Palette.TextLight, Sprites.Icon(icon));
        Text(card, name + "Label", label, Center, new Vector2(360, 80), new Vector2(-90, y), 48, TextAlign.Left, Palette.TextLight, bold: true);
        var b = Rect(card, name, Center, new Vector2(200, 100), new Vector2(260, y)).AddComponent<UiImage>(i => i.Sprite = MenuSprites.ToggleOn).Owner.AddComponent<UiButton>();
        b.Wire(menu, operation);
        return b;
    }

    static void BuildControlsHelp(SceneObject canvas, MainMenuHandler menu, PanelSwitch switcher)
    {
        var (panel, card) = Dialog(canvas, "TutorialPannel", new Vector2(1300, 980), "CONTROLS");
        menu.TutorialPannel = panel;
        float y = -150;
        foreach (var (action, keys) in Controls)
        {
            Text(card, "Control " + action, action, TopLeft, new Vector2(480, 50), new Vector2(90, y), 34, TextAlign.Left, Palette.TextDim, bold: true);
            Text(card, "Keys " + action, keys, TopLeft, new Vector2(700, 50), new Vector2(560, y), 34, TextAlign.Left, Palette.TextLight);
            y -= 52;
        }
        CloseButton(card, "TutorialClose", b => b.Hide(switcher, panel));
    }
}
