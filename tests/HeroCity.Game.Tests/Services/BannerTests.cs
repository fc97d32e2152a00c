/*
 * Runs the AdMob banner component in a headless host against a simulated ad client and checks
 * size, position, log lines and visibility. ShowBanner puts a fresh view in bannerView, and host
 * time must then pass BannerAdClient.LoadLatency before the load succeeds or fails. The last test
 * adds ScreenBanner, which turns banners on and off along with its scene object. Views and Fills
 * are static on the client, not held by a banner.
 */
using HeroCity.Engine;
using HeroCity.Kits.Ads;
using HeroCity.Kits.BannerAds;

namespace HeroCity.Game.Tests.Services;

public sealed class BannerTests
{
    [Theory]
    [InlineData(BannerSize.BANNER_320X50, 320, 50)]
    [InlineData(BannerSize.LARGE_BANNER_320X100, 0, 50)] // the smart banner: full width, not 320 × 100
    [InlineData(BannerSize.MEDIUM_RECTANGLE_300X250, 300, 250)]
    public void EachBannerType_AsksForItsSize(BannerSize type, int width, int height)
    {
        var host = new HeadlessHost();
        AdmobNativeBanner banner = null!;
        host.Build(s => banner = s.CreateObject("Banner").AddComponent<AdmobNativeBanner>(b =>
        {
            b.Android_ID = "unit";
            b.SelectBannerType = type;
            b.BannerPosition = AdPosition.TopLeft;
        }));

        banner.ShowBanner();

        Assert.Equal(new AdSize(width, height), banner.bannerView!.Size);
        Assert.Equal(AdPosition.TopLeft, banner.bannerView.Position);
    }

    [Fact]
    public void DirectBanner_LogsItsEvents_AndShowsUntilHidden()
    {
        var host = new HeadlessHost();
        AdmobNativeBanner banner = null!;
        host.Build(s => banner = s.CreateObject("Banner").AddComponent<AdmobNativeBanner>(b => b.Android_ID = "unit"));
        var log = host.Runtime.Log.Capture;

        banner.ShowBanner();
        var first = banner.bannerView!;
        // The load finishes on host time, so the clock runs a tenth of a second past the latency
        // before the result is read.
        host.RunFor(BannerAdClient.LoadLatency + 0.1f);
        Assert.True(log.Contains(LogLevel.Info, "HandleAdLoaded event received"));
        Assert.True(first.IsVisible);

        first.Click();
        host.Frames(3);
        // The filter drops the earlier loaded line, so only the click's three events are compared,
        // and their order counts.
        Assert.Equal(new[] { "HandleAdOpened event received", "HandleAdLeavingApplication event received", "HandleAdClosed event received" },
            log.Lines.Select(l => l.Text).Where(t => t.StartsWith("HandleAd", StringComparison.Ordinal) && !t.Contains("Loaded", StringComparison.Ordinal)));

        // A second show makes a new view and leaves the first one up.
        banner.ShowBanner();
        Assert.NotSame(first, banner.bannerView);
        Assert.Equal(2, BannerAdClient.Views.Count);

        // Hiding reaches only the view now in bannerView, the second one. It is hidden while still
        // loading and must stay hidden once the load ends.
        banner.HideBanner();
        host.RunFor(BannerAdClient.LoadLatency + 0.1f);
        Assert.False(banner.bannerView!.IsVisible);
        Assert.True(first.IsVisible);
    }

    [Fact]
    public void AFailedLoad_OnlyLogsTheClientsMessage()
    {
        var host = new HeadlessHost();
        AdmobNativeBanner banner = null!;
        host.Build(s => banner = s.CreateObject("Banner").AddComponent<AdmobNativeBanner>(b => b.Android_ID = "unit"));
        BannerAdClient.Fills = false;

        banner.ShowBanner();
        host.RunFor(BannerAdClient.LoadLatency + 0.1f);

        Assert.True(host.Runtime.Log.Capture.Contains(LogLevel.Info, "HandleFailedToReceiveAd event received with message: No fill"));
        Assert.False(banner.bannerView!.IsVisible);
    }

    [Fact]
    public void ScreenBanner_ShowsTheDirectBannerWhenOn_AndHidesTheTopBannersWhenOff()
    {
        SceneObject holder = null!;
        var f = new AdsFixture(extra: s =>
        {
            holder = s.CreateObject("Holder");
            holder.AddComponent<ScreenBanner>();
            // The holder is switched off during the build so that ScreenBanner doesn't act before
            // NativeBanner is assigned below.
            holder.SetActive(false);
        });
        f.Manager.NativeBanner = f.Manager.Owner.AddComponent<AdmobNativeBanner>(b => b.Android_ID = "unit");

        holder.SetActive(true);
        Assert.NotNull(f.Manager.NativeBanner.bannerView);
        Assert.True(AdKit.Banners[AdNetwork.AdMob].Visible);

        f.Host.RunFor(BannerAdClient.LoadLatency + 0.1f);
        holder.SetActive(false);
        Assert.False(AdKit.Banners[AdNetwork.AdMob].Visible);
        // Switching the holder off hides the AdKit banner only; the direct banner, loaded by now,
        // stays up.
        Assert.True(f.Manager.NativeBanner.bannerView!.IsVisible);
    }
}
