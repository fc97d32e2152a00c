/*
 * Checks the simulated ad cards from the player's side: when they close, what input they hold and
 * how they treat time. Most tests take an AdsFixture, mark an ad as ready, show it through the
 * manager and advance the host; the last one lets the networks fill by themselves.
 */
using HeroCity.Engine;
using HeroCity.Kits.Ads;

namespace HeroCity.Game.Tests.Services;

/// <summary>The kit's cards as a player meets them: they hold the input, can always be closed, and leave the time scale alone.</summary>
public sealed class AdCardTests
{
    /// <summary>
    /// Null means that nothing clickable has this name at the moment, which is how a missing close
    /// button shows up.
    /// </summary>
    static UiButton? Button(HeadlessHost host, string name) => host.Runtime.Ui.FindClickable(name)?.GetComponent<UiButton>();

    [Fact]
    public void Interstitial_CanBeClosedOnlyAfterItsDelay()
    {
        var f = new AdsFixture();
        AdsFixture.AdMob.InterstitialReady = true;
        f.Manager.ShowInterstitialAd();
        f.Host.Frame();

        Assert.True(f.Host.Runtime.Ui.ModalShown);
        Assert.Null(Button(f.Host, "AdClose"));
        // This early Dismiss must be ignored: the card is still up 2.5 seconds later, and the
        // close button is found after 2.5 + 0.6 = 3.1 seconds.
        AdKit.Dismiss();
        f.Host.RunFor(2.5f);
        Assert.True(AdKit.IsShowingAd);

        f.Host.RunFor(0.6f);
        Button(f.Host, "AdClose")!.Click();
        f.Host.Frame();

        Assert.False(AdKit.IsShowingAd);
        Assert.False(f.Host.Runtime.Ui.ModalShown);
        Assert.True(f.Log.Contains(LogLevel.Info, "Interstitial ad has been closed."));
    }

    [Fact]
    public void Rewarded_RunsInRealTime_WhileTheGameIsPaused_AndLeavesTheScaleAsItWas()
    {
        var f = new AdsFixture();
        AdsFixture.AdMob.RewardedReady = true;
        Time.Scale = 0f;

        f.Manager.ShowRewardedAd();
        // The host runs slightly past the video's length with the scale at 0, so the video can
        // complete only if its clock ignores the scale.
        f.Host.RunFor(AdKit.Settings.RewardedLength + 0.2f);

        Assert.True(f.Log.Contains("Rewarded ad has completed."));
        Assert.Equal(0f, Time.Scale);
    }

    [Fact]
    public void Escape_SkipsTheRewardedVideo_AndIsNotSeenByTheGame()
    {
        var f = new AdsFixture(extra: s => s.CreateObject("Pause").AddComponent<EscapeCounter>());
        AdsFixture.AdMob.RewardedReady = true;
        f.Manager.ShowRewardedAd();
        f.Host.Frame();

        f.Host.Input.SetKey(Key.Escape, true);
        f.Host.Frame();
        f.Host.Input.SetKey(Key.Escape, false);
        // The extra frames after the release give a late key press the chance to reach the
        // counter.
        f.Host.Frames(2);

        Assert.False(AdKit.IsShowingAd);
        Assert.True(f.Log.Contains("Rewarded ad was skipped."));
        Assert.Equal(0, SceneObject.FindFirst<EscapeCounter>()!.Count);
    }

    [Fact]
    public void Networks_FillAfterTheirLatency_AndRefillAfterAShow()
    {
        // Uses a bare host because AdsFixture turns AutoCache off, and this test needs the
        // networks to fill by themselves.
        var host = new HeadlessHost();
        AdsManager manager = null!;
        host.Build(s => manager = s.CreateObject("AdsManager").AddComponent<AdsManager>());
        Assert.False(AdKit.IsInterstitialReady(AdNetwork.AdMob, AdPlacement.Default));

        host.RunFor(AdKitSettings.DefaultLatency(AdNetwork.AdMob) + 0.1f);
        Assert.True(AdKit.IsInterstitialReady(AdNetwork.AdMob, AdPlacement.Default));
        Assert.True(host.Runtime.Log.Capture.Contains(LogLevel.Info, "Ad kit runtime initialized."));

        manager.ShowInterstitialAd();
        Assert.False(AdKit.IsInterstitialReady(AdNetwork.AdMob, AdPlacement.Default));
        // The close delay has to pass before Dismiss works; after that the network needs its full
        // latency again to refill.
        host.RunFor(AdKit.Settings.InterstitialCloseDelay + 0.1f);
        AdKit.Dismiss();
        host.RunFor(AdKitSettings.DefaultLatency(AdNetwork.AdMob) + 0.1f);
        Assert.True(AdKit.IsInterstitialReady(AdNetwork.AdMob, AdPlacement.Default));
    }

    /// <summary>
    /// Plays the part of game code that listens for Escape; a count of 0 shows that the card kept
    /// the key to itself.
    /// </summary>
    sealed class EscapeCounter : Behaviour
    {
        public int Count;

        protected override void OnUpdate()
        {
            if (Input.GetKeyDown(Key.Escape))
                Count++;
        }
    }
}
