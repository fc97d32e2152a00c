/*
 * Checks the state the main menu takes on when it opens and how its switches, name and coin texts
 * behave afterwards. Tests that must change the clock or the sound flag before the opening pass
 * start: false and run the first frame themselves; stored preferences go in through the fixture's
 * prefs callback, before the scene is built. The recorder stamps calls with game time and time
 * scale, which lets the tests check order and delay as well as content.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Menus;

public sealed class MainMenuOpeningTests
{
    [Fact]
    public void Opening_PutsTimeBackToOneBeforeAnythingElse_OwnsHeroZero_AndPlaysTheMusicTwice()
    {
        var f = new MenuFixture(start: false);
        // Time almost stands still as the menu opens, so any call made before the scale is
        // restored would be recorded with this value instead of 1.
        f.Host.Runtime.Clock.Scale = 0.000001f;
        f.Host.Frame();

        Assert.Equal(1f, Time.Scale);
        Assert.All(f.Recorder.Timed, c => Assert.Equal(1f, c.Scale));
        Assert.Equal(new[] { "music", "music" }, f.Recorder.Calls);
        Assert.Equal(1, f.Prefs.GetInt("Player0"));
        Assert.Equal(1, f.Prefs.GetInt("UnlockedPlayer0"));
        // SetMaterials(0): hero 0 is owned, and the model wears material set 0.
        Assert.True(f.Active("PlayerSelectionNextbtn"));
        Assert.False(f.Active("LockBtn"));
        Assert.Same(f.Menu.HeadnChestMaterials[0], f.Menu.headAndChestMesh[0]!.Material);
        Assert.Same(f.Menu.FullBodyMaterials[0], f.Menu.FullBodyMesh[0]!.Material);
        // The backdrop and model were put away when the controller was created.
        Assert.False(f.Active("Env"));
        Assert.False(f.Active("Player"));
        // The fixture places playerPos at (3, 0, 4), and the model has to be moved there.
        Assert.Equal(f.Menu.playerPos!.Position, f.Find("Player").Transform.Position);
    }

    [Fact]
    public void Banner_IsAskedForOnce_OneAndAHalfSecondsAfterOpening()
    {
        var f = new MenuFixture();
        f.Host.RunFor(1.4f);
        Assert.DoesNotContain("banner", f.Recorder.Calls);
        // 1.4 s plus 0.2 s crosses the 1.5 s mark; the further 5 s give a repeated request time to
        // show up, which Single would reject.
        f.Host.RunFor(0.2f);
        f.Host.RunFor(5f);
        var banner = Assert.Single(f.Recorder.Timed, c => c.Call == "banner");
        // The first recorded call is a music request from the opening, so its time marks the
        // moment the menu opened.
        float opened = f.Recorder.Timed[0].At;
        // The delay can end only on a frame, so the upper limit allows slightly more than a
        // sixtieth of a second: about 1.517 s.
        Assert.InRange(banner.At - opened, 1.5f, 1.5f + 1.01f / 60f);
    }

    [Fact]
    public void Banner_IsNotAskedFor_WhenTheMenuClosesFirst()
    {
        var f = new MenuFixture();
        f.Host.RunFor(1f);
        // The scene is left after 1 s, before the banner is due, and the next 2 s run well past
        // that point.
        f.Host.Runtime.Loader.Load(SceneNames.Loading);
        f.Host.RunFor(2f);
        Assert.DoesNotContain("banner", f.Recorder.Calls);
    }

    [Fact]
    public void SoundOffAtOpening_ShowsBothSwitchesOff_WhileTheirStatusesStayTrue()
    {
        var f = new MenuFixture(start: false);
        f.Recorder.SoundOn = false;
        f.Host.Frame();
        Assert.Same(f.Off, f.Picture(f.Menu.MusicButton));
        Assert.Same(f.Off, f.Picture(f.Menu.EffectsButton));
        Assert.True(f.Menu.musicStatus);
        Assert.True(f.Menu.effectStatus);

        // The first press switches off what is already off; the second turns the music on.
        f.Menu.MusicEnable();
        Assert.False(f.Menu.musicStatus);
        Assert.Same(f.Off, f.Picture(f.Menu.MusicButton));
        f.Menu.MusicEnable();
        Assert.Same(f.On, f.Picture(f.Menu.MusicButton));
        // The trailing space in the filter drops the plain "music" requests and keeps the on and
        // off calls.
        Assert.Equal(new[] { "music off", "music on" }, f.Recorder.Calls.Where(c => c.StartsWith("music ", StringComparison.Ordinal)));
        Assert.Equal(new[] { "Music StatusFalse", "Music StatusTrue" }, f.Log().Where(l => l.StartsWith("Music Status", StringComparison.Ordinal)));
    }

    [Fact]
    public void EffectsSwitch_FlipsPictureSoundAndLogsItsValue()
    {
        var f = new MenuFixture();
        f.Menu.EffectsEnable();
        Assert.Same(f.Off, f.Picture(f.Menu.EffectsButton));
        Assert.Contains("effects off", f.Recorder.Calls);
        Assert.Contains("Effects StatusFalse", f.Log());
    }

    [Fact]
    public void ASwitchWithoutPictures_OnlyFlipsItsStatus()
    {
        // With both pictures null the press still flips the status, but changes no image, asks for
        // no sound change and logs nothing.
        var f = new MenuFixture(setup: m => m.MusicButtonEnable = m.MusicButtonDisable = null);
        var before = f.Picture(f.Menu.MusicButton);
        f.Menu.MusicEnable();
        Assert.False(f.Menu.musicStatus);
        Assert.Same(before, f.Picture(f.Menu.MusicButton));
        Assert.DoesNotContain("music off", f.Recorder.Calls);
        Assert.DoesNotContain(f.Log(), l => l.StartsWith("Music Status", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, "Ada", "Designer name")]
    [InlineData("no", "Ada", "Designer name")]
    [InlineData("yes", "Ada", "Ada")]
    [InlineData("yes", null, "")]
    public void OpeningShowsTheStoredName_OnlyWhenSetPlayerNameIsYes(string? flag, string? name, string shown)
    {
        var f = new MenuFixture(prefs: p =>
        {
            // A null leaves the key unset. With the flag "yes" and no stored name, the text
            // becomes empty instead of keeping the designer's text.
            if (flag != null) p.SetString("setPlayerName", flag);
            if (name != null) p.SetString("PlayerName", name);
        });
        Assert.Equal(shown, f.Menu.NameText!.Text);
    }

    [Theory]
    [InlineData("Zed")]
    [InlineData("")]
    public void UpdatePlayerName_ShowsAndStoresTheName_AndTheNextVisitShowsIt(string name)
    {
        var f = new MenuFixture();
        f.Menu.UpdatePlayerName(name);
        Assert.Equal(name, f.Menu.NameText!.Text);
        Assert.Equal(name, f.Prefs.GetString("PlayerName"));
        // The flag matters as much as the name: the opening ignores a stored name unless this is
        // "yes". An empty name is stored in the same way.
        Assert.Equal("yes", f.Prefs.GetString("setPlayerName"));
    }

    [Fact]
    public void CoinReadOuts_FollowTheStoredBalanceEachFrame()
    {
        var f = new MenuFixture();
        Assert.Equal("0", f.Menu.CoinsText1!.Text);
        f.Prefs.SetInt("Coins", 1250);
        // Writing the preference notifies nobody; the texts pick up 1250 when the next frame runs.
        f.Host.Frame();
        Assert.All(new[] { f.Menu.CoinsText1, f.Menu.CoinsText2, f.Menu.CoinsText3 }, t => Assert.Equal("1250", t!.Text));
    }

    [Fact]
    public void ASecondMenuController_LeavesTheFirstOneRegistered()
    {
        var f = new MenuFixture();
        var first = MainMenuHandler.Instance;
        // This controller has none of the fixture's wiring, and no frame is run after it is added.
        f.Host.Scene.CreateObject("Other").AddComponent<MainMenuHandler>();
        Assert.Same(f.Menu, first);
        Assert.Same(first, MainMenuHandler.Instance);
    }
}
