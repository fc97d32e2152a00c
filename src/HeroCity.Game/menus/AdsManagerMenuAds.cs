using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The menu's ad placements through the game's ad manager.</summary>
internal sealed class AdsManagerMenuAds : IMenuAds
{
    bool warned;

    public void ShowAdmobBanner() => Missing();

    public void ShowNativeBanner() => Missing();

    public void HideNativeBanner() => Missing();

    public void ShowInterstitialAd() => Missing();

    public void ShowRewardedAd() => Missing();

    void Missing()
    {
        if (warned)
            return;
        warned = true;
        GameLog.Warning("Menu: there is no ad manager; ad placements are skipped.");
    }
}
