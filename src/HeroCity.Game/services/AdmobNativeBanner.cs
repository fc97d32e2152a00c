using HeroCity.Engine;
using HeroCity.Kits.BannerAds;

namespace HeroCity.Game.Services;

/// <summary>The banner asked for directly from the banner client, at the designer's size and place.</summary>
public sealed class AdmobNativeBanner : Behaviour
{
    public string Android_ID = string.Empty;

    public BannerSize SelectBannerType;

    public AdPosition BannerPosition = AdPosition.Bottom;

    /// <summary>The view made last.</summary>
    public BannerView? bannerView;

    /// <summary>The client's size for a banner type; the large type asks for the smart banner.</summary>
    public static AdSize SizeFor(BannerSize type) => type switch
    {
        BannerSize.LARGE_BANNER_320X100 => AdSize.SmartBanner,
        BannerSize.MEDIUM_RECTANGLE_300X250 => AdSize.MediumRectangle,
        _ => AdSize.Banner,
    };

    /// <summary>Makes a new view and loads it; a view made earlier is left as it is.</summary>
    public void ShowBanner()
    {
        bannerView = new BannerView(Android_ID, SizeFor(SelectBannerType), BannerPosition);
        bannerView.OnAdLoaded += HandleOnAdLoaded;
        bannerView.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        bannerView.OnAdOpening += HandleOnAdOpened;
        bannerView.OnAdClosed += HandleOnAdClosed;
        bannerView.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        bannerView.LoadAd(new AdRequest.Builder().Build());
    }

    public void HideBanner() => bannerView?.Hide();

    public void DestroyBanner() => bannerView?.Destroy();

    public void HandleOnAdLoaded(object? sender, EventArgs args) => GameLog.Info("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        GameLog.Info("HandleFailedToReceiveAd event received with message: " + args.Message);

    public void HandleOnAdOpened(object? sender, EventArgs args) => GameLog.Info("HandleAdOpened event received");

    public void HandleOnAdClosed(object? sender, EventArgs args) => GameLog.Info("HandleAdClosed event received");

    public void HandleOnAdLeavingApplication(object? sender, EventArgs args) => GameLog.Info("HandleAdLeavingApplication event received");
}
