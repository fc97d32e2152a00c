/*
 * Builds the settings dialog and the separate controls help dialog, and connects both to the main
 * menu handler. Build makes the panel first, then adds the components that act on it (closing,
 * volumes, display) and wires the buttons to their methods by name. Switch and Volume lay out one
 * row each and return the part that must change later, which Build stores on the handler or the
 * volume component. The help dialog is a sibling under the same canvas, filled from the Controls
 * table.
 */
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
        var (panel, card) = Dialog(canvas, "SettingPanel", new Vector2(1100, 900), "SETTINGS");
        menu.SettingPanel = panel;
        // The closer lives on the panel it closes. It takes Logo from the menu at this point, so
        // the menu needs its Logo before Build is called.
        var closer = panel.AddComponent<SettingPannelHandler>(h =>
        {
            h.Logo = menu.Logo;
            h.SettingPanel = panel;
        });

        // The returned buttons are kept on the menu, next to the on and off sprites assigned
        // below, so the handler has both the button and its two looks at hand.
        menu.MusicButton = Switch(card, "MusicButton", "MUSIC", "music", 250, menu, nameof(MainMenuHandler.MusicEnable));
        menu.MusicButton.IsDefault = true;
        menu.EffectsButton = Switch(card, "EffectsButton", "EFFECTS", "sound", 150, menu, nameof(MainMenuHandler.EffectsEnable));
        // Music and effects share one pair of sprites; a different look for one of them means
        // splitting these chained assignments.
        menu.MusicButtonEnable = menu.EffectButtonEnable = MenuSprites.ToggleOn;
        menu.MusicButtonDisable = menu.EffectButtonDisable = MenuSprites.ToggleOff;

        // One component serves both bars. Its method names tell the rows apart: each Volume call
        // passes its own down and up operation and gets back the fill to store.
        var volumes = panel.AddComponent<VolumeSettings>();
        volumes.musicBar = Volume(card, "MusicVolume", "MUSIC VOLUME", 50, volumes, nameof(VolumeSettings.MusicDown), nameof(VolumeSettings.MusicUp));
        volumes.effectsBar = Volume(card, "EffectsVolume", "EFFECTS VOLUME", -45, volumes, nameof(VolumeSettings.EffectsDown), nameof(VolumeSettings.EffectsUp));

        var display = panel.AddComponent<DisplaySettings>();
        var full = Button(card, "ToggleFullscreen", "FULLSCREEN: OFF", Center, new Vector2(760, 110), new Vector2(0, -160), Palette.Primary, 40);
        full.Wire(display, nameof(DisplaySettings.ToggleFullscreen));
        // The label is the text object inside the button. The search includes inactive objects, so
        // it does not depend on the panel being switched on while it is built.
        display.label = full.Owner.GetComponentInChildren<UiText>(includeInactive: true);
        IconButton(card, "TutorialButtonClick", "CONTROLS", "info", Center, new Vector2(370, 110), new Vector2(-195, -285), Palette.Muted, 38)
            .Wire(menu, nameof(MainMenuHandler.TutorialButtonClick));
        IconButton(card, "SettingsPrivacy", "PRIVACY", "info", Center, new Vector2(370, 110), new Vector2(195, -285), Palette.Muted, 38)
            .Wire(menu, nameof(MainMenuHandler.Privacy));
        CloseButton(card, "OnSettingPannelClose", b => b.Wire(closer, nameof(SettingPannelHandler.OnSettingPannelClose)));

        BuildControlsHelp(canvas, menu, switcher);
    }

    /// <summary>
    /// Lays out one row round the height y: icon at -330, label at -90, toggle at 260. The
    /// operation is the name of a method on the menu, so callers pass it with nameof to have the
    /// compiler check it.
    /// </summary>
    static UiButton Switch(SceneObject card, string name, string label, string icon, float y, MainMenuHandler menu, string operation)
    {
        Image(card, name + "Icon", Center, new Vector2(80, 80), new Vector2(-330, y), Palette.TextLight, GameIcons.Get(icon));
        Text(card, name + "Label", label, Center, new Vector2(360, 80), new Vector2(-90, y), 48, TextAlign.Left, Palette.TextLight, bold: true);
        // The toggle is put together by hand from a rect, an image and a button, because it shows
        // a sprite and carries no caption. Owner leads from the image back to the object, so that
        // the button lands beside it.
        var b = Rect(card, name, Center, new Vector2(200, 100), new Vector2(260, y)).AddComponent<UiImage>(i => i.Sprite = MenuSprites.ToggleOn).Owner.AddComponent<UiButton>();
        b.Wire(menu, operation);
        return b;
    }

    /// <summary>A label, a minus button, a bar filled to the level and a plus button; returns the bar's fill.</summary>
    static UiImage Volume(SceneObject card, string name, string label, float y, VolumeSettings volumes, string down, string up)
    {
        // The pieces meet edge to edge: minus spans 0 to 80, the bar 80 to 300 and plus 300 to
        // 380. Widening one means moving its neighbours.
        Text(card, name + "Label", label, Center, new Vector2(360, 70), new Vector2(-230, y), 34, TextAlign.Left, Palette.TextDim, bold: true);
        Button(card, name + "Down", "-", Center, new Vector2(80, 80), new Vector2(40, y), Palette.Muted, 52).Wire(volumes, down);
        var back = Image(card, name + "Bar", Center, new Vector2(220, 30), new Vector2(190, y), Palette.BarBack, UiSprites.Panel);
        back.RaycastTarget = false;
        // The fill stretches over the whole bar and uses horizontal filling, so the level is shown
        // by the filled share and not by resizing the object.
        var fill = Stretch(back.Owner, name + "Fill").AddComponent<UiImage>(i =>
        {
            i.Color = Palette.Accent;
            i.Sprite = UiSprites.Panel;
            i.FillMethod = FillMethod.Horizontal;
            i.RaycastTarget = false;
        });
        Button(card, name + "Up", "+", Center, new Vector2(80, 80), new Vector2(340, y), Palette.Muted, 52).Wire(volumes, up);
        return fill;
    }

    /// <summary>
    /// Writes one line of two texts per entry in Controls, action on the left and keys on the
    /// right. The panel is stored on the menu, while its close button hides it through the panel
    /// switch.
    /// </summary>
    static void BuildControlsHelp(SceneObject canvas, MainMenuHandler menu, PanelSwitch switcher)
    {
        var (panel, card) = Dialog(canvas, "TutorialPannel", new Vector2(1300, 980), "CONTROLS");
        menu.TutorialPannel = panel;
        // Offsets run downwards from the card's top, 52 per row. The fifteenth row sits at -150 -
        // 14 * 52 = -878 in a card 980 high, so there is hardly room for more rows without a
        // larger card or a smaller step.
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
