using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>Shows the name of the hero the menu has on screen.</summary>
public sealed class HeroNameLabel : Behaviour
{
    public MainMenuHandler? menu;
    public UiText? label;
    public string[] names = Array.Empty<string>();

    int shown = -1;

    protected override void OnUpdate()
    {
        if (menu == null || label == null || menu.countTex == shown)
            return;
        shown = menu.countTex;
        label.Text = shown >= 0 && shown < names.Length ? names[shown] : "";
    }
}
