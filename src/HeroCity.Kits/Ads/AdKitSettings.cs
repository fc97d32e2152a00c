namespace HeroCity.Kits.Ads;

/// <summary>The mediation kit's configuration: its default banner network, card timings and fill behaviour.</summary>
public sealed class AdKitSettings
{
    public AdNetwork DefaultBannerNetwork { get; set; } = AdNetwork.AdMob;

    /// <summary>Every network loads an interstitial and a rewarded video when the kit starts and after each show.</summary>
    public bool AutoCache { get; set; } = true;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float InterstitialCloseDelay { get; set; } = 3f;

    /// <summary>Real seconds a rewarded video plays.</summary>
    public float RewardedLength { get; set; } = 10f;

    /// <summary>Real seconds from a network's load request to a ready ad, per network.</summary>
    public static float DefaultLatency(AdNetwork network) => network switch
    {
        AdNetwork.AdMob => 1.2f,
        AdNetwork.AppLovin => 1.5f,
        AdNetwork.AudienceNetwork => 2.0f,
        _ => 0.8f,
    };
}
