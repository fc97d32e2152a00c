using HeroCity.Engine;

namespace HeroCity.Game.State.Missions;

/// <summary>
/// The missions' screens (objective, pause, success, failed, rate-us) and their buttons. Holding sets the level
/// manager's isStopTime to false, releasing sets it to true.
/// </summary>
public sealed class GamePlayUI : Behaviour
{
    const float PausedTimeScale = 0.000001f;

    public static GamePlayUI? _instance { get => GameSlot<GamePlayUI>.Value; set => GameSlot<GamePlayUI>.Value = value; }

    public SceneObject? pauseBtn;

    /// <summary>Part of the count-down display, switched on when play begins.</summary>
    public SceneObject? timer;

    public SceneObject? timerPanal;

    /// <summary>Switched on when play begins.</summary>
    public SceneObject? spirel;

    public SceneObject? successPanel;

    public SceneObject? failPanel;

    public SceneObject? pausePanel;

    public SceneObject? objectivPanel;

    public SceneObject? rateUsPanel;

    /// <summary>Switched on when the objective panel closes.</summary>
    public SceneObject? limitPanel;

    protected override void OnCreate() => _instance = this;

    protected override void OnQuit() => Prefs.SetInt(PrefKeys.Aamda, 0);

    public void showObjective()
    {
        Show(objectivPanel, true, nameof(objectivPanel));
        Show(timerPanal, false, nameof(timerPanal));
        SetCountdownRunning(false);
        SetMarker(false);
    }

    public void skipObjective()
    {
        Show(objectivPanel, false, nameof(objectivPanel));
        SetCountdownRunning(true);
        SetMarker(true);
        Show(timerPanal, true, nameof(timerPanal));
        Show(timer, true, nameof(timer));
        Time.Scale = 1;
        Show(spirel, true, nameof(spirel));
        Show(limitPanel, true, nameof(limitPanel));
    }

    public void pause()
    {
        Time.Scale = PausedTimeScale;
        SetCountdownRunning(false);
        SetMarker(false);
        Show(pausePanel, true, nameof(pausePanel));
    }

    public void resume()
    {
        Time.Scale = 1;
        SetMarker(true);
        SetCountdownRunning(true);
        Show(pausePanel, false, nameof(pausePanel));
    }

    public void pauseRestart() => PlayAt(1);

    public void pauseMainMenu() => PlayAt(0);

    public void levelEndMainMenu() => PlayAt(0);

    /// <summary>Replay: the completed sequence already moved "levelno" on, so take it back first.</summary>
    public void levelCompRestart()
    {
        Time.Scale = 1;
        Prefs.SetInt(PrefKeys.LevelNo, Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault) - 1);
        Scenes.Load(1);
    }

    public void levelFailRestart() => PlayAt(1);

    public void next()
    {
        Time.Scale = 1;
        Prefs.SetInt(PrefKeys.LevelSelection, 1);
        Scenes.Load(0);
    }

    public void rateUS() => Show(rateUsPanel, false, nameof(rateUsPanel));

    public void no() => Show(rateUsPanel, false, nameof(rateUsPanel));

    /// <summary>Opens another game's store page; the button gives the link.</summary>
    public void gamesPromotion(string storeLink) => App.OpenLink(storeLink);

    public void skipLevel()
    {
    }

    static void PlayAt(int buildPosition)
    {
        Time.Scale = 1;
        Scenes.Load(buildPosition);
    }

    void Show(SceneObject? obj, bool on, string field) => GameRefs.SetActive(this, obj, on, field);

    void SetCountdownRunning(bool running)
    {
        var manager = GamePlaymanager._instance;
        if (GameRefs.Has(this, manager, "GamePlaymanager"))
            manager.isStopTime = running;
    }

    void SetMarker(bool on)
    {
        var manager = GamePlaymanager._instance;
        if (GameRefs.Has(this, manager, "GamePlaymanager"))
            GameRefs.SetActive(manager, manager.minimapTarget, on, nameof(GamePlaymanager.minimapTarget));
    }
}
