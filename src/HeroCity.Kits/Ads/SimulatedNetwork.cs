namespace HeroCity.Kits.Ads;

/// <summary>
/// One simulated network: how long it takes to load, whether it fills, what it has ready, and what it was asked
/// for (tests and the bench read the counts). Loads run in real time, so a paused game still fills.
/// </summary>
public sealed class SimulatedNetwork
{
    internal SimulatedNetwork(AdNetwork network, float loadLatency)
    {
        Network = network;
        LoadLatency = loadLatency;
    }

    public AdNetwork Network { get; }

    /// <summary>Real seconds from a load request to a ready ad.</summary>
    public float LoadLatency { get; set; }

    /// <summary>A network that does not fill answers every load with nothing.</summary>
    public bool Fills { get; set; } = true;

    public bool InterstitialReady { get; set; }

    public bool RewardedReady { get; set; }

    public int InterstitialLoadRequests { get; internal set; }

    public int RewardedLoadRequests { get; internal set; }

    public int InterstitialsShown { get; internal set; }

    public int RewardedShown { get; internal set; }

    internal double InterstitialDue = -1;
    internal double RewardedDue = -1;

    internal void RequestInterstitial(double now)
    {
        InterstitialLoadRequests++;
        if (!InterstitialReady && InterstitialDue < 0)
            InterstitialDue = now + LoadLatency;
    }

    internal void RequestRewarded(double now)
    {
        RewardedLoadRequests++;
        if (!RewardedReady && RewardedDue < 0)
            RewardedDue = now + LoadLatency;
    }

    internal void Tick(double now)
    {
        if (InterstitialDue >= 0 && now >= InterstitialDue)
        {
            InterstitialDue = -1;
            InterstitialReady |= Fills;
        }
        if (RewardedDue >= 0 && now >= RewardedDue)
        {
            RewardedDue = -1;
            RewardedReady |= Fills;
        }
    }

    /// <summary>The name the cards show.</summary>
    public string DisplayName => Network switch
    {
        AdNetwork.AdMob => "AdMob",
        AdNetwork.AppLovin => "AppLovin",
        AdNetwork.AudienceNetwork => "Audience Network",
        _ => "Orvalo Ads",
    };
}
