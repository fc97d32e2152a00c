/*
 * Holds the ad kit's state for one running game and moves each full-screen ad from load request to
 * closing notification. Initialize builds the overlay, whose driver then calls Tick once a frame
 * to advance the networks and the open card. Show uses up a ready ad and puts its card in Showing;
 * when that card's Tick returns true, Finish closes it, requests a replacement if AutoCache is on
 * and raises one event. Banners take a separate path and need no ticking here.
 */
using HeroCity.Engine;

namespace HeroCity.Kits.Ads;

/// <summary>The mediation kit inside one running game: its networks, banners, the card on screen and the notifications.</summary>
internal sealed class AdKitState
{
    readonly Runtime rt;
    readonly SimulatedNetwork[] networks;
    readonly Dictionary<AdNetwork, MediationBanner> banners = new();

    AdKitState(Runtime rt)
    {
        this.rt = rt;
        // Indexed by the enum's integer value, so the size must cover every AdNetwork member:
        // OrvaloAds is 3 and takes the last slot, and a fifth member would throw here.
        networks = new SimulatedNetwork[4];
        foreach (var n in Enum.GetValues<AdNetwork>())
            networks[(int)n] = new SimulatedNetwork(n, AdKitSettings.DefaultLatency(n));
    }

    public static AdKitState Current => Runtime.Current.State(static rt => new AdKitState(rt));

    public AdKitSettings Settings { get; } = new();

    public bool Initialized { get; private set; }

    public AdOverlay? Overlay { get; private set; }

    public FullScreenAd? Showing { get; private set; }

    public Log Log => rt.Log;

    public double Now => rt.Clock.RealNow;

    public event Action? KitReady;
    public event Action<AdNetwork, string>? InterstitialCompleted;
    public event Action<AdNetwork, string>? RewardedCompleted;
    public event Action<AdNetwork, string>? RewardedSkipped;

    public SimulatedNetwork Network(AdNetwork n) => networks[(int)n];

    public IReadOnlyDictionary<AdNetwork, MediationBanner> Banners => banners;

    public void Initialize()
    {
        if (Initialized)
            return;
        Initialized = true;
        Overlay = AdOverlay.Create(rt, this);
        if (Settings.AutoCache)
        {
            foreach (var n in networks)
            {
                n.RequestInterstitial(Now);
                n.RequestRewarded(Now);
            }
        }
        // KitReady is read when the posted action runs, not now, so a listener added right after
        // Initialize returns is still called.
        rt.MainLoop.Post(() => Raise(KitReady));
    }

    /// <summary>Each frame, from the kit's driver: loads that finished, the card's clock.</summary>
    public void Tick()
    {
        foreach (var n in networks)
            n.Tick(Now);
        if (Showing != null && Showing.Tick(Now))
            Finish(Showing);
    }

    public bool Require(string operation)
    {
        if (Initialized)
            return true;
        rt.Log.Warning($"AdKit: {operation} before the kit was initialized; ignored.");
        return false;
    }

    public void ShowBanner(AdNetwork network, AdBannerPosition position, AdBannerSize size)
    {
        if (!Require("show banner"))
            return;
        // Overlay is non-null here because Require has passed.
        if (!banners.TryGetValue(network, out var banner) || banner.Destroyed)
            banners[network] = banner = new MediationBanner(network, Overlay!);
        banner.Show(position, size);
    }

    public void HideBanner(AdNetwork network)
    {
        if (banners.TryGetValue(network, out var b))
            b.Hide();
    }

    public void DestroyBanner(AdNetwork network)
    {
        // Removing the entry makes the next ShowBanner build a new banner; with no banner for the
        // network, nothing happens.
        if (banners.Remove(network, out var b))
            b.Destroy();
    }

    public void Show(AdNetwork network, string placement, bool rewarded)
    {
        string what = rewarded ? "rewarded video" : "interstitial";
        if (!Require("show " + what))
            return;
        var n = Network(network);
        if (!(rewarded ? n.RewardedReady : n.InterstitialReady))
        {
            rt.Log.Warning($"AdKit: no {what} is ready on {n.DisplayName}; nothing shown.");
            return;
        }
        if (Showing != null)
        {
            rt.Log.Warning($"AdKit: a {(Showing.Rewarded ? "rewarded video" : "interstitial")} is already on screen; the {what} of {n.DisplayName} waits for another call.");
            return;
        }
        if (rewarded)
        {
            // Cleared as the card opens, so one loaded ad is shown only once.
            n.RewardedReady = false;
            n.RewardedShown++;
        }
        else
        {
            n.InterstitialReady = false;
            n.InterstitialsShown++;
        }
        Showing = new FullScreenAd(this, n, placement, rewarded);
    }

    void Finish(FullScreenAd ad)
    {
        // Cleared before the listeners run, so one of them can show another ready ad at once
        // instead of being refused as already on screen.
        Showing = null;
        ad.Close();
        if (Settings.AutoCache)
        {
            if (ad.Rewarded)
                ad.Network.RequestRewarded(Now);
            else
                ad.Network.RequestInterstitial(Now);
        }
        // A rewarded video skipped at 4 of 10 seconds has Completed false and raises
        // RewardedSkipped; one that ran its length raises RewardedCompleted.
        var notification = !ad.Rewarded ? InterstitialCompleted : ad.Completed ? RewardedCompleted : RewardedSkipped;
        var network = ad.Network.Network;
        try
        {
            notification?.Invoke(network, ad.Placement);
        }
        catch (Exception ex)
        {
            // Reporting here keeps a listener's exception out of the frame's Tick, though
            // listeners after the failing one are not called.
            rt.ReportException("AdKit: a listener failed", ex);
        }
    }

    void Raise(Action? notification)
    {
        try
        {
            notification?.Invoke();
        }
        catch (Exception ex)
        {
            rt.ReportException("AdKit: a listener failed", ex);
        }
    }
}
