using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The settings panel's close button: back to the main screen.</summary>
public sealed class SettingPannelHandler : Behaviour
{
    public SceneObject? Logo;
    public SceneObject? SettingPanel;

    public void OnSettingPannelClose()
    {
        GameRefs.SetActive(this, Logo, true, nameof(Logo));
        GameRefs.SetActive(this, SettingPanel, false, nameof(SettingPanel));
    }
}
