namespace HeroCity.Content;

/// <summary>The designer values of the services, in one place.</summary>
public static class ServiceSettings
{
    /// <summary>Ad unit of the direct banner (the local banner client accepts any non-empty name).</summary>
    public const string DirectBannerUnit = "herocity-direct-banner";
}
