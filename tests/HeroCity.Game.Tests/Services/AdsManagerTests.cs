/*
 * Checks how AdsManager chooses between two networks, what it logs, when a video earns an unlock
 * and how banners replace each other. Each test builds an AdsFixture, sets which simulated ads are
 * ready, calls the manager and reads the networks' counters, the log or a fake menu's Unlocks. A
 * completed video leads the manager to the RewardedKey preference and from there to the menu in
 * VideoUnlockMenu.Instance, or to one found in the open scene. Ads take host time, so tests run
 * the host past the video length or close delay before checking the result.
 */
using HeroCity.Engine;
using HeroCity.Kits.Ads;

namespace HeroCity.Game.Tests.Services;

public sealed class AdsManagerTests
{
    [Fact]
    public void Interstitials_AlternateFromAdMob_WhenBothAreReady()
    {
        var f = new AdsFixture();
        var shownBy = new List<AdNetwork>();
        AdKit.InterstitialCompleted += (n, _) => shownBy.Add(n);

        for (int i = 0; i < 3; i++)
        {
            // Both networks are made ready again each round, so the choice depends only on whose
            // turn it is.
            AdsFixture.AdMob.InterstitialReady = AdsFixture.Orvalo.InterstitialReady = true;
            f.Manager.ShowInterstitialAd();
            f.CloseCard();
        }

        Assert.Equal(new[] { AdNetwork.AdMob, AdNetwork.OrvaloAds, AdNetwork.AdMob }, shownBy);
        // The texts are compared character for character, including their spelling and the
        // trailing space.
        Assert.Equal(new[] { "Admobe Interstitial Ad ", "Orvalo Interstitial Ad ", "Admobe Interstitial Ad " },
            f.ManagerLines().Where(l => l.Contains("Interstitial Ad", StringComparison.Ordinal)));
        Assert.Equal(3, f.Log.Count("Interstitial ad has been closed."));
    }

    [Fact]
    public void Interstitial_WithAdMobNotReady_LoadsAdMobAndShowsOrvaloSilently_ThenPrefersOrvalo()
    {
        var f = new AdsFixture();
        AdsFixture.Orvalo.InterstitialReady = true;

        f.Manager.ShowInterstitialAd();

        // AdMob has the first turn but no ad, so it gets a load request while Orvalo shows without
        // its usual text. The turn still passes on, which leaves interstitialCount at 1.
        Assert.Equal(1, AdsFixture.AdMob.InterstitialLoadRequests);
        Assert.Equal(1, AdsFixture.Orvalo.InterstitialsShown);
        Assert.Equal(0, f.Log.Count("Interstitial Ad "));
        Assert.Equal(1, f.Manager.interstitialCount);
        f.CloseCard();

        // With the count at 1 Orvalo is the preferred network, and this time its text is logged.
        AdsFixture.Orvalo.InterstitialReady = true;
        f.Manager.ShowInterstitialAd();
        Assert.Equal(2, AdsFixture.Orvalo.InterstitialsShown);
        Assert.True(f.Log.Contains(LogLevel.Info, "Orvalo Interstitial Ad "));
    }

    [Fact]
    public void Interstitial_WithNeitherReady_ShowsNothingButStillTakesItsTurn()
    {
        var f = new AdsFixture();
        // The first call asks AdMob to load and moves the count to 1; the second asks Orvalo and
        // brings it back to 0. That is why each network ends with exactly one load request.
        f.Manager.ShowInterstitialAd();
        f.Manager.ShowInterstitialAd();

        Assert.False(AdKit.IsShowingAd);
        Assert.Equal(1, AdsFixture.AdMob.InterstitialLoadRequests);
        Assert.Equal(1, AdsFixture.Orvalo.InterstitialLoadRequests);
        Assert.Equal(0, f.Manager.interstitialCount);
    }

    [Fact]
    public void Rewarded_WithNeitherReady_AsksThePreferredNetworkAndLogsTheOthersText()
    {
        var f = new AdsFixture();

        f.Manager.ShowRewardedAd();
        Assert.Equal(1, AdsFixture.AdMob.RewardedLoadRequests);
        Assert.Equal(0, AdsFixture.Orvalo.RewardedLoadRequests);
        Assert.False(AdKit.IsShowingAd);
        Assert.True(f.Log.Contains(LogLevel.Info, "orvalo Rewarded Ad "));

        // The turn passed on although nothing was shown, so the request now goes to Orvalo and the
        // logged text is AdMob's.
        f.Manager.ShowRewardedAd();
        Assert.Equal(1, AdsFixture.Orvalo.RewardedLoadRequests);
        Assert.True(f.Log.Contains(LogLevel.Info, "Admobe Rewarded Ad "));
    }

