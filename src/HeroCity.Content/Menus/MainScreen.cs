/*
 * Builds the menu's main screen under the canvas and hands the parts needed later to
 * MainMenuHandler through its members. Buttons call the handler by method name, except the social
 * close button, which works the PanelSwitch. Two groups share one strip along the bottom: the
 * settings row, and the social row, which starts switched off. Row lays out both from tables of
 * tuples, and Build then picks two of the settings buttons out by position, so the order of that
 * table matters.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.Menus;
using HeroCity.Kits.Tweens;
using static HeroCity.Content.UiFactory;
using static HeroCity.Content.Menus.MenuWidgets;

namespace HeroCity.Content.Menus;

/// <summary>The main screen (the menu's Logo): title, pulsing Play, Modes, the name, the coins and the button rows.</summary>
internal static class MainScreen
{
    public static void Build(SceneObject canvas, MainMenuHandler menu, PanelSwitch switcher)
    {
        var logo = Stretch(canvas, "Logo");
        logo.AddComponent<PopIn>(p => p.From = 0.96f);
        logo.AddComponent<UiScreen>();
        menu.Logo = logo;

        Image(logo, "TitleBand", Top, new Vector2(1920, 380), Vector2.Zero, Color.Hex("#0B173099"));
        Text(logo, "Title", "HEROCITY", Top, new Vector2(1400, 200), new Vector2(0, -80), 150, color: Palette.TitleGold, bold: true);
        Text(logo, "Subtitle", "Protect the city. Beat the clock.", Top, new Vector2(1400, 70), new Vector2(0, -280), 44, color: Palette.TextLight);

        // The player's name, with the button that changes it.
        var namePill = Image(logo, "NamePill", TopLeft, new Vector2(520, 90), new Vector2(30, -30), Palette.PanelDark, UiSprites.Panel).Owner;
        menu.NameText = Text(namePill, "NameText", "Hero", UiFactory.Left, new Vector2(380, 80), new Vector2(24, 0), 44, TextAlign.Left, Palette.TextLight, bold: true);
        Button(namePill, "ChangeNameButtonClick", "EDIT", UiFactory.Right, new Vector2(120, 70), new Vector2(-10, 0), Palette.Primary, 30)
            .Wire(menu, nameof(MainMenuHandler.ChangeNameButtonClick));
        // Coins returns the text inside the pill, not the pill, so the handler holds the part that
        // shows the number; it reads 0 until something sets it.
        menu.CoinsText1 = Coins(logo, "CoinsText1", TopRight, new Vector2(-30, -30));

        var play = Button(logo, "PlayButton", "PLAY", Center, new Vector2(560, 150), new Vector2(0, -40), Palette.Success, 72);
        play.IsDefault = true;
        play.Wire(menu, nameof(MainMenuHandler.PlayButtonClick));
        menu.PlayButton = play.Owner;
        IconButton(logo, "GoToModeSelection", "MODES", "target", Center, new Vector2(420, 110), new Vector2(0, -200), Palette.Primary, 46)
            .Wire(menu, nameof(MainMenuHandler.GoToModeSelection));

        // The settings group: the row along the bottom.
        var row = Rect(logo, "SettingButton", Bottom, new Vector2(1800, 120), new Vector2(0, 40));
        menu.SettingButton = row;
        var buttons = new (string Name, string Label, string Icon, string Operation, Color Color)[]
        {
            ("SettingsButtonClick", "SETTINGS", "gear", nameof(MainMenuHandler.SettingsButtonClick), Palette.Muted),
            ("ShareButtonClick", "SHARE", "share", nameof(MainMenuHandler.ShareButtonClick), Palette.Muted),
            ("InfoButtonClick", "INFO", "info", nameof(MainMenuHandler.InfoButtonClick), Palette.Muted),
            ("LeaderBoardButtonClick", "RECORDS", "star", nameof(MainMenuHandler.LeaderBoardButtonClick), Palette.Muted),
            ("RateUsButtonClick", "RATE", "check", nameof(MainMenuHandler.RateUsButtonClick), Palette.Muted),
            ("MoreGamesButtonClick", "GAMES", "play", nameof(MainMenuHandler.MoreGamesButtonClick), Palette.Muted),
            ("ExitButtonClick", "EXIT", "close", nameof(MainMenuHandler.ExitButtonClick), Palette.Danger),
        };
        Row(row, buttons, menu);
        // Row adds one child per entry in table order, so index 3 is the fourth entry, RECORDS. A
        // button put in ahead of it would shift the index, and the wrong one would be disabled and
        // handed to the menu.
        var leaderboard = row.Transform.Children[3].Owner.GetComponent<UiButton>()!;
        // Opens once the records are read.
        leaderboard.Interactable = false;
        menu.LeaderboardButton = leaderboard;
        // EXIT is the last entry, so it becomes the cancel button; an entry appended after it
        // would take that role instead.
        row.Transform.Children[^1].Owner.GetComponent<UiButton>()!.IsCancel = true;

        // The social group takes the row's place when Share is pressed; its close button brings the row back.
        var social = Rect(logo, "Socialmediabutton", Bottom, new Vector2(1800, 120), new Vector2(0, 40));
        menu.Socialmediabutton = social;
        var links = new (string Name, string Label, string Icon, string Operation, Color Color)[]
        {
            ("Fb", "FACEBOOK", "share", nameof(MainMenuHandler.Fb), Palette.Primary),
            ("Twitter", "TWITTER", "share", nameof(MainMenuHandler.Twitter), Palette.Primary),
            ("Privacy", "PRIVACY", "info", nameof(MainMenuHandler.Privacy), Palette.Muted),
            ("Promotion1", "SKYLINE", "play", nameof(MainMenuHandler.Promotion1), Palette.Accent),
            ("Promotion2", "HARBOUR", "play", nameof(MainMenuHandler.Promotion2), Palette.Accent),
        };
        // The links stop 130 units short of the right edge, which leaves room for the 110-wide
        // close button and a 20-unit gap.
        Row(social, links, menu, reserveLast: true);
        var close = Button(social, "SocialClose", "", UiFactory.Right, new Vector2(110, 110), Vector2.Zero, Palette.Danger, sprite: Sprites.Circle);
        Image(close.Owner, "SocialCloseIcon", Center, new Vector2(60, 60), Vector2.Zero, Color.White, GameIcons.Get("close")).RaycastTarget = false;
        close.IsCancel = true;
        close.Hide(switcher, social).Show(switcher, row);
        // Both groups have the same anchor, size and offset, so they would overlap if this one
        // started active.
        social.SetActive(false);
    }

    /// <summary>
    /// Places equal-width buttons from the left edge and wires each to the handler method its
    /// Operation names. The 1800 used here has to match the width the callers give their rects.
    /// </summary>
    static void Row(SceneObject row, (string Name, string Label, string Icon, string Operation, Color Color)[] buttons, MainMenuHandler menu, bool reserveLast = false)
    {
        const float gap = 16;
        float width = 1800 - (reserveLast ? 130 : 0);
        // The gaps come off first and the buttons share the rest. Seven get (1800 - 6 * 16) / 7,
        // about 243.4 each; five with the end reserved get (1670 - 4 * 16) / 5 = 321.2.
        float w = (width - gap * (buttons.Length - 1)) / buttons.Length;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, icon, operation, color) = buttons[i];
            IconButton(row, name, label, icon, UiFactory.Left, new Vector2(w, 110), new Vector2(i * (w + gap), 0), color, 25)
                .Wire(menu, operation);
        }
    }
}
