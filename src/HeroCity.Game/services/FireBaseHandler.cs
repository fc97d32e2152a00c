/*
 * Turns moments of play into named analytics events through one surviving handler. OnCreate
 * settles which copy stays, and that copy's first OnEnable begins the check, whose answer reaches
 * OnChecked later. The event methods consult none of this state: they hand a finished name
 * straight to the service, with any number built into the name instead of sent as a parameter.
 */
using System.Globalization;
using HeroCity.Engine;
using HeroCity.Kits.Analytics;

namespace HeroCity.Game.Services;

/// <summary>
/// Sends the game's named analytics events. The first one lives for the whole run; set-up waits for the service
/// library's device check and runs only when it reports the services available. Events go out either way: the
/// service keeps those sent before it is ready.
/// </summary>
public sealed class FireBaseHandler : Behaviour
{
    public static FireBaseHandler? fbaseInstance { get => GameSlot<FireBaseHandler>.Value; set => GameSlot<FireBaseHandler>.Value = value; }

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    public bool firebaseInitialized;

    /// <summary>
    /// Set in OnCreate and read in OnEnable, so a copy already marked for destruction begins no
    /// second check.
    /// </summary>
    bool duplicate;
    bool enabledOnce;

    protected override void OnCreate()
    {
        if (GameRefs.IsLive(fbaseInstance))
        {
            duplicate = true;
            SceneObject.Destroy(Owner);
            return;
        }
        fbaseInstance = this;
        SceneObject.MarkPersistent(Owner);
    }

    protected override void OnEnable()
    {
        // Disabling and enabling the object again must not repeat the set-up.
        if (duplicate || enabledOnce)
            return;
        enabledOnce = true;
        ServiceCheck.Begin(this, OnChecked);
    }

    /// <summary>
    /// Runs inside ServiceCheck's try block, so an exception here is reported there. The flag is
    /// set after both settings calls; if either throws, it stays false.
    /// </summary>
    void OnChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status == DependencyStatus.Available)
        {
            GameLog.Info("Enabling data collection.");
            AnalyticsService.SetAnalyticsCollectionEnabled(true);
            AnalyticsService.SetSessionTimeoutDuration(new TimeSpan(0, 30, 0));
            firebaseInitialized = true;
            _ = ServiceApp.DefaultInstance;
        }
        else
        {
            GameLog.Error(ServiceCheck.Unavailable(status));
        }
    }

    /// <summary>
    /// Invariant digits keep event names identical whatever the device's culture: LevelStart(3)
    /// sends "levelstart_ level_3".
    /// </summary>
    static string Number(int num) => num.ToString(CultureInfo.InvariantCulture);

    public void GameStartAnalytics()
    {
        AnalyticsService.LogEvent("game_started");
        GameLog.Info("game_started");
    }

    public void LevelStart(int num)
    {
        string name = "levelstart_ level_" + Number(num);
        AnalyticsService.LogEvent(name);
        GameLog.Info(name);
    }

    public void LevelWinAnalytics(int num)
    {
        string name = "levelwin_ level_" + Number(num);
        AnalyticsService.LogEvent(name);
        GameLog.Info(name);
    }

    public void LevelFailAnalytics(int num)
    {
        AnalyticsService.LogEvent("levelfail_ level_" + Number(num));
        GameLog.Info("levelfail__level_" + Number(num));
    }

    public void modeselectionAnalytics(int num) => AnalyticsService.LogEvent("mode_slected_ " + Number(num));

    public void Onpausepressed(int num) => AnalyticsService.LogEvent("pausepressed_ level_" + Number(num));

    public void BackToHomeAnalytics(int num) => AnalyticsService.LogEvent("back_home_ level_" + Number(num));
}
