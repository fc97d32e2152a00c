using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The ad placements the menus call.</summary>
public interface IMenuAds
{
    void ShowAdmobBanner();

    void ShowNativeBanner();

    void HideNativeBanner();

    void ShowInterstitialAd();

    void ShowRewardedAd();
}

/// <summary>The menus' one way to the ad manager; tests put a recorder in its place.</summary>
public static class MenuAds
{
    // Each game has its own, so a recorder one test puts in reaches no other game.
    public static IMenuAds Current
    {
        get => GameSlot<IMenuAds>.Value ??= new AdsManagerMenuAds();
        set => GameSlot<IMenuAds>.Value = value;
    }

    public static void Reset() => GameSlot<IMenuAds>.Value = null;
}
