/*
 * Runs the menus of a level: each handler switches a panel, sets the clock, plays a sound or loads
 * a scene. OnCreate publishes the object as Instance, through which Timer reports a lost level,
 * LevelPauseKey opens and closes the pause menu, and BellDoor toggles the bell button. The pause
 * and completed menus set Time.Scale to 0, and the handlers that leave them set it back to 1.
 */
using HeroCity.Engine;

namespace HeroCity.Game.State.Levels;

/// <summary>The level-selection levels' menus: pause, completed and failed, with progress, coins and scene changes.</summary>
public sealed class UIManager : Behaviour
{
    const int CoinsForALevel = 500;
    const int LastNextLevel = 7;

    public static UIManager? Instance { get => GameSlot<UIManager>.Value; set => GameSlot<UIManager>.Value = value; }

    public SceneObject? grabButton;

    public SceneObject? LevelCompleted;

    public SceneObject? LevelFailed;

    public SceneObject? GamePaused;

    public SceneObject? ringBell;

    public GameData? Gdata;

    public SceneObject? objevtive;

    public UiText? itemsCollect;

    protected override void OnCreate() => Instance = this;

    public void LevelCompletedMenu()
    {
        GameRefs.SetActive(this, LevelCompleted, true, nameof(LevelCompleted));
        int selected = SelectedLevel();
        // The stored unlock only rises: winning level 3 with 5 stored leaves 5.
        if (selected > Prefs.GetInt(PrefKeys.UnlockLevel, PrefKeys.UnlockLevelDefault))
            Prefs.SetInt(PrefKeys.UnlockLevel, selected);
        // Each call pays again, so this must run once per win.
        StoredCoins.Add(CoinsForALevel);
        Time.Scale = 0;
        LevelServices.PlayEffect(c => c.win);
        LevelServices.ShowInterstitial();
    }

    public void LevelFailedMenu()
    {
        GameRefs.SetActive(this, LevelFailed, true, nameof(LevelFailed));
        LevelServices.PlayEffect(c => c.gameOver);
        LevelServices.ShowInterstitial();
    }

    public void GamePausedMenu()
    {
        GameRefs.SetActive(this, GamePaused, true, nameof(GamePaused));
        Time.Scale = 0;
        Click();
        LevelServices.ShowInterstitial();
    }

    /// <summary>
    /// LevelPauseKey chooses between this and GamePausedMenu by whether GamePaused is active, so
    /// panel and clock must change together.
    /// </summary>
    public void ResumeGame()
    {
        Click();
        GameRefs.SetActive(this, GamePaused, false, nameof(GamePaused));
        Time.Scale = 1;
    }

    public void HomeButton()
    {
        // The scale may still be 0 from a menu, so it is restored before the scene changes.
        Time.Scale = 1;
        Click();
        Scenes.Load(SceneNames.MainMenu);
        LevelServices.ShowInterstitial();
    }

    public void RestartLevel()
    {
        Time.Scale = 1;
        Click();
        Scenes.Load(SceneNames.GamePlayAlias);
        LevelServices.ShowInterstitial();
    }

    public void RestartFromPauseMenu()
    {
        Click();
        Time.Scale = 1;
        Scenes.Load(SceneNames.GamePlayAlias);
    }

    public void OnNextLevel()
    {
        Click();
        Time.Scale = 1;
        var gm = GameManager.Instance;
        // Without a manager there is no level to advance, so the play scene is simply loaded
        // again.
        if (!GameRefs.Has(this, gm, "GameManager"))
        {
            Scenes.Load(SceneNames.GamePlayAlias);
            return;
        }
        gm.SelectedLevel += 1;
        GameLog.Info("Selected level" + gm.SelectedLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The cap follows the step: 6 becomes 7, while 7 becomes 8 and drops back to 7. The log
        // line above shows the uncapped 8.
        if (gm.SelectedLevel >= LastNextLevel)
            gm.SelectedLevel = LastNextLevel;
        gm.ChangeScene(SceneNames.GamePlayAlias);
        Click();
        // Takes the level just selected, not the one finished, and never lowers the stored number:
        // going on from 3 stores 4.
        if (Gdata != null && Gdata.LevelCompleted < gm.SelectedLevel)
            Gdata.LevelCompleted = gm.SelectedLevel;
    }

    public void ShowBellButton() => GameRefs.SetActive(this, ringBell, true, nameof(ringBell));

    public void HideBellBubtton() => GameRefs.SetActive(this, ringBell, false, nameof(ringBell));

    public void EnableGrabButton() => GameRefs.SetActive(this, grabButton, true, nameof(grabButton));

    public void DisableGrabButton() => GameRefs.SetActive(this, grabButton, false, nameof(grabButton));

    public void SetCollectedText()
    {
    }

    static void Click() => LevelServices.PlayEffect(c => c.GenericButtonClip);

    int SelectedLevel()
    {
        var gm = GameManager.Instance;
        if (GameRefs.Has(this, gm, "GameManager"))
            return gm.SelectedLevel;
        // With level 1 as fallback, a win can raise the stored unlock no higher than 1.
        return 1;
    }
}
