/*
 * Builds four closed dialogs over the menu canvas: about, change name, records and exit. Build
 * makes the about and exit dialogs itself and leaves the other two to helpers. Panels and cards go
 * into the controller's fields, button presses go to the controller or to the shared PanelSwitch,
 * and two helper components tie the name field and the records text to the menu. The main screen
 * must be built first, because the name dialog reads the controller's NameText and Logo while it
 * is being built.
 */
using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;
using HeroCity.Game.Menus;
using static HeroCity.Content.UiFactory;
using static HeroCity.Content.Menus.MenuWidgets;

namespace HeroCity.Content.Menus;

/// <summary>The information, change-name, records and exit panels.</summary>
internal static class DialogPanels
{
    /// <summary>Longest name the name field takes.</summary>
    public const int NameLimit = 20;

    const string About =
        "Pick a hero, choose a mode and clear the city's streets before the clock runs out.\n\n" +
        "Story levels open one by one as you win them. Missions follow the city's ten crimes in order. " +
        "Quick Play starts the first level at once.\n\nNew heroes unlock by watching a short video.";

    public static void Build(SceneObject canvas, MainMenuHandler menu, PanelSwitch switcher)
    {
        var (info, infoCard) = Dialog(canvas, "InfoPannel", new Vector2(1200, 720), "ABOUT HEROCITY");
        menu.InfoPannel = info;
        var about = Text(infoCard, "AboutText", About, Center, new Vector2(1040, 460), new Vector2(0, -40), 38, TextAlign.Top, Palette.TextLight);
        about.Wrap = true;
        // The close button takes its action as a callback, here one that hides the whole panel
        // with its backdrop, not just the card.
        CloseButton(infoCard, "InfoClose", b => b.Hide(switcher, info));

        BuildChangeName(canvas, menu, switcher);
        BuildLeaderboard(canvas, menu, switcher);

        var (exit, exitCard) = Dialog(canvas, "ExitDialog", new Vector2(900, 480), "LEAVE HEROCITY?");
        menu.ExitDialog = exit;
        Text(exitCard, "ExitText", "Your progress is saved.", Center, new Vector2(800, 80), new Vector2(0, 20), 40, color: Palette.TextDim);
        Button(exitCard, "Yes", "YES", Bottom, new Vector2(300, 120), new Vector2(-180, 50), Palette.Danger, 48)
            .Wire(menu, nameof(MainMenuHandler.Yes));
        var no = Button(exitCard, "No", "NO", Bottom, new Vector2(300, 120), new Vector2(180, 50), Palette.Success, 48);
        // NO is both the default and the cancel button, so neither shortcut leaves the game; the
        // player has to pick YES.
        no.IsDefault = true;
        no.IsCancel = true;
        no.Wire(menu, nameof(MainMenuHandler.No));
    }

    static void BuildChangeName(SceneObject canvas, MainMenuHandler menu, PanelSwitch switcher)
    {
        var (panel, card) = Dialog(canvas, "ChangeNamePannel", new Vector2(1000, 560), "YOUR NAME");
        menu.ChangeNamePannel = panel;
        var field = Image(card, "NameField", Center, new Vector2(760, 120), new Vector2(0, 20), Color.Hex("#FFFFFF22"), UiSprites.Panel).Owner;
        Text(field, "NameFieldText", "", Center, new Vector2(720, 110), Vector2.Zero, 52, color: Palette.TextLight, bold: true);
        // The limit is the same constant the hint below prints, so the two cannot drift apart.
        var input = field.AddComponent<UiInputField>(f => f.CharacterLimit = NameLimit);
        // The name reaches the controller through this end-of-edit event; DONE further down only
        // switches panels.
        input.AddEndEdit(menu, nameof(MainMenuHandler.UpdatePlayerName));
        panel.AddComponent<NameFieldFill>(n =>
        {
            n.field = input;
            // Copied when the dialog is built, so the main screen must already have set NameText.
            n.nameText = menu.NameText;
        });
        Text(card, "NameHint", $"Click the field, type up to {NameLimit} letters, press Enter.", Center, new Vector2(900, 50), new Vector2(0, -70), 30, color: Palette.TextDim);

        var done = Button(card, "NameDone", "DONE", Bottom, new Vector2(320, 110), new Vector2(0, 40), Palette.Success, 46);
        done.IsCancel = true;
        // Two actions on one press: close this panel, then bring the main screen back. Logo is
        // read here at build time, and the null-forgiving mark only silences the compiler.
        done.Hide(switcher, panel).Show(switcher, menu.Logo!);
    }

    static void BuildLeaderboard(SceneObject canvas, MainMenuHandler menu, PanelSwitch switcher)
    {
        // The button opens this parent; the card inside is what the menu holds.
        var (panel, card) = Dialog(canvas, "LeaderBoard", new Vector2(1000, 700), "YOUR RECORDS");
        // Dialog named this card LeaderBoardCard; the new name applies to the card alone, and its
        // title child stays LeaderBoardTitle.
        card.Name = "LeaderBoardPannel";
        menu.LeaderBoardPannel = card;
        var text = Text(card, "RecordsText", "", Center, new Vector2(860, 420), new Vector2(0, -40), 42, TextAlign.Top, Palette.TextLight);
        // On the menu's own object: the records are read at once, while the panel is still closed.
        menu.Owner.AddComponent<LeaderboardRecords>(r =>
        {
            r.menu = menu;
            r.records = text;
            // Taken from the hero table, so adding a hero there updates the count without a change
            // here.
            r.heroCount = HeroSkinTable.Heroes.Length;
        });
        CloseButton(card, "LeaderBoardClose", b => b.Hide(switcher, panel));
    }
}
