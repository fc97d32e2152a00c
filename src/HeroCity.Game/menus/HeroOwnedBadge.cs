using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>
/// Keeps the hero panel's tick and padlock true to the hero on screen while browsing: the tick while that hero is
/// owned (Next shows, so it can be picked), the padlock while it is locked (the unlock video shows instead).
/// </summary>
public sealed class HeroOwnedBadge : Behaviour
{
    public MainMenuHandler? menu;
    public SceneObject? tick;
    public SceneObject? padlock;

    protected override void OnLateUpdate()
    {
        if (menu == null || !GameRefs.IsLive(menu.NextBtn))
            return;
        bool owned = menu.NextBtn.ActiveSelf;
        if (GameRefs.IsLive(tick) && tick.ActiveSelf != owned)
            tick.SetActive(owned);
        if (GameRefs.IsLive(padlock) && padlock.ActiveSelf == owned)
            padlock.SetActive(!owned);
    }
}
