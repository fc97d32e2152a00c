using HeroCity.Engine;

namespace HeroCity.Game.State.Levels.Glue;

/// <summary>Esc (or the gamepad's Start) opens the pause menu while the level is in play and closes it again.</summary>
public sealed class LevelPauseKey : Behaviour
{
    /// <summary>The pause button: pausing by key is offered only while it is on screen.</summary>
    public SceneObject? pauseButton;

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetButtonDown(GamepadButton.Start))
            return;
        var ui = UIManager.Instance;
        if (!GameRefs.IsLive(ui))
            return;
        if (GameRefs.IsLive(ui.GamePaused) && ui.GamePaused.ActiveSelf)
            ui.ResumeGame();
        else if (GameRefs.IsLive(pauseButton) && pauseButton.ActiveInHierarchy && !Decided())
            ui.GamePausedMenu();
    }

    static bool Decided() => GameRefs.IsLive(GamePlayManager.instance) && GamePlayManager.instance.Outcome != LevelOutcome.None;
}
