using HeroCity.Engine;

namespace HeroCity.Game.Services;

/// <summary>
/// Shows the direct banner while its object is enabled. Going off hides the mediation banners, not the direct one,
/// as the ad manager's placements have it.
/// </summary>
public sealed class ScreenBanner : Behaviour
{
    protected override void OnEnable()
    {
        if (AdsManager.Live(this) is { } ads)
            ads.ShowNativeBanner();
    }

    protected override void OnDisable()
    {
        if (AdsManager.Live(this) is { } ads)
            ads.HideBanner();
    }
}
