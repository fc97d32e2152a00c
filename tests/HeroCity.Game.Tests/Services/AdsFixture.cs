using HeroCity.Engine;
using HeroCity.Kits.Ads;

namespace HeroCity.Game.Tests.Services;

/// <summary>A game with an ad manager whose networks fill only when a test says so.</summary>
internal sealed class AdsFixture
{
    public AdsFixture(bool bannerOnStart = true, Action<Scene>? extra = null)
    {
        Host = new HeadlessHost();
        AdKit.Settings.AutoCache = false;
        Host.Runtime.Catalog.Add("Level", 3, _ => { });
        Host.Build(s =>
        {
            Manager = s.CreateObject("AdsManager").AddComponent<AdsManager>(a => a.BannerOnStart = bannerOnStart);
            extra?.Invoke(s);
        }, SceneNames.MainMenu);
    }

    public HeadlessHost Host { get; }

    public AdsManager Manager { get; private set; } = null!;

    public LogCapture Log => Host.Runtime.Log.Capture;

    public static SimulatedNetwork AdMob => AdKit.Network(AdNetwork.AdMob);

    public static SimulatedNetwork Orvalo => AdKit.Network(AdNetwork.OrvaloAds);

    /// <summary>Lines the manager wrote, in order (the kit's own warnings left out).</summary>
    public string[] ManagerLines() => Log.Lines.Where(l => !l.Text.StartsWith("AdKit:", StringComparison.Ordinal)).Select(l => l.Text).ToArray();

    /// <summary>Waits out the interstitial's close delay and closes it, as a player would.</summary>
    public void CloseCard()
    {
        Host.RunFor(AdKit.Settings.InterstitialCloseDelay + 0.1f);
        AdKit.Dismiss();
        Host.Frame();
        Assert.False(AdKit.IsShowingAd);
    }
}
