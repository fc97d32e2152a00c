using HeroCity.Engine;

namespace HeroCity.Game.State.Missions;

/// <summary>Ends a mission's cut scene (at its end or on skip) and hands over to the level with the count-down running.</summary>
public sealed class cutscenManager : Behaviour
{
    public static cutscenManager? instance { get => GameSlot<cutscenManager>.Value; set => GameSlot<cutscenManager>.Value = value; }

    /// <summary>The cut scene this belongs to.</summary>
    public SceneObject? currentScene;

    /// <summary>Set once the cut scene has ended.</summary>
    public bool isSkip = false;

    protected override void OnCreate() => instance = this;

    public void cutSceneEnd()
    {
        isSkip = true;
        GameRefs.SetActive(this, currentScene, false, nameof(currentScene));
        var levels = LevelsManager._instance;
        if (!GameRefs.Has(this, levels, "LevelsManager"))
            levels = null;
        if (levels != null)
        {
            GameRefs.SetActive(levels, levels.cutObj, false, nameof(LevelsManager.cutObj));
            levels.isControlsActive(true);
        }
        var ui = GamePlayUI._instance;
        if (GameRefs.Has(this, ui, "GamePlayUI"))
        {
            GameRefs.SetActive(ui, ui.spirel, true, nameof(GamePlayUI.spirel));
            GameRefs.SetActive(ui, ui.timerPanal, true, nameof(GamePlayUI.timerPanal));
        }
        levels?.loadLevel();
        var manager = GamePlaymanager._instance;
        if (GameRefs.Has(this, manager, "GamePlaymanager"))
            manager.isStopTime = true;
    }
}
