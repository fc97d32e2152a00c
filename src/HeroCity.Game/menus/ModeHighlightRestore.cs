using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>
/// Back in the menu after a level, the mode selection highlights the environment mode still chosen in the game
/// manager rather than the scene's first one.
/// </summary>
public sealed class ModeHighlightRestore : Behaviour
{
    public MainMenuHandler? menu;

    protected override void OnStart()
    {
        var gm = GameManager.Instance;
        if (menu == null || !GameRefs.IsLive(gm))
            return;
        var highlighters = menu.modesHighlighter;
        if (gm.selectedMode < 0 || gm.selectedMode >= highlighters.Length)
            return;
        for (int i = 0; i < highlighters.Length; i++)
        {
            if (highlighters[i] is { IsAlive: true } h)
                h.SetActive(i == gm.selectedMode);
        }
    }
}
