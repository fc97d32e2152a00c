using HeroCity.Engine;
using HeroCity.Kits.Ads;

namespace HeroCity.Game.Services;

/// <summary>
/// The one way the game shows ads: the mediation kit's top banners, the direct banner, interstitials and rewarded
/// videos that alternate between AdMob and Orvalo Ads, and the forwarders of level analytics. The first one lives
/// for the whole run; a later copy removes itself.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    public static AdsManager? Instance { get => GameSlot<AdsManager>.Value; set => GameSlot<AdsManager>.Value = value; }

    public bool BannerOnStart = true;

    public FireBaseHandler? _FireBaseHandler;

    public AdmobNativeBanner? NativeBanner;

    /// <summary>0: the next interstitial prefers AdMob; 1: Orvalo Ads.</summary>
    public int interstitialCount;

    /// <summary>The same for rewarded videos.</summary>
    public int rewardedCount;

    const string Placement = AdPlacement.Default;

    bool duplicate;
    bool enabledOnce;
    bool listening;

    /// <summary>The live manager, or null with one warning for the component that needed it.</summary>
    internal static AdsManager? Live(Component caller)
    {
        if (GameRefs.IsLive(Instance))
            return Instance;
        GameRefs.WarnOnce(caller, nameof(Instance), "AdsManager.Instance is not there");
        return null;
    }

    protected override void OnCreate()
    {
        if (!GameRefs.IsLive(Instance))
        {
            Instance = this;
            SceneObject.MarkPersistent(Owner);
        }
        else
        {
            // Gone at the end of the frame; until then it must not show banners or listen.
            duplicate = true;
            SceneObject.Destroy(Owner);
        }
        if (!AdKit.IsInitialized())
            AdKit.Initialize();
    }

    protected override void OnEnable()
    {
        if (duplicate)
            return;
        AdKit.KitReady += OnKitReady;
        AdKit.InterstitialCompleted += OnInterstitialCompleted;
        AdKit.RewardedCompleted += OnRewardedCompleted;
        AdKit.RewardedSkipped += OnRewardedSkipped;
        listening = true;
        if (enabledOnce)
            return;
        enabledOnce = true;
        if (BannerOnStart)
            ShowBanner();
    }

    protected override void OnDisable()
    {
        if (!listening)
            return;
        listening = false;
        AdKit.KitReady -= OnKitReady;
        AdKit.InterstitialCompleted -= OnInterstitialCompleted;
        AdKit.RewardedCompleted -= OnRewardedCompleted;
        AdKit.RewardedSkipped -= OnRewardedSkipped;
    }

    void OnKitReady() => GameLog.Info("Ad kit runtime initialized.");

    void OnInterstitialCompleted(AdNetwork network, string placement) => GameLog.Info("Interstitial ad has been closed.");

    void OnRewardedCompleted(AdNetwork network, string placement)
    {
        GameLog.Info("Rewarded ad has completed. The user should be rewarded now.");
        RewardedGranted();
    }

    void OnRewardedSkipped(AdNetwork network, string placement) => GameLog.Info("Rewarded ad was skipped. The user should NOT be rewarded.");

    /// <summary>Grants what "RewardedKey" names; only "UnlockPlayer", and only while the main menu is open. The key stays.</summary>
    public void RewardedGranted()
    {
        if (Prefs.GetString(PrefKeys.RewardedKey, PrefKeys.RewardedKeyDefault) == "UnlockPlayer" && VideoUnlockMenu.Instance is { } menu)
            menu.CallBackWatchVideoToUnlockPlayer();
    }

    // --- analytics forwarders ---

    public void GameStartAnalytics()
    {
        if (HasAnalytics())
            _FireBaseHandler.GameStartAnalytics();
    }

    public void LevelStartAnalytics(int level)
    {
        if (HasAnalytics())
            _FireBaseHandler.LevelStart(level);
    }

    public void LevelCompleteAnalytics(int level)
    {
        if (HasAnalytics())
            _FireBaseHandler.LevelWinAnalytics(level);
    }

    public void LevelFailAnalytics(int level)
    {
        if (HasAnalytics())
            _FireBaseHandler.LevelFailAnalytics(level);
    }

    public void BackToHomeAnalytics(int level)
    {
        if (HasAnalytics())
            _FireBaseHandler.BackToHomeAnalytics(level);
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(_FireBaseHandler))]
    bool HasAnalytics() => GameRefs.Has(this, _FireBaseHandler, nameof(_FireBaseHandler));
}
