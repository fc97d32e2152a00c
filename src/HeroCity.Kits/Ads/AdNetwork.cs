namespace HeroCity.Kits.Ads;

/// <summary>The networks the mediation kit simulates.</summary>
public enum AdNetwork
{
    AdMob,
    AppLovin,
    AudienceNetwork,
    OrvaloAds,
}

/// <summary>Where a mediation banner sits on the screen.</summary>
public enum AdBannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

/// <summary>The mediation kit's banner sizes: the standard 320 × 50 banner and the full-width smart banner.</summary>
public enum AdBannerSize
{
    Banner,
    SmartBanner,
}

/// <summary>Placement names; every request of this game uses the default one.</summary>
public static class AdPlacement
{
    public const string Default = "Default";
}
