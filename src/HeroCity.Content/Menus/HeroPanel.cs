/*
 * Lays out the hero selection panel and wires it to the MainMenuHandler, which holds the state of
 * the choice. Build stores the panel, the badges and the Next and video buttons in the handler's
 * fields, so the handler can switch them as the player browses. Two small components,
 * HeroNameLabel and HeroOwnedBadge, are given the handler to read from and the widgets they keep
 * up to date. The panel starts inactive, so nothing here shows until it is opened.
 */
using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;
using HeroCity.Game.Menus;
using static HeroCity.Content.UiFactory;
using static HeroCity.Content.Menus.MenuWidgets;

namespace HeroCity.Content.Menus;

/// <summary>The hero selection over the 3D backdrop: arrows, the hero's name and badges, Next, the unlock video and Back.</summary>
internal static class HeroPanel
{
    /// <summary>
    /// Run this once per menu: a second call would overwrite the handler's references and leave the
    /// first panel without an owner.
    /// </summary>
    public static void Build(SceneObject canvas, MainMenuHandler menu)
    {
        // No backdrop: the hero stands behind this panel.
        var panel = Panel(canvas, "playerSelectionPanel", Color.Clear, active: false);
        menu.playerSelectionPanel = panel;

        // Below the strip the top banner takes.
        Image(panel, "HeroTitleBand", Top, new Vector2(1920, 190), new Vector2(0, -110), Color.Hex("#0B173099"));
        Text(panel, "HeroTitle", "CHOOSE YOUR HERO", Top, new Vector2(1200, 90), new Vector2(0, -125), 56, color: Palette.TitleGold, bold: true);
        // Shows the first hero of the table until the label component takes over, so the table
        // needs at least one entry.
        var name = Text(panel, "HeroName", HeroSkinTable.Heroes[0].Name, Top, new Vector2(900, 80), new Vector2(0, -205), 56, color: Palette.TextLight, bold: true);
        panel.AddComponent<HeroNameLabel>(l =>
        {
            l.menu = menu;
            l.label = name;
            // Upper-cased once here, in table order, so a hero's index in the table is also the
            // index of its name.
            l.names = Array.ConvertAll(HeroSkinTable.Heroes, h => h.Name.ToUpperInvariant());
        });

        // Owned: a tick; locked: a padlock, following the hero on screen. Badges only, no action.
        var tick = Image(panel, "PlayerSelectionNextbtn", Top, new Vector2(80, 80), new Vector2(500, -205), Palette.Success, GameIcons.Get("check")).Owner;
        // Tick and padlock share one position, so just one of them should be active at a time. The
        // tick is active at first, matching a first hero that is owned.
        var padlock = Image(panel, "LockBtn", Top, new Vector2(80, 80), new Vector2(500, -205), Palette.TextDim, GameIcons.Get("lock")).Owner;
        padlock.SetActive(false);
        menu.PlayerSelectionNextbtn = tick;
        menu.LockBtn = padlock;

        Arrow(panel, "left", "arrow-left", UiFactory.Left, new Vector2(160, 0)).Wire(menu, nameof(MainMenuHandler.left));
        var right = Arrow(panel, "Right", "arrow-right", UiFactory.Right, new Vector2(-160, 0));
        right.IsDefault = true;
        // The handler's methods are found by name, so their spelling and letter case are part of
        // the wiring; nameof makes a rename fail at compile time instead of at a press.
        right.Wire(menu, nameof(MainMenuHandler.Right));

        var next = IconButton(panel, "NextBtn", "NEXT", "next", BottomRight, new Vector2(380, 130), new Vector2(-60, 60), Palette.Success, 50);
        next.Wire(menu, nameof(MainMenuHandler.selectplayerClick));
        menu.NextBtn = next.Owner;
        var video = IconButton(panel, "unlockByVideoBtn", "WATCH VIDEO TO UNLOCK", "play", Bottom, new Vector2(700, 130), new Vector2(0, 150), Palette.Accent, 42);
        video.Wire(menu, nameof(MainMenuHandler.WatchVideoToUnlockPlayer));
        // Hidden at first, in step with the padlock, as there is nothing to unlock while an owned
        // hero is shown.
        video.Owner.SetActive(false);
        menu.unlockByVideoBtn = video.Owner;
        panel.AddComponent<HeroOwnedBadge>(b =>
        {
            b.menu = menu;
            b.tick = tick;
            b.padlock = padlock;
        });

        var back = IconButton(panel, "plyerselectionBAckBtn", "BACK", "arrow-left", BottomLeft, new Vector2(300, 120), new Vector2(60, 60), Palette.Muted, 44);
        back.IsCancel = true;
        back.Wire(menu, nameof(MainMenuHandler.plyerselectionBAckBtn));
    }

    /// <summary>
    /// Makes a round button with an icon as its child and returns it unwired, so that the caller
    /// picks the action.
    /// </summary>
    static UiButton Arrow(SceneObject panel, string name, string icon, Vector2 anchor, Vector2 offset)
    {
        var b = Button(panel, name, "", anchor, new Vector2(150, 150), offset, Palette.PanelDark, sprite: Sprites.Circle);
        // The icon lies over the button, so it must not take the taps meant for it.
        Image(b.Owner, name + "Icon", Center, new Vector2(90, 90), Vector2.Zero, Color.White, GameIcons.Get(icon)).RaycastTarget = false;
        return b;
    }
}
