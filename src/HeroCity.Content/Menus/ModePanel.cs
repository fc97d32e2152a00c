/*
 * Builds the mode selection dialog and hooks it to the main menu handler. The panel, the coins
 * text and the highlight frames are stored on the handler, and the buttons are wired to its
 * methods by name, except Missions, which goes to the missions entry. A loop turns the mode table
 * into a centred row of cards whose position in the table is the argument passed on a click. The
 * handler and the missions entry must therefore exist before Build is called.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.Menus;
using static HeroCity.Content.UiFactory;
using static HeroCity.Content.Menus.MenuWidgets;

namespace HeroCity.Content.Menus;

/// <summary>The mode selection: the four environment modes, then Quick Play, Story, Missions or the heroes.</summary>
internal static class ModePanel
{
    /// <summary>
    /// The order is part of the contract: a row's index goes to SelectMode and is also its slot in
    /// modesHighlighter, so moving a row changes which number its button sends.
    /// </summary>
    static readonly (string Name, string Hint, Color Sky)[] Modes =
    {
        ("DAY", "Blue sky, warm sun", Color.Hex("#4F8FE0")),
        ("DUSK", "Orange to violet haze", Color.Hex("#C0603A")),
        ("NIGHT", "Street lights and moon", Color.Hex("#1B2A55")),
        ("STORM", "Rain and lightning", Color.Hex("#55606E")),
    };

    public static void Build(SceneObject canvas, MainMenuHandler menu, MissionsEntry missions)
    {
        var (panel, card) = Dialog(canvas, "ModeSelectoin", new Vector2(1640, 900), "CHOOSE YOUR GAME");
        menu.ModeSelectoin = panel;
        menu.CoinsText2 = Coins(panel, "CoinsText2", TopRight, new Vector2(-30, -30));

        Text(card, "ModesLabel", "Environment", TopLeft, new Vector2(600, 60), new Vector2(80, -150), 40, TextAlign.Left, Palette.TextDim, bold: true);
        var highlighters = new SceneObject?[Modes.Length];
        const float w = 350, gap = 30;
        // Centre of the first card, so that the row is centred on the dialog. Four cards take 4 *
        // 350 + 3 * 30 = 1490, so x0 is -745 + 175 = -570 and the cards stand at -570, -190, 190
        // and 570.
        float x0 = -(Modes.Length * w + (Modes.Length - 1) * gap) / 2 + w / 2;
        for (int i = 0; i < Modes.Length; i++)
        {
            var (name, hint, sky) = Modes[i];
            var offset = new Vector2(x0 + i * (w + gap), 110);
            // The highlight frame sits behind its card.
            var frame = Image(card, "modesHighlighter" + i, Center, new Vector2(w + 24, 254), offset, Palette.TitleGold, UiSprites.Panel).Owner;
            // The frame is 24 larger than its card both ways, showing a border of 12, and that
            // border must not catch clicks.
            frame.GetComponent<UiImage>()!.RaycastTarget = false;
            // The first mode starts out highlighted.
            frame.SetActive(i == 0);
            highlighters[i] = frame;
            var b = Button(card, "SelectMode" + i, "", Center, new Vector2(w, 230), offset, sky);
            b.Wire(menu, nameof(MainMenuHandler.SelectMode), i);
            Text(b.Owner, "ModeName" + i, name, Center, new Vector2(w, 80), new Vector2(0, 30), 56, color: Color.White, bold: true);
            Text(b.Owner, "ModeHint" + i, hint, Center, new Vector2(w - 30, 60), new Vector2(0, -45), 28, color: Palette.TextLight);
        }
        menu.modesHighlighter = highlighters;
        menu.Owner.AddComponent<ModeHighlightRestore>(r => r.menu = menu);

        var quick = IconButton(card, "HitMode", "QUICK PLAY", "bolt", Center, new Vector2(460, 130), new Vector2(-490, -170), Palette.Success, 46);
        quick.IsDefault = true;
        quick.Wire(menu, nameof(MainMenuHandler.HitMode));
        IconButton(card, "StoryMode", "STORY", "star", Center, new Vector2(460, 130), new Vector2(0, -170), Palette.Primary, 46)
            .Wire(menu, nameof(MainMenuHandler.StoryMode));
        IconButton(card, "Missions", "MISSIONS", "target", Center, new Vector2(460, 130), new Vector2(490, -170), Palette.Accent, 46)
            .Wire(missions, nameof(MissionsEntry.OpenMissions));
        IconButton(card, "ModeHeroes", "HEROES", "shield", Center, new Vector2(460, 110), new Vector2(-250, -340), Palette.Muted, 40)
            .Wire(menu, nameof(MainMenuHandler.PlayButtonClick));
        var back = IconButton(card, "Back", "BACK", "arrow-left", Center, new Vector2(460, 110), new Vector2(250, -340), Palette.Muted, 40);
        back.IsCancel = true;
        back.Wire(menu, nameof(MainMenuHandler.Back));
    }
}
