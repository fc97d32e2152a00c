using HeroCity.Engine;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>Esc (or the gamepad's Start) pauses a mission in play and resumes it from the pause screen.</summary>
public sealed class PauseShortcut : Behaviour
{
    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetButtonDown(GamepadButton.Start))
            return;
        var ui = GamePlayUI._instance;
        if (ui == null || !ui.IsAlive)
            return;
        if (ui.pausePanel is { IsAlive: true } panel && panel.ActiveInHierarchy)
            ui.resume();
        else if (ui.pauseBtn is { IsAlive: true } button && button.ActiveInHierarchy)
            ui.pause();
    }
}
