using System.Collections;
using HeroCity.Engine;

namespace HeroCity.Game.State.Missions;

public sealed partial class GamePlaymanager
{
    const float EndTimeScale = 0.000001f;

    // Stands in for the success screen's state when the scene has none, so progress still moves on only once.
    bool completionStored;

    /// <summary>The level is lost: the failed screen, and play winds down.</summary>
    public void levelFail()
    {
        var ui = Screens();
        if (ui != null && ui.failPanel != null && ui.failPanel.ActiveSelf)
            return;
        if (ui != null)
            GameRefs.SetActive(ui, ui.failPanel, true, nameof(GamePlayUI.failPanel));
        Time.Scale = EndTimeScale;
        if (ui != null)
        {
            GameRefs.SetActive(ui, ui.timerPanal, false, nameof(GamePlayUI.timerPanal));
            GameRefs.SetActive(ui, ui.pauseBtn, false, nameof(GamePlayUI.pauseBtn));
        }
        GameRefs.SetActive(this, minimapTarget, false, nameof(minimapTarget));
        isStopTime = false;
        Invoke(nameof(levelEndDelay), 3);
        isShoot = false;
    }

    /// <summary>The level's goal is met: stop the clock and run the completed sequence.</summary>
    public void levelCompletee()
    {
        isStopTime = false;
        var ui = Screens();
        if (ui != null)
        {
            GameRefs.SetActive(ui, ui.pauseBtn, false, nameof(GamePlayUI.pauseBtn));
            GameRefs.SetActive(ui, ui.timerPanal, false, nameof(GamePlayUI.timerPanal));
        }
        GameRefs.SetActive(this, minimapTarget, false, nameof(minimapTarget));
        isShoot = false;
        StartRoutine(levelComplete());
    }

    IEnumerator levelComplete()
    {
        // The level goes on visibly for a moment; enemies no longer fire.
        yield return Wait.Seconds(2.5f);
        Time.Scale = EndTimeScale;
        var ui = Screens();
        int level = Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault);
        if ((level == 1 || level == 4) && ui != null)
            GameRefs.SetActive(ui, ui.rateUsPanel, true, nameof(GamePlayUI.rateUsPanel));
        bool shown = ui != null && GameRefs.IsLive(ui.successPanel) ? ui.successPanel.ActiveSelf : completionStored;
        if (shown)
            yield break;
        if (ui != null)
            GameRefs.SetActive(ui, ui.successPanel, true, nameof(GamePlayUI.successPanel));
        completionStored = true;
        int next = Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault) + 1;
        Prefs.SetInt(PrefKeys.LevelNo, next);
        if (Prefs.GetInt(PrefKeys.TotalLevels, PrefKeys.TotalLevelsDefault) < next)
            Prefs.SetInt(PrefKeys.TotalLevels, next);
        Invoke(nameof(levelEndDelay), 3);
    }

    /// <summary>Scripted return of the hero to the first spawn marker; nothing starts it yet.</summary>
    public IEnumerator lvl6CutScenee()
    {
        yield return Wait.Seconds(3);
        var levels = LevelsManager._instance;
        if (!GameRefs.Has(this, levels, "LevelsManager") || !GameRefs.Has(this, character, nameof(character)))
            yield break;
        var marker = GameRefs.At(levels, levels.characterSpawnPoint, 0, nameof(LevelsManager.characterSpawnPoint));
        if (marker != null)
            character.Transform.Position = marker.Transform.Position;
    }

    GamePlayUI? Screens()
    {
        var ui = GamePlayUI._instance;
        return GameRefs.Has(this, ui, "GamePlayUI") ? ui : null;
    }
}
