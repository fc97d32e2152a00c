/*
 * Builds the whole missions canvas in one pass and hands back references to the objects other code
 * must reach later. MissionsScene calls Build once, then copies the references into GamePlayUI,
 * LevelsManager and GamePlaymanager, which switch the pieces on and off during play. Presses
 * travel the other way: buttons are wired by method name to GamePlayUI, or to SkipCutScene for the
 * skip button. Creation order matters, since siblings made later draw over earlier ones.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>The missions' screens: HUD, cut-scene container, objective, pause, success, failed and rate-us panels.</summary>
public sealed class MissionsHud
{
    public required SceneObject Canvas { get; init; }
    public required SceneObject TimerPanel { get; init; }
    /// <summary>
    /// The clock icon's object, not the read-out: MissionsScene gives this one to GamePlayUI.timer,
    /// while TimerText goes to GamePlaymanager.Timer. Swapping them would toggle the wrong thing.
    /// </summary>
    public required SceneObject TimerObject { get; init; }
    public required UiText TimerText { get; init; }
    public required SceneObject PauseButton { get; init; }
    public required SceneObject LimitPanel { get; init; }
    public required UiText LimitText { get; init; }
    /// <summary>
    /// Handed to LevelsManager.playerControls together with MinimapArea and HealthBars, so the
    /// three are treated as one group there.
    /// </summary>
    public required SceneObject Controls { get; init; }
    public required SceneObject CutSceneContainer { get; init; }
    public required SceneObject SkipButton { get; init; }
    public required SceneObject ObjectivePanel { get; init; }
    public required SceneObject PausePanel { get; init; }
    public required SceneObject SuccessPanel { get; init; }
    public required SceneObject FailPanel { get; init; }
    public required SceneObject RateUsPanel { get; init; }
    public required SceneObject MinimapArea { get; init; }
    public required SceneObject HealthBars { get; init; }

    /// <summary>
    /// Both components must already exist, because the buttons are wired to these very instances.
    /// Nothing is assigned on them here; the caller has to copy the returned references across
    /// before play starts.
    /// </summary>
    public static MissionsHud Build(Scene scene, GamePlayUI ui, SkipCutScene skip)
    {
        var canvas = Canvas(scene, "HUD");
        // Things that float over the world come first, so every HUD text draws over them.
        var bars = Stretch(canvas, "HealthBars");
        MissionsHudFeedback.Markers(canvas);

        var (timerPanel, timerText) = HudPanels.Timer(canvas, "timerPanal", "Timer");
        // Off until play begins (a cut scene's end, START on the objective): an empty box means nothing then.
        timerPanel.SetActive(false);
        // The clock icon lights up once play begins; the read-out itself is always there.
        var timerObj = Image(timerPanel, "timer", UiFactory.Left, new Vector2(56, 56), new Vector2(22, 0), Palette.Accent, GameIcons.Get("bolt")).Owner;
        timerObj.SetActive(false);
        // The read-out draws over the icon.
        timerText.Owner.Transform.SetAsLastSibling();

        var pause = Button(canvas, "pauseBtn", "II", TopRight, new Vector2(120, 120), new Vector2(-30, -24), Palette.PanelDark, 56, UiSprites.Panel);
        // The handler is passed as a method name, so nameof keeps the wiring in step when a method
        // is renamed.
        pause.Wire(ui, nameof(GamePlayUI.pause));

        var limit = HudPanels.Counter(canvas, "TARGETS", "limitText");

        // Switched on when the objective is accepted; the live objective line under the timer says what is left.
        var limitPanel = Rect(canvas, "limitPanel", Top, new Vector2(520, 60), new Vector2(0, -146));
        // The counter text above is built from the canvas and not under this panel, so switching
        // the panel leaves the count alone.
        limitPanel.SetActive(false);

        MissionsHudFeedback.ObjectiveLine(timerPanel);

        // Only an empty area here: MissionsScene adds the Minimap component once it can point it
        // at the hero.
        var minimap = Rect(canvas, "MinimapArea", TopLeft, new Vector2(340, 340), new Vector2(24, -24));

        var controls = Stretch(canvas, "PlayerControls");
        Abilities.ActionControls.Hint(controls);

        // Cut scenes: letterbox bars, the typed briefing and the skip button.
        var cut = Stretch(canvas, "cutObj");
        Image(cut, "LetterboxTop", Top, new Vector2(1920, 130), Vector2.Zero, Color.Black);
        // Taller than the top bar to hold the briefing: the subtitle is 170 high and sits 16 up,
        // so it ends at 186, inside the bar's 200.
        Image(cut, "LetterboxBottom", Bottom, new Vector2(1920, 200), Vector2.Zero, Color.Black);
        var subtitle = Text(cut, "Subtitle", "", Bottom, new Vector2(1500, 170), new Vector2(0, 16), 44, color: Palette.TextLight);
        subtitle.Owner.AddComponent<UITextTypeWriter>();
        cut.SetActive(false);
        // A child of the canvas and not of the cut-scene container, so hiding one does not hide
        // the other; LevelsManager receives both. At 230 up it clears the 200-high bottom bar by
        // 30.
        var skipButton = Button(canvas, "skipCutSceneButton", "SKIP  ▶", BottomRight, new Vector2(260, 100), new Vector2(-40, 230), Palette.Accent, 42, UiSprites.Panel);
        skipButton.Wire(skip, nameof(SkipCutScene.Skip));
        // Its own screen: Enter or A skips while a cut scene plays.
        skipButton.Owner.AddComponent<UiScreen>();
        skipButton.AsDefault();
        skipButton.Owner.SetActive(false);

        var objective = Panel(canvas, "objectivPanel", Palette.Backdrop, active: false);
        var card = Image(objective, "ObjectiveCard", Center, new Vector2(1200, 620), Vector2.Zero, Palette.PanelDark, UiSprites.Panel).Owner;
        Text(card, "ObjectiveTitle", "OBJECTIVE", Top, new Vector2(1100, 110), new Vector2(0, -30), 64, color: Palette.Accent, bold: true);
        // Starts empty because the objective differs per mission; the text is supplied at run
        // time.
        var objText = Text(card, "ObjectiveText", "", Center, new Vector2(1040, 280), new Vector2(0, 10), 44, color: Palette.TextLight);
        objText.Owner.AddComponent<UITextTypeWriter>();
        Button(card, "skipObjective", "START", Bottom, new Vector2(380, 110), new Vector2(0, 40), Palette.Success, 48, UiSprites.Panel)
            .Wire(ui, nameof(GamePlayUI.skipObjective)).AsDefault();

        var pausePanel = PlayCards.Pause(canvas, "pausePanel", "PauseCard",
            new("resume", "RESUME", ui, nameof(GamePlayUI.resume)),
            new("pauseRestart", "RESTART", ui, nameof(GamePlayUI.pauseRestart)),
            new("pauseMainMenu", "MAIN MENU", ui, nameof(GamePlayUI.pauseMainMenu)));
        // Built after the HUD and the controls, so the end cards draw over them.
        var success = PlayCards.Won(canvas, new("successPanel", "SuccessCard", "SuccessTitle", "MISSION COMPLETE"),
            new("SuccessText", "The streets are safe again.", Palette.TextLight),
            new("next", "NEXT", ui, nameof(GamePlayUI.next)),
            new("levelCompRestart", "REPLAY", ui, nameof(GamePlayUI.levelCompRestart)),
            new("levelEndMainMenu", "MENU", ui, nameof(GamePlayUI.levelEndMainMenu)));
        // The menu button calls the same levelEndMainMenu as the success card; only its object
        // name differs. The text comes back along with the panel because the reason line below
        // needs it.
        var (fail, failText) = PlayCards.Lost(canvas, new("failPanel", "FailCard", "FailTitle", "MISSION FAILED"),
            new("FailText", "Time ran out.", Palette.TextLight),
            new("levelFailRestart", "TRY AGAIN", ui, nameof(GamePlayUI.levelFailRestart)),
            new("levelEndMainMenu1", "MAIN MENU", ui, nameof(GamePlayUI.levelEndMainMenu)));
        // A mission can also fail through the hero's death, which MissionsScene wires to
        // levelFail, so the fixed "Time ran out." would not fit each case. The component holds the
        // text so the reason can be changed.
        fail.AddComponent<FailReasonText>(f => f.text = failText);

        // Assembled by hand from a plain Rect, without the full-screen backdrop the objective
        // uses, so the screen component, the background and the switching off are all added here.
        // Being last on the canvas, it draws over the success card.
        var rate = Rect(canvas, "rateUsPanel", Center, new Vector2(760, 420), new Vector2(0, -60));
        rate.AddComponent<UiScreen>();
        rate.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Hex("#1A2A52F8");
            i.Sprite = UiSprites.Panel;
        });
        Text(rate, "RateTitle", "Enjoying HeroCity?", Top, new Vector2(700, 100), new Vector2(0, -30), 52, color: Palette.TextLight, bold: true);
        Text(rate, "RateStars", "★★★★★", Center, new Vector2(700, 90), new Vector2(0, 20), 70, color: Palette.TitleGold);
        // The two buttons mirror each other about the centre: 280 wide at -160 and 160, they span
        // -300 to -20 and 20 to 300, leaving a gap of 40.
        Button(rate, "rateUS", "RATE", Bottom, new Vector2(280, 100), new Vector2(-160, 40), Palette.Accent, 42, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.rateUS)).AsDefault();
        Button(rate, "no", "LATER", Bottom, new Vector2(280, 100), new Vector2(160, 40), Palette.Muted, 42, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.no)).AsCancel();
        rate.SetActive(false);

        // All the properties are required, so a new one that is not filled in here stops the build
        // instead of turning up as null in play.
        return new MissionsHud
        {
            Canvas = canvas,
            TimerPanel = timerPanel,
            TimerObject = timerObj,
            TimerText = timerText,
            PauseButton = pause.Owner,
            LimitPanel = limitPanel,
            LimitText = limit,
            Controls = controls,
            CutSceneContainer = cut,
            SkipButton = skipButton.Owner,
            ObjectivePanel = objective,
            PausePanel = pausePanel,
            SuccessPanel = success,
            FailPanel = fail,
            RateUsPanel = rate,
            MinimapArea = minimap,
            HealthBars = bars,
        };
    }
}
