/*
 * Drives the main menu's hero page through MenuFixture by calling its button methods directly,
 * then checks the painted suit, the visible buttons, the preferences and the recorded ad and sound
 * calls. Two positions matter: counter is where the arrows stand, and countTex is the hero painted
 * now; they can differ after going back. Two families of preferences are also kept apart, PlayerN
 * for the padlock and UnlockedPlayerN for the video unlock.
 */
namespace HeroCity.Game.Tests.Menus;

public sealed class HeroSelectionTests
{
    /// <summary>
    /// Browsing starts at hero 0, so the first step left lands on the last one: 2 of three heroes,
    /// 5 of six.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "R", "R", "R" }, new[] { 1, 2, 0 })]
    [InlineData(3, new[] { "L", "L", "L" }, new[] { 2, 1, 0 })]
    [InlineData(6, new[] { "L", "R", "R" }, new[] { 5, 0, 1 })]
    public void Arrows_WrapAround_RepaintingBothSharedMaterials(int heroes, string[] steps, int[] shown)
    {
        var f = new MenuFixture(heroes);
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] == "R") f.Menu.Right(); else f.Menu.left();
            Assert.Equal(shown[i], f.Menu.counter);
            Assert.Equal(shown[i], f.Menu.countTex);
            Assert.Same(f.Menu.body1[shown[i]], f.SuitTexture);
            Assert.Same(f.Menu.body2[shown[i]], f.Menu.bodymaterials[1]!.GetTexture(Engine.Material.MainTextureName));
        }
    }

    [Fact]
    public void Browsing_SwapsNextAndTheVideoButton_ByTheVideoFlagAlone()
    {
        // Player1 is set but UnlockedPlayer1 is not, so hero 1 must still offer the video: the
        // arrows look only at the second flag.
        var f = new MenuFixture(prefs: p => p.SetInt("Player1", 1));
        f.Menu.Right();
        Assert.True(f.Active("unlockByVideoBtn"));
        Assert.False(f.Active("NextBtn"));
        // Browsing leaves the tick and padlock as the menu's opening set them.
        Assert.True(f.Active("PlayerSelectionNextbtn"));
        f.Menu.left();
        Assert.False(f.Active("unlockByVideoBtn"));
        Assert.True(f.Active("NextBtn"));
    }

    [Fact]
    public void VideoUnlock_GoesToTheHeroOnScreenWhenTheVideoCompletes()
    {
        var f = new MenuFixture();
        f.Menu.Right();
        f.Menu.WatchVideoToUnlockPlayer();
        Assert.Equal("UnlockPlayer", f.Prefs.GetString("RewardedKey"));
        Assert.Contains("rewarded", f.Recorder.Calls);

        // The video was asked for at hero 1, but the arrow moves to hero 2 before the callback.
        // The callback reads the position at that time, so hero 2 is unlocked and hero 1 is not.
        f.Menu.Right();
        f.Menu.CallBackWatchVideoToUnlockPlayer();

        Assert.Equal(1, f.Prefs.GetInt("UnlockedPlayer2"));
        Assert.Equal(0, f.Prefs.GetInt("UnlockedPlayer1"));
        Assert.True(f.Active("NextBtn"));
        Assert.False(f.Active("unlockByVideoBtn"));
        Assert.Equal("UnlockPlayer", f.Prefs.GetString("RewardedKey"));
    }

    [Fact]
    public void UnlockPlayer_TouchesOnlyThePlayerFamily()
    {
        var f = new MenuFixture(prefs: p => p.SetInt("Player3", 0));
        for (int i = 0; i < 3; i++)
            f.Menu.Right();
        // The arrows do not refresh the padlock, so this call brings it up for hero 3, whose
        // Player3 is 0.
        f.Menu.SetMaterials(0);
        Assert.True(f.Active("LockBtn"));
        // Remembered instead of assumed, because the point is that unlocking leaves the video
        // button as it was.
        bool videoShown = f.Active("unlockByVideoBtn");

        f.Menu.unlockPlayer();

        Assert.Equal(1, f.Prefs.GetInt("Player3"));
        Assert.False(f.Prefs.HasKey("UnlockedPlayer3"));
        Assert.True(f.Active("PlayerSelectionNextbtn"));
        Assert.False(f.Active("LockBtn"));
        Assert.Equal(videoShown, f.Active("unlockByVideoBtn"));
    }

    /// <summary>
    /// Two steps right leave the arrows at 2, and going back paints hero 0 without moving them. The
    /// next step right goes to 3 with six heroes and wraps to 0 with three.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(3, 0)]
    public void BackFromTheHeroes_RepaintsHeroZero_ButTheArrowsGoOnFromWhereTheyWere(int heroes, int afterRight)
    {
        var f = new MenuFixture(heroes);
        f.Menu.PlayButtonClick();
        f.Menu.Right();
        f.Menu.Right();
        f.Menu.plyerselectionBAckBtn();
        Assert.Same(f.Menu.body1[0], f.SuitTexture);
        Assert.Equal(0, f.Menu.countTex);
        Assert.Contains("hide native banner", f.Recorder.Calls);

        f.Menu.PlayButtonClick();
        f.Menu.Right();
        Assert.Same(f.Menu.body1[afterRight], f.SuitTexture);
    }

    [Fact]
    public void ChoosingTheHero_KeepsItForTheLevel_AndSwapsTheBannerForAnInterstitial()
    {
        var f = new MenuFixture();
        f.Menu.PlayButtonClick();
        f.Menu.Right();
        // Drops the calls made while opening and browsing, so the exact list below covers the
        // choice alone, in order.
        f.Recorder.Calls.Clear();
        f.Menu.selectplayerClick();
        Assert.Equal(1, f.Prefs.GetInt("playerselected"));
        Assert.Equal(new[] { "click", "hide native banner", "interstitial" }, f.Recorder.Calls);
    }

    [Fact]
    public void ABrokenHeroIndex_IsLoggedAndChangesNothing()
    {
        var f = new MenuFixture(3);
        // With three heroes the valid indexes are 0 to 2; 7 must be logged without an exception
        // and leave the painted hero at 0.
        f.Menu.SetSelectedTexture(7);
        Assert.Equal(0, f.Menu.countTex);
        Assert.Contains(f.Log(), l => l.Contains("there is no hero 7", StringComparison.Ordinal));
    }
}