    [Fact]
    public void Rewarded_ShowsThePreferredNetworkAndLogsItsText()
    {
        var f = new AdsFixture();
        AdsFixture.AdMob.RewardedReady = AdsFixture.Orvalo.RewardedReady = true;

        f.Manager.ShowRewardedAd();

        Assert.Equal(1, AdsFixture.AdMob.RewardedShown);
        Assert.Equal(0, AdsFixture.Orvalo.RewardedShown);
        // The filter is case-sensitive: it picks the "Rewarded Ad" text and would pass over
        // "Rewarded ad has completed."
        Assert.Equal(new[] { "Admobe Rewarded Ad " }, f.ManagerLines().Where(l => l.Contains("Rewarded Ad", StringComparison.Ordinal)));
    }

    [Fact]
    public void CompletedVideo_UnlocksOnlyWhileTheMenuLives_AndKeepsTheKey()
    {
        var f = new AdsFixture(extra: s => s.CreateObject("Menu").AddComponent<FakeMenu>());
        f.Host.Runtime.Prefs.SetString("RewardedKey", "UnlockPlayer");
        var menu = SceneObject.FindFirst<FakeMenu>()!;

        AdsFixture.AdMob.RewardedReady = true;
        f.Manager.ShowRewardedAd();
        f.Host.RunFor(AdKit.Settings.RewardedLength + 0.2f);

        Assert.Equal(1, menu.Unlocks);
        Assert.True(f.Log.Contains(LogLevel.Info, "Rewarded ad has completed. The user should be rewarded now."));

        // Loading Level takes the menu away while the manager lives on. The next turn belongs to
        // Orvalo, so that is the network made ready.
        Scenes.Load("Level");
        f.Host.Frame();
        AdsFixture.Orvalo.RewardedReady = true;
        f.Manager.ShowRewardedAd();
        f.Host.RunFor(AdKit.Settings.RewardedLength + 0.2f);

        // The second video completes and the key still reads UnlockPlayer, yet the count stays at
        // 1 because no menu is left to call.
        Assert.Equal(1, menu.Unlocks);
        // Count matches part of a line, so the shorter text also finds the full message checked
        // above.
        Assert.Equal(2, f.Log.Count("Rewarded ad has completed."));
        Assert.Equal("UnlockPlayer", f.Host.Runtime.Prefs.GetString("RewardedKey"));
    }

    /// <summary>
    /// The key decides the grant, not the completion: the video is logged as completed in each
    /// case, but only UnlockPlayer reaches the menu.
    /// </summary>
    [Theory]
    [InlineData("UnlockPlayer", 1)]
    [InlineData("", 0)]
    [InlineData("Coins", 0)]
    public void CompletedVideo_GrantsOnlyWhatTheKeyNames(string key, int unlocks)
    {
        var f = new AdsFixture(extra: s => s.CreateObject("Menu").AddComponent<FakeMenu>());
        f.Host.Runtime.Prefs.SetString("RewardedKey", key);
        AdsFixture.AdMob.RewardedReady = true;

        f.Manager.ShowRewardedAd();
        f.Host.RunFor(AdKit.Settings.RewardedLength + 0.2f);

        Assert.Equal(unlocks, SceneObject.FindFirst<FakeMenu>()!.Unlocks);
        Assert.True(f.Log.Contains("Rewarded ad has completed."));
    }

    [Fact]
    public void SkippedVideo_IsLoggedAndGrantsNothing()
    {
        var f = new AdsFixture(extra: s => s.CreateObject("Menu").AddComponent<FakeMenu>());
        f.Host.Runtime.Prefs.SetString("RewardedKey", "UnlockPlayer");
        AdsFixture.AdMob.RewardedReady = true;

        f.Manager.ShowRewardedAd();
        // These 4 seconds must stay below RewardedLength, or the video would complete before it is
        // dismissed.
        f.Host.RunFor(4f);
        AdKit.Dismiss();
        // Runs on for a whole video length, so a completion that still arrived after the skip
        // would be caught.
        f.Host.RunFor(AdKit.Settings.RewardedLength);

        Assert.Equal(0, SceneObject.FindFirst<FakeMenu>()!.Unlocks);
        Assert.True(f.Log.Contains(LogLevel.Info, "Rewarded ad was skipped. The user should NOT be rewarded."));
        Assert.False(f.Log.Contains("Rewarded ad has completed."));
    }

