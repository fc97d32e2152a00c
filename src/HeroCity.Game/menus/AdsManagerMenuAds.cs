using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The menu's ad placements through the game's ad manager.</summary>
internal sealed class AdsManagerMenuAds : IMenuAds
{
    bool warned;

    public void ShowAdmobBanner() => Manager()?.ShowAdmobBanner();

    public void ShowNativeBanner() => Manager()?.ShowNativeBanner();

    public void HideNativeBanner() => Manager()?.HideNativeBanner();

    public void ShowInterstitialAd() => Manager()?.ShowInterstitialAd();

    public void ShowRewardedAd() => Manager()?.ShowRewardedAd();

    // A run without an ad manager (a test scene, a build without ads) skips the placements, saying so once.
    AdsManager? Manager()
    {
        var ads = AdsManager.Instance;
        if (GameRefs.IsLive(ads))
            return ads;
        if (!warned)
        {
            warned = true;
            GameLog.Warning("Menu: there is no ad manager; ad placements are skipped.");
        }
        return null;
    }
}
