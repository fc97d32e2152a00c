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
    static IMenuAds? current;

    public static IMenuAds Current
    {
        get => current ??= new AdsManagerMenuAds();
        set => current = value;
    }

    public static void Reset() => current = null;
}
