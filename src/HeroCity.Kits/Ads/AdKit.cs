namespace HeroCity.Kits.Ads;

/// <summary>
/// The ad mediation kit: banners, interstitials and rewarded videos on four simulated networks (no network
/// traffic). Ads are cards and strips drawn by the engine UI above the game; notifications come on the main loop
/// when a card closes.
/// </summary>
public static class AdKit
{
    static AdKitState S => AdKitState.Current;

    public static AdKitSettings Settings => S.Settings;

    public static bool IsInitialized() => S.Initialized;

    /// <summary>Starts the kit: every network begins to load, and the kit-ready notification follows next frame.</summary>
    public static void Initialize() => S.Initialize();

    /// <summary>The simulated network, to tune its latency and fill or to read what it was asked for.</summary>
    public static SimulatedNetwork Network(AdNetwork network) => S.Network(network);

    /// <summary>Banners made and not destroyed, by network.</summary>
    public static IReadOnlyDictionary<AdNetwork, MediationBanner> Banners => S.Banners;

    /// <summary>Whether an interstitial or rewarded card is on screen.</summary>
    public static bool IsShowingAd => S.Showing != null;

    public static event Action? KitReady
    {
        add => S.KitReady += value;
        remove => S.KitReady -= value;
    }

    public static event Action<AdNetwork, string>? InterstitialCompleted
    {
        add => S.InterstitialCompleted += value;
        remove => S.InterstitialCompleted -= value;
    }

    public static event Action<AdNetwork, string>? RewardedCompleted
    {
        add => S.RewardedCompleted += value;
        remove => S.RewardedCompleted -= value;
    }

    public static event Action<AdNetwork, string>? RewardedSkipped
    {
        add => S.RewardedSkipped += value;
        remove => S.RewardedSkipped -= value;
    }

    // --- banners ---

    public static void ShowBanner(AdBannerPosition position, AdBannerSize size) => S.ShowBanner(S.Settings.DefaultBannerNetwork, position, size);

    public static void ShowBanner(AdNetwork network, AdBannerPosition position, AdBannerSize size) => S.ShowBanner(network, position, size);

    public static void HideBanner() => S.HideBanner(S.Settings.DefaultBannerNetwork);

    public static void HideBanner(AdNetwork network, string placement) => S.HideBanner(network);

    public static void DestroyBanner() => S.DestroyBanner(S.Settings.DefaultBannerNetwork);

    public static void DestroyBanner(AdNetwork network, string placement) => S.DestroyBanner(network);

    // --- interstitials ---

    public static bool IsInterstitialReady(AdNetwork network, string placement) => S.Initialized && S.Network(network).InterstitialReady;

    public static void LoadInterstitial(AdNetwork network, string placement)
    {
        if (S.Require("load interstitial"))
            S.Network(network).RequestInterstitial(S.Now);
    }

    public static void ShowInterstitial(AdNetwork network, string placement) => S.Show(network, placement, rewarded: false);

    // --- rewarded videos ---

    public static bool IsRewardedAdReady(AdNetwork network, string placement) => S.Initialized && S.Network(network).RewardedReady;

    public static void LoadRewardedAd(AdNetwork network, string placement)
    {
        if (S.Require("load rewarded video"))
            S.Network(network).RequestRewarded(S.Now);
    }

    public static void ShowRewardedAd(AdNetwork network, string placement) => S.Show(network, placement, rewarded: true);

    /// <summary>Closes the interstitial or skips the rewarded video on screen, as its button would (tests, scripts).</summary>
    public static void Dismiss() => S.Showing?.Dismiss();
}
