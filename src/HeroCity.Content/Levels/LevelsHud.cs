/*
 * Builds the canvas of a level in one call and connects it to the UIManager and GamePlayManager
 * that its buttons report to. Build makes the health bar layer, the play controls, the minimap
 * area and the bell and grab buttons, then the objective screen and the pause, completed and
 * failed cards. Later siblings draw over earlier ones, so the order of creation is also the order
 * of depth. Buttons are wired by method name, panels are stored in the UIManager's fields, and the
 * returned object hands the other pieces to the caller.
 */
using System.Numerics;
using HeroCity.Engine;
using static HeroCity.Content.UiFactory;
using LevelTimer = HeroCity.Game.State.Levels.Timer;

namespace HeroCity.Content;

/// <summary>The screens of the level-selection levels: HUD, objective, pause, completed and failed menus, the bell.</summary>
public sealed class LevelsHud
{
    /// <summary>
    /// Handles to what Build created. They are required, so an instance cannot be made with one of
    /// them left out.
    /// </summary>
    public required SceneObject Canvas { get; init; }
    public required SceneObject Controls { get; init; }
    public required SceneObject MinimapArea { get; init; }
    public required SceneObject HealthBars { get; init; }
    public required LevelTimer Timer { get; init; }
    public required SceneObject PauseButton { get; init; }
    public required ObjectiveHandler Objective { get; init; }
    public required UiButton ObjectiveOk { get; init; }

    /// <summary>
    /// Both managers must exist before this runs, since the buttons are wired to these very
    /// instances and the UIManager's fields are filled near the end.
    /// </summary>
    public static LevelsHud Build(Scene scene, UIManager ui, GamePlayManager manager)
    {
        var canvas = Canvas(scene, "HUD");
        // Created first so that the play controls and the menus draw over the health bars. It is a
        // sibling of the controls, so hiding those leaves it alone.
        var bars = Stretch(canvas, "HealthBars");

        // Play HUD: hidden until play begins (the controller switches it on).
        var controls = Stretch(canvas, "UIControls");
        var (timerPanel, timerText) = HudPanels.Timer(controls, "timerPanel", "timerTxt");
        // The timer component sits on its own panel and writes to the text inside it, so it is
        // inactive for as long as the controls above it are.
        var timer = timerPanel.AddComponent<LevelTimer>(t => t.timerTxt = timerText);
        var (objectiveBox, objectiveLine) = HudPanels.ObjectiveLine(timerPanel);
        timerPanel.AddComponent<LevelObjectiveLine>(o =>
        {
            o.text = objectiveLine;
            o.box = objectiveBox;
            // Goals and steps are copied from the same table in the same order, so one index picks
            // both texts of a level.
            o.goals = Array.ConvertAll(LevelTable.Levels, l => l.Goal);
            o.steps = Array.ConvertAll(LevelTable.Levels, l => l.Step);
        });

        var killed = HudPanels.Counter(controls, "DEFEATED", "killedText");
        // The counter lives on the label's own object and therefore goes on and off with the
        // controls.
        killed.Owner.AddComponent<KillCounter>(k => k.label = killed);

        var pause = Button(controls, "pauseBtn", "II", TopRight, new Vector2(120, 120), new Vector2(-30, -24), Palette.PanelDark, 56, UiSprites.Panel);
        pause.Wire(ui, nameof(UIManager.GamePausedMenu));
        Abilities.ActionControls.Hint(controls);
        controls.SetActive(false);

        // The minimap hangs from the canvas and not from the controls, so switching the controls
        // on does not reveal it; it has to be activated separately.
        var minimap = Rect(canvas, "miniMap", TopLeft, new Vector2(340, 340), new Vector2(24, -24));
        minimap.SetActive(false);

        // Like the grab button below, the bell is a child of the canvas and starts hidden. The
        // UIManager receives both objects further down, so it can show them at the moment they
        // apply.
        var bell = Button(canvas, "ringBell", "RING THE BELL", Bottom, new Vector2(420, 110), new Vector2(0, 180), Palette.Accent, 40, UiSprites.Panel);
        bell.Wire(manager, nameof(GamePlayManager.RingTheBell));
        bell.Owner.SetActive(false);
        var grab = Button(canvas, "grabButton", "GRAB", BottomRight, new Vector2(200, 110), new Vector2(-40, 420), Palette.Primary, 40, UiSprites.Panel);
        grab.Wire(ui, nameof(UIManager.DisableGrabButton));
        grab.Owner.SetActive(false);

        // The objective screen is made after the HUD so that its backdrop covers the controls, and
        // before the menus so that they can cover it in turn.
        var (objective, ok) = ObjectiveScreen(canvas, manager);

        var paused = PlayCards.Pause(canvas, "GamePaused", "PauseCard",
            new("ResumeGame", "RESUME", ui, nameof(UIManager.ResumeGame)),
            new("RestartFromPauseMenu", "RESTART", ui, nameof(UIManager.RestartFromPauseMenu)),
            new("HomeButton", "MAIN MENU", ui, nameof(UIManager.HomeButton)));
        // The menus share handlers but not object names: HomeButton, HomeButton1 and HomeButton2
        // lead to the same method, and the suffix keeps the names distinct within the canvas.
        var completed = PlayCards.Won(canvas, new("LevelCompleted", "CompletedCard", "CompletedTitle", "LEVEL COMPLETE"),
            new("CompletedCoins", "+500 coins", Palette.TitleGold, 46),
            new("OnNextLevel", "NEXT LEVEL", ui, nameof(UIManager.OnNextLevel)),
            new("RestartLevel", "REPLAY", ui, nameof(UIManager.RestartLevel)),
            new("HomeButton1", "MENU", ui, nameof(UIManager.HomeButton)));
        var (failed, _) = PlayCards.Lost(canvas, new("LevelFailed", "FailedCard", "FailedTitle", "LEVEL FAILED"), null,
            new("RestartLevel1", "TRY AGAIN", ui, nameof(UIManager.RestartLevel)),
            new("HomeButton2", "MAIN MENU", ui, nameof(UIManager.HomeButton)));

        // The UIManager gets scene objects rather than components, because showing or hiding a
        // panel is done on its object.
        ui.LevelCompleted = completed;
        ui.LevelFailed = failed;
        ui.GamePaused = paused;
        ui.ringBell = bell.Owner;
        ui.grabButton = grab.Owner;
        ui.objevtive = objective.Owner;

        return new LevelsHud
        {
            Canvas = canvas,
            Controls = controls,
            MinimapArea = minimap,
            HealthBars = bars,
            Timer = timer,
            PauseButton = pause.Owner,
            Objective = objective,
            ObjectiveOk = ok,
        };
    }

