using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>A button target that shows or hides one object: the close buttons inside the menu's panels.</summary>
public sealed class PanelSwitch : Behaviour
{
    public void Show(SceneObject? target) => Switch(target, true);

    public void Hide(SceneObject? target) => Switch(target, false);

    void Switch(SceneObject? target, bool active)
    {
        if (target != null && target.IsAlive)
            target.SetActive(active);
        else
            GameRefs.WarnOnce(this, "target", "a panel switch was wired without an object");
    }
}
