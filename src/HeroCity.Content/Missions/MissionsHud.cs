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
    public required SceneObject TimerObject { get; init; }
    public required UiText TimerText { get; init; }
    public required SceneObject PauseButton { get; init; }
    public required SceneObject LimitPanel { get; init; }
    public required UiText LimitText { get; init; }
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

    public static MissionsHud Build(Scene scene, GamePlayUI ui, SkipCutScene skip)
    {
        var canvas = Canvas(scene, "HUD");

        var (timerPanel, timerText) = HudPanels.Timer(canvas, "timerPanal", "Timer");
        // The clock icon lights up once play begins; the read-out itself is always there.
        var timerObj = Image(timerPanel, "timer", UiFactory.Left, new Vector2(56, 56), new Vector2(22, 0), Palette.Accent, GameIcons.Get("bolt")).Owner;
        timerObj.SetActive(false);
        // The read-out draws over the icon.
        timerText.Owner.Transform.SetAsLastSibling();

        var pause = Button(canvas, "pauseBtn", "II", TopRight, new Vector2(120, 120), new Vector2(-30, -24), Palette.PanelDark, 56, UiSprites.Panel);
        pause.Wire(ui, nameof(GamePlayUI.pause));

        var limit = HudPanels.Counter(canvas, "TARGETS", "limitText");

        // Switched on when the objective is accepted; the live objective line under the timer says what is left.
        var limitPanel = Rect(canvas, "limitPanel", Top, new Vector2(520, 60), new Vector2(0, -146));
        limitPanel.SetActive(false);

        MissionsHudFeedback.Build(canvas, timerPanel);

        var minimap = Rect(canvas, "MinimapArea", TopLeft, new Vector2(340, 340), new Vector2(24, -24));
        var bars = Stretch(canvas, "HealthBars");

        var controls = Stretch(canvas, "PlayerControls");
        Abilities.ActionControls.Hint(controls);

        // Cut scenes: letterbox bars, the typed briefing and the skip button.
        var cut = Stretch(canvas, "cutObj");
        Image(cut, "LetterboxTop", Top, new Vector2(1920, 130), Vector2.Zero, Color.Black);
        Image(cut, "LetterboxBottom", Bottom, new Vector2(1920, 200), Vector2.Zero, Color.Black);
        var subtitle = Text(cut, "Subtitle", "", Bottom, new Vector2(1500, 170), new Vector2(0, 16), 44, color: Palette.TextLight);
        subtitle.Owner.AddComponent<UITextTypeWriter>();
        cut.SetActive(false);
        var skipButton = Button(canvas, "skipCutSceneButton", "SKIP  ▶", BottomRight, new Vector2(260, 100), new Vector2(-40, 230), Palette.Accent, 42, UiSprites.Panel);
        skipButton.Wire(skip, nameof(SkipCutScene.Skip));
        // Its own screen: Enter or A skips while a cut scene plays.
        skipButton.Owner.AddComponent<UiScreen>();
        skipButton.AsDefault();
        skipButton.Owner.SetActive(false);

        var objective = Panel(canvas, "objectivPanel", Palette.Backdrop, active: false);
        var card = Image(objective, "ObjectiveCard", Center, new Vector2(1200, 620), Vector2.Zero, Palette.PanelDark, UiSprites.Panel).Owner;
        Text(card, "ObjectiveTitle", "OBJECTIVE", Top, new Vector2(1100, 110), new Vector2(0, -30), 64, color: Palette.Accent, bold: true);
        var objText = Text(card, "ObjectiveText", "", Center, new Vector2(1040, 280), new Vector2(0, 10), 44, color: Palette.TextLight);
        objText.Owner.AddComponent<UITextTypeWriter>();
        Button(card, "skipObjective", "START", Bottom, new Vector2(380, 110), new Vector2(0, 40), Palette.Success, 48, UiSprites.Panel)
            .Wire(ui, nameof(GamePlayUI.skipObjective)).AsDefault();

        var pausePanel = Panel(canvas, "pausePanel", Palette.Backdrop, active: false);
        var pauseCard = Image(pausePanel, "PauseCard", Center, new Vector2(760, 640), Vector2.Zero, Palette.PanelDark, UiSprites.Panel).Owner;
        Text(pauseCard, "PauseTitle", "PAUSED", Top, new Vector2(700, 120), new Vector2(0, -30), 72, color: Palette.TextLight, bold: true);
        Button(pauseCard, "resume", "RESUME", Center, new Vector2(480, 110), new Vector2(0, 60), Palette.Success, 46, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.resume)).AsDefault().AsCancel();
        Button(pauseCard, "pauseRestart", "RESTART", Center, new Vector2(480, 110), new Vector2(0, -70), Palette.Primary, 46, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.pauseRestart));
        Button(pauseCard, "pauseMainMenu", "MAIN MENU", Center, new Vector2(480, 110), new Vector2(0, -200), Palette.Muted, 46, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.pauseMainMenu));

        var success = Panel(canvas, "successPanel", Palette.Backdrop, active: false);
        var winCard = Image(success, "SuccessCard", Center, new Vector2(900, 640), Vector2.Zero, Palette.PanelDark, UiSprites.Panel).Owner;
        Text(winCard, "SuccessTitle", "MISSION COMPLETE", Top, new Vector2(860, 120), new Vector2(0, -40), 70, color: Palette.TitleGold, bold: true);
        Text(winCard, "SuccessText", "The streets are safe again.", Center, new Vector2(800, 80), new Vector2(0, 80), 40, color: Palette.TextLight);
        Button(winCard, "next", "NEXT", Center, new Vector2(420, 110), new Vector2(0, -40), Palette.Success, 48, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.next)).AsDefault();
        Button(winCard, "levelCompRestart", "REPLAY", Bottom, new Vector2(300, 100), new Vector2(-170, 50), Palette.Primary, 40, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.levelCompRestart));
        Button(winCard, "levelEndMainMenu", "MENU", Bottom, new Vector2(300, 100), new Vector2(170, 50), Palette.Muted, 40, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.levelEndMainMenu));

        var fail = Panel(canvas, "failPanel", Color.Hex("#2A0B0BE6"), active: false);
        var failCard = Image(fail, "FailCard", Center, new Vector2(900, 600), Vector2.Zero, Palette.PanelDark, UiSprites.Panel).Owner;
        Text(failCard, "FailTitle", "MISSION FAILED", Top, new Vector2(860, 120), new Vector2(0, -40), 70, color: Palette.Danger, bold: true);
        var failText = Text(failCard, "FailText", "Time ran out.", Center, new Vector2(800, 80), new Vector2(0, 60), 40, color: Palette.TextLight);
        fail.AddComponent<FailReasonText>(f => f.text = failText);
        Button(failCard, "levelFailRestart", "TRY AGAIN", Center, new Vector2(440, 110), new Vector2(0, -70), Palette.Primary, 46, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.levelFailRestart)).AsDefault();
        Button(failCard, "levelEndMainMenu1", "MAIN MENU", Bottom, new Vector2(440, 100), new Vector2(0, 40), Palette.Muted, 40, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.levelEndMainMenu));

        var rate = Rect(canvas, "rateUsPanel", Center, new Vector2(760, 420), new Vector2(0, -60));
        rate.AddComponent<UiScreen>();
        rate.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Hex("#1A2A52F8");
            i.Sprite = UiSprites.Panel;
        });
        Text(rate, "RateTitle", "Enjoying HeroCity?", Top, new Vector2(700, 100), new Vector2(0, -30), 52, color: Palette.TextLight, bold: true);
        Text(rate, "RateStars", "★★★★★", Center, new Vector2(700, 90), new Vector2(0, 20), 70, color: Palette.TitleGold);
        Button(rate, "rateUS", "RATE", Bottom, new Vector2(280, 100), new Vector2(-160, 40), Palette.Accent, 42, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.rateUS)).AsDefault();
        Button(rate, "no", "LATER", Bottom, new Vector2(280, 100), new Vector2(160, 40), Palette.Muted, 42, UiSprites.Panel).Wire(ui, nameof(GamePlayUI.no)).AsCancel();
        rate.SetActive(false);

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