    /// <summary>
    /// Builds the objective card and returns its handler with the button that starts the level. The
    /// handler is added before the buttons because they are wired to it.
    /// </summary>
    static (ObjectiveHandler, UiButton) ObjectiveScreen(SceneObject canvas, GamePlayManager manager)
    {
        var panel = Panel(canvas, "ObjectivePanel", Palette.Backdrop);
        var card = Card(panel, "ObjectiveCard", new Vector2(1200, 640));
        Text(card, "ObjectiveTitle", "OBJECTIVE", Top, new Vector2(1100, 110), new Vector2(0, -30), 64, color: Palette.Accent, bold: true);
        var text = Text(card, "ObjectiveText", "", Center, new Vector2(1040, 300), new Vector2(0, 20), 44, color: Palette.TextLight);
        var handler = panel.AddComponent<ObjectiveHandler>(h =>
        {
            // Both fields point at the same text object, so a write through either one changes
            // what the card shows.
            h._text = text;
            h.ObjDesText = text;
            h.ObjectiveDescriptions = Array.ConvertAll(LevelTable.Levels, l => l.Objective);
        });
        // A tap on the card shows the whole text at once; OK appears with it.
        var show = Stretch(card, "ObjText").AddComponent<UiButton>();
        // The button has no picture of its own; the clear image gives it a surface over the whole
        // card without hiding the text.
        show.Owner.AddComponent<UiImage>(i => i.Color = Color.Clear);
        show.Wire(handler, nameof(ObjectiveHandler.ObjText));
        // Made after the card-wide tap area, so it lies on top of it. In the reverse order the tap
        // area would cover this button.
        var ok = Button(card, "OkButton", "PLAY", Bottom, new Vector2(380, 110), new Vector2(0, 40), Palette.Success, 48, UiSprites.Panel);
        // One press reaches two targets, wired in this order: the handler, then the manager's
        // level start.
        ok.Wire(handler, nameof(ObjectiveHandler.OkButtonClick)).Wire(manager, nameof(GamePlayManager.StartLevelSettings)).AsDefault();
        ok.Owner.SetActive(false);
        // Set here and not in the handler's setup above, because the button needs the handler for
        // its wiring and so cannot exist earlier.
        handler.OkButton = ok.Owner;
        panel.AddComponent<ObjectiveReveal>(r => r.handler = handler);
        return (handler, ok);
    }

    static SceneObject Card(SceneObject panel, string name, Vector2 size) =>
        Image(panel, name, Center, size, Vector2.Zero, Palette.PanelDark, UiSprites.Panel).Owner;
}
