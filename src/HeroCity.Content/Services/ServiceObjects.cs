using HeroCity.Engine;
using HeroCity.Game;
using HeroCity.Kits.BannerAds;

namespace HeroCity.Content;

/// <summary>Places the service components in a scene under construction, one call each.</summary>
public static class ServiceObjects
{
    /// <summary>The ad manager with its direct banner; wire the analytics handler in with <paramref name="analytics"/>.</summary>
    public static AdsManager AddAdsManager(Scene scene, FireBaseHandler? analytics = null)
    {
        var o = scene.CreateObject("AdsManager");
        var banner = o.AddComponent<AdmobNativeBanner>(b =>
        {
            b.Android_ID = ServiceSettings.DirectBannerUnit;
            b.SelectBannerType = BannerSize.BANNER_320X50;
            b.BannerPosition = AdPosition.Bottom;
        });
        return o.AddComponent<AdsManager>(a =>
        {
            a.NativeBanner = banner;
            a._FireBaseHandler = analytics;
        });
    }

    public static FireBaseHandler AddFireBaseHandler(Scene scene) => scene.CreateObject("FireBaseHandler").AddComponent<FireBaseHandler>();

    public static FirebaseNotifications AddFirebaseNotifications(Scene scene) => scene.CreateObject("FirebaseNotifications").AddComponent<FirebaseNotifications>();

    /// <summary>Analytics, messaging and the ad manager, wired together.</summary>
    public static AdsManager AddAll(Scene scene)
    {
        var analytics = AddFireBaseHandler(scene);
        AddFirebaseNotifications(scene);
        return AddAdsManager(scene, analytics);
    }
}
