namespace HeroCity.Game.Services;

/// <summary>Which size the direct banner asks for.</summary>
public enum BannerSize
{
    /// <summary>The client's standard banner, 320 × 50.</summary>
    BANNER_320X50 = 0,

    /// <summary>Asks for the client's smart banner (the full screen width), not 320 × 100.</summary>
    LARGE_BANNER_320X100 = 1,

    /// <summary>The client's medium rectangle, 300 × 250.</summary>
    MEDIUM_RECTANGLE_300X250 = 2,
}