    [Fact]
    public void ASecondManager_RemovesItself_AndTheFirstKeepsItsTurnAndListensOnce()
    {
        var f = new AdsFixture(extra: s => s.CreateObject("Menu").AddComponent<FakeMenu>());
        var first = f.Manager;
        // Moves the first manager's count to 1, so its turn can be recognised after the scene
        // change.
        f.Manager.ShowInterstitialAd();
        f.Host.Runtime.Catalog.Add("MenuAgain", 5, s =>
        {
            s.CreateObject("AdsManager").AddComponent<AdsManager>();
            s.CreateObject("Menu").AddComponent<FakeMenu>();
        });
        Scenes.Load("MenuAgain");
        // Gives the load and the removal of the duplicate time to take effect before the managers
        // are counted.
        f.Host.Frames(2);

        Assert.Same(first, AdsManager.Instance);
        Assert.Single(SceneObject.FindAll<AdsManager>());
        Assert.Equal(1, first.interstitialCount);

        f.Host.Runtime.Prefs.SetString("RewardedKey", "UnlockPlayer");
        AdsFixture.AdMob.RewardedReady = true;
        first.ShowRewardedAd();
        f.Host.RunFor(AdKit.Settings.RewardedLength + 0.2f);
        // A second listener left behind by the duplicate would show up here as two unlocks or two
        // log lines.
        Assert.Equal(1, SceneObject.FindFirst<FakeMenu>()!.Unlocks);
        Assert.Equal(1, f.Log.Count("Rewarded ad has completed."));
    }

    [Fact]
    public void Banners_StartOnTop_AndTheAdMobBannerReplacesTheOthers()
    {
        var f = new AdsFixture();
        Assert.True(AdKit.Banners[AdNetwork.AdMob].Visible);
        Assert.Equal(AdBannerPosition.Top, AdKit.Banners[AdNetwork.AdMob].Position);

        // This banner joins the AdMob one instead of replacing it; both are present until
        // ShowAdmobBanner removes the other entry.
        f.Manager.FacebookBanner();
        Assert.Equal(AdBannerSize.SmartBanner, AdKit.Banners[AdNetwork.AudienceNetwork].Size);
        Assert.True(AdKit.Banners[AdNetwork.AdMob].Visible);

        f.Manager.ShowAdmobBanner();
        Assert.False(AdKit.Banners.ContainsKey(AdNetwork.AudienceNetwork));
        Assert.True(AdKit.Banners[AdNetwork.AdMob].Visible);

        f.Manager.HideBanner();
        // Hiding keeps the dictionary entry and only clears Visible, whereas a replaced banner
        // loses its entry.
        Assert.False(AdKit.Banners[AdNetwork.AdMob].Visible);
    }

    [Fact]
    public void NoBannerOnStart_WhenTheDesignerSaysSo()
    {
        // Building the fixture is the whole action here, as the banners are read from the static
        // AdKit.
        _ = new AdsFixture(bannerOnStart: false);
        Assert.Empty(AdKit.Banners);
    }

    [Fact]
    public void AMenuThatDidNotRegister_IsFoundInTheOpenScene()
    {
        var f = new AdsFixture(extra: s => s.CreateObject("Menu").AddComponent<UnregisteredMenu>());
        // With Instance cleared, only a search of the scene can find the menu. RewardedGranted is
        // then called directly, so no video has to run.
        VideoUnlockMenu.Instance = null;
        f.Host.Runtime.Prefs.SetString("RewardedKey", "UnlockPlayer");

        f.Manager.RewardedGranted();

        Assert.Equal(1, SceneObject.FindFirst<UnregisteredMenu>()!.Unlocks);
    }

    sealed class FakeMenu : Behaviour, IVideoUnlockMenu
    {
        public int Unlocks;

        /// <summary>
        /// Registers on creation, so the menu created last holds Instance; after a scene change
        /// that is the new scene's menu.
        /// </summary>
        protected override void OnCreate() => VideoUnlockMenu.Instance = this;

        public void CallBackWatchVideoToUnlockPlayer() => Unlocks++;
    }

    /// <summary>
    /// Unlike FakeMenu it never sets VideoUnlockMenu.Instance.
    /// </summary>
    sealed class UnregisteredMenu : Behaviour, IVideoUnlockMenu
    {
        public int Unlocks;

        public void CallBackWatchVideoToUnlockPlayer() => Unlocks++;
    }
}
