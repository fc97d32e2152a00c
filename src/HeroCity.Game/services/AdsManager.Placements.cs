/*
 * Shows, hides and destroys banners and plays full-screen ads through AdKit, with the direct
 * banner handled by the NativeBanner component instead. Interstitials and rewarded videos each
 * keep their own turn counter, which flips on every request, and fall back to the other network
 * when the preferred one has nothing ready. The two Audience Network methods stand outside that
 * rotation: when no ad is ready they only ask for one, so a later call can show it.
 */
using HeroCity.Engine;
using HeroCity.Kits.Ads;

namespace HeroCity.Game.Services;

public sealed partial class AdsManager
{
    // --- mediation banners (always at the top) ---

    public void ShowBanner() => AdKit.ShowBanner(AdBannerPosition.Top, AdBannerSize.Banner);

    public void ShowAdmobBanner()
    {
        // All of the kit's banners are destroyed first; otherwise one from ShowBanner or another
        // network would stay at the top along with the new one.
        DestroyBanner();
        ShowAdNetwokBanner(AdNetwork.AdMob, AdBannerPosition.Top, AdBannerSize.Banner);
    }

    public void ApplovinBanner()
    {
        DestroyBanner();
        ShowAdNetwokBanner(AdNetwork.AppLovin, AdBannerPosition.Top, AdBannerSize.Banner);
    }

    /// <summary>Adds the Audience Network banner; other banners stay.</summary>
    public void FacebookBanner() => ShowAdNetwokBanner(AdNetwork.AudienceNetwork, AdBannerPosition.Top, AdBannerSize.SmartBanner);

    /// <summary>
    /// The mediated banner and each network's own banner are hidden by separate calls, as either
    /// kind may be up. The direct banner is not touched; HideNativeBanner does that.
    /// </summary>
    public void HideBanner()
    {
        AdKit.HideBanner();
        AdKit.HideBanner(AdNetwork.AdMob, Placement);
        AdKit.HideBanner(AdNetwork.AudienceNetwork, Placement);
        AdKit.HideBanner(AdNetwork.AppLovin, Placement);
    }

    public void DestroyBanner()
    {
        AdKit.DestroyBanner();
        AdKit.DestroyBanner(AdNetwork.AdMob, Placement);
        AdKit.DestroyBanner(AdNetwork.AudienceNetwork, Placement);
        AdKit.DestroyBanner(AdNetwork.AppLovin, Placement);
    }

    void ShowAdNetwokBanner(AdNetwork network, AdBannerPosition position, AdBannerSize size) => AdKit.ShowBanner(network, position, size);

    // --- the direct banner ---

    public void ShowNativeBanner()
    {
        if (HasNativeBanner())
            NativeBanner.ShowBanner();
    }

    public void HideNativeBanner()
    {
        if (HasNativeBanner())
            NativeBanner.HideBanner();
    }

    public void DestroyNativeBanner()
    {
        if (HasNativeBanner())
            NativeBanner.DestroyBanner();
    }

    /// <summary>
    /// The attribute tells the compiler that NativeBanner is not null after a true result, which
    /// lets the callers use it without a check of their own.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(NativeBanner))]
    bool HasNativeBanner() => GameRefs.Has(this, NativeBanner, nameof(NativeBanner));

    // --- interstitials and rewarded videos ---

    /// <summary>AdMob, then Orvalo Ads, in turn, whether or not one was shown; the other network stands in when the preferred one has none.</summary>
    public void ShowInterstitialAd()
    {
        AdNetwork preferred, other;
        string text;
        // The counter flips before readiness is known, so the turn passes even when nothing is
        // shown. Starting from 0, the first call stores 1 and prefers AdMob, the second stores 0
        // and prefers Orvalo Ads, and the third is AdMob's again. A value other than 1 counts as
        // AdMob's turn.
        if (interstitialCount == 1)
        {
            interstitialCount = 0;
            (preferred, other, text) = (AdNetwork.OrvaloAds, AdNetwork.AdMob, "Orvalo Interstitial Ad ");
        }
        else
        {
            interstitialCount = 1;
            (preferred, other, text) = (AdNetwork.AdMob, AdNetwork.OrvaloAds, "Admobe Interstitial Ad ");
        }
        if (AdKit.IsInterstitialReady(preferred, Placement))
        {
            ShowInterstitial(preferred, Placement);
            GameLog.Info(text);
            return;
        }
        // The preferred network is asked to load for a later turn while the other gets its chance
        // now. If that one is not ready either, this call shows nothing.
        AdKit.LoadInterstitial(preferred, Placement);
        ShowInterstitial(other, Placement);
    }

    /// <summary>
    /// Same rotation as the interstitials, but on rewardedCount, so the two kinds do not shift each
    /// other's turns. Nothing is granted here: the reward follows from the kit's RewardedCompleted
    /// event, which OnRewardedCompleted handles.
    /// </summary>
    public void ShowRewardedAd()
    {
        AdNetwork preferred, other;
        if (rewardedCount == 1)
        {
            rewardedCount = 0;
            (preferred, other) = (AdNetwork.OrvaloAds, AdNetwork.AdMob);
        }
        else
        {
            rewardedCount = 1;
            (preferred, other) = (AdNetwork.AdMob, AdNetwork.OrvaloAds);
        }
        if (AdKit.IsRewardedAdReady(preferred, Placement))
        {
            showRewarded(preferred, Placement);
            GameLog.Info(RewardedText(preferred));
            return;
        }
        AdKit.LoadRewardedAd(preferred, Placement);
        showRewarded(other, Placement);
        GameLog.Info(RewardedText(other));
    }

    static string RewardedText(AdNetwork network) => network == AdNetwork.AdMob ? "Admobe Rewarded Ad " : "orvalo Rewarded Ad ";

    public void ShowFB_Interstital()
    {
        if (AdKit.IsInterstitialReady(AdNetwork.AudienceNetwork, Placement))
        {
            AdKit.ShowInterstitial(AdNetwork.AudienceNetwork, Placement);
            GameLog.Info("Facebook Interstitial Ad ");
        }
        else
        {
            AdKit.LoadInterstitial(AdNetwork.AudienceNetwork, Placement);
        }
    }

    public void ShowFB_RewardedAd()
    {
        if (AdKit.IsRewardedAdReady(AdNetwork.AudienceNetwork, Placement))
        {
            AdKit.ShowRewardedAd(AdNetwork.AudienceNetwork, Placement);
            GameLog.Info("Facebook Rewarded Ad ");
        }
        else
        {
            AdKit.LoadRewardedAd(AdNetwork.AudienceNetwork, Placement);
        }
    }

    /// <summary>
    /// Checks readiness itself because the fallback path calls it without having asked; with no ad
    /// ready it does nothing.
    /// </summary>
    void ShowInterstitial(AdNetwork network, string placement)
    {
        if (AdKit.IsInterstitialReady(network, placement))
            AdKit.ShowInterstitial(network, placement);
    }

    void showRewarded(AdNetwork network, string placement)
    {
        if (AdKit.IsRewardedAdReady(network, placement))
            AdKit.ShowRewardedAd(network, placement);
    }
}
