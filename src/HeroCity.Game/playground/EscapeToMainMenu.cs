using HeroCity.Engine;

namespace HeroCity.Game.Playground;

/// <summary>Esc (or the gamepad's Start) leaves a free-play scene for the main menu.</summary>
public sealed class EscapeToMainMenu : Behaviour
{
    public string sceneName = "MainMenu";

    bool leaving;

    protected override void OnUpdate()
    {
        if (leaving || (!Input.GetKeyDown(Key.Escape) && !Input.GetButtonDown(GamepadButton.Start)))
            return;
        leaving = true;
        SceneChange.To(sceneName);
    }
}
