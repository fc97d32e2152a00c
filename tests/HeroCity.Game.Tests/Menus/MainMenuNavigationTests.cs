/*
 * Checks what the main menu's buttons do: which panels they open and close, which modes and levels
 * they store, and which scene, link or quit they ask for. Every test builds a MenuFixture, whose
 * constructor runs the opening frame, and then calls MainMenuHandler methods directly or by name.
 * The outcome is read from the active flags of named objects, GameManager.Instance, the recorder,
 * the runtime and the log. Panel moves are table-driven: a row of Paths gives the state before and
 * after one operation.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Menus;

public sealed class MainMenuNavigationTests
{
    /// <summary>
    /// These must match the object names in MenuFixture, odd spellings included, because a name
    /// that is not found gives null and SetActive then throws. LeaderBoard is the parent of the
    /// panel that the controller is given, so its row checks that the parent is opened.
    /// </summary>
    static readonly string[] Watched =
    {
        "Logo", "ModeSelectoin", "LevelSelection", "playerSelectionPanel", "SettingPanel", "SettingButton",
        "Socialmediabutton", "InfoPannel", "TutorialPannel", "ChangeNamePannel", "ExitDialog", "Env", "Player", "LeaderBoard",
    };

    /// <summary>Operation, every watched object open before it, and every one open after it.</summary>
    public static TheoryData<string, string[], string[]> Paths => new()
    {
        { nameof(MainMenuHandler.GoToModeSelection), ["Logo"], ["Logo", "ModeSelectoin"] },
        { nameof(MainMenuHandler.Back), ["ModeSelectoin"], ["Logo"] },
        { nameof(MainMenuHandler.BackModeSelection), ["Logo", "ModeSelectoin"], ["Logo"] },
        { nameof(MainMenuHandler.StoryMode), ["Logo", "ModeSelectoin"], ["LevelSelection"] },
        { nameof(MainMenuHandler.PlayButtonClick), ["Logo", "ModeSelectoin"], ["playerSelectionPanel", "Env", "Player"] },
        { nameof(MainMenuHandler.selectplayerClick), ["playerSelectionPanel", "Env", "Player"], ["LevelSelection"] },
        { nameof(MainMenuHandler.plyerselectionBAckBtn), ["playerSelectionPanel", "Env", "Player"], ["Logo"] },
        { nameof(MainMenuHandler.levelBAckBtn), ["LevelSelection"], ["playerSelectionPanel", "Env", "Player"] },
        { nameof(MainMenuHandler.Cross), ["LevelSelection", "SettingPanel"], ["Logo"] },
        { nameof(MainMenuHandler.SettingsButtonClick), ["Logo", "Socialmediabutton", "InfoPannel", "ChangeNamePannel"], ["SettingPanel"] },
        { nameof(MainMenuHandler.SettingBtn), ["Logo"], ["SettingPanel"] },
        { nameof(MainMenuHandler.ShareButtonClick), ["Logo", "SettingButton", "InfoPannel"], ["Logo", "Socialmediabutton"] },
        { nameof(MainMenuHandler.InfoButtonClick), ["Logo", "SettingPanel", "Socialmediabutton", "ChangeNamePannel"], ["Logo", "InfoPannel"] },
        { nameof(MainMenuHandler.TutorialButtonClick), ["SettingPanel"], ["SettingPanel", "TutorialPannel"] },
        { nameof(MainMenuHandler.ChangeNameButtonClick), ["Logo"], ["ChangeNamePannel"] },
        { nameof(MainMenuHandler.ExitButtonClick), ["Logo"], ["ExitDialog"] },
        { nameof(MainMenuHandler.No), ["ExitDialog"], ["Logo"] },
        { nameof(MainMenuHandler.LeaderBoardButtonClick), ["Logo"], ["Logo", "LeaderBoard"] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void EachOperation_ShowsAndHidesItsPanels(string operation, string[] before, string[] after)
    {
        var f = new MenuFixture();
        // Forces every watched object into the row's starting state, overriding whatever the
        // opening frame left active.
        foreach (var name in Watched)
            f.Find(name).SetActive(before.Contains(name));

        Assert.True(Operations.Call(f.Menu, operation, null));

        // Both sides are sorted because rows list names in their own order. Comparing the full set
        // catches a panel left open as well as one that failed to open: StoryMode must close both
        // Logo and ModeSelectoin.
        Assert.Equal(after.OrderBy(n => n), Watched.Where(f.Active).OrderBy(n => n));
    }

    [Fact]
    public void SettingPanelClose_ShowsTheMainScreenAndHidesTheSettings()
    {
        var f = new MenuFixture();
        // The fixture has no close handler, so one is added here and wired to the same two objects
        // that the menu controller switches.
        var handler = f.Find("SettingPanel").AddComponent<SettingPannelHandler>(h =>
        {
            h.Logo = f.Menu.Logo;
            h.SettingPanel = f.Menu.SettingPanel;
        });
        f.Menu.SettingsButtonClick();
        handler.OnSettingPannelClose();
        Assert.True(f.Active("Logo"));
        Assert.False(f.Active("SettingPanel"));
    }

    [Theory]
    [InlineData(nameof(MainMenuHandler.StoryMode), true)]
    [InlineData(nameof(MainMenuHandler.PlayButtonClick), true)]
    [InlineData(nameof(MainMenuHandler.SettingsButtonClick), true)]
    [InlineData(nameof(MainMenuHandler.MoreGamesButtonClick), true)]
    [InlineData(nameof(MainMenuHandler.GoToModeSelection), false)]
    [InlineData(nameof(MainMenuHandler.ExitButtonClick), false)]
    [InlineData(nameof(MainMenuHandler.RateUsButtonClick), false)]
    public void TheClickPlays_OnlyWhereTheButtonAsksForIt(string operation, bool click)
    {
        var f = new MenuFixture();
        Operations.Call(f.Menu, operation, null);
        // Calls already holds the music requests of the opening, so the test looks for the click
        // instead of comparing the entire list.
        Assert.Equal(click, f.Recorder.Calls.Contains("click"));
    }

    [Fact]
    public void StoryMode_SetsGameModeTwo_AndLogsIt()
    {
        var f = new MenuFixture();
        f.Menu.StoryMode();
        Assert.Equal(2, GameManager.Instance!.GameMode);
        Assert.Contains("story mode", f.Log());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void HitMode_AlwaysStartsLevelOne_ThroughTheLoadingScreen(int before)
    {
        var f = new MenuFixture();
        // Mode 2, and level 7 in the second case, differ from the expected 1, so finding 1 shows
        // that HitMode wrote the value.
        GameManager.Instance!.SelectedLevel = before;
        GameManager.Instance.GameMode = 2;
        f.Menu.HitMode();
        // HitMode requests the load; a frame has to run before the scene name is read.
        f.Host.Frame();
        Assert.Equal(1, GameManager.Instance.SelectedLevel);
        Assert.Equal(1, GameManager.Instance.GameMode);
        Assert.Equal(SceneNames.Loading, f.Host.Scene.Name);
    }

    [Fact]
    public void SelectMode_StoresTheModeAndHighlightsOnlyIt()
    {
        var f = new MenuFixture();
        f.Menu.SelectMode(2);
        Assert.Equal(2, GameManager.Instance!.selectedMode);
        // The mode is the index into the highlighters, so mode 2 lights the third of four.
        Assert.Equal(new[] { false, false, true, false }, f.Menu.modesHighlighter.Select(h => h!.ActiveSelf));
    }

    /// <summary>
    /// Four highlighters make 0 to 3 the valid modes; -1 and 4 are the nearest values outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void SelectMode_OutOfRange_IsLoggedAndKeepsTheMode(int value)
    {
        var f = new MenuFixture();
        // A valid choice comes first, so the test can tell a kept mode from one reset to 0.
        f.Menu.SelectMode(1);
        f.Menu.SelectMode(value);
        Assert.Equal(1, GameManager.Instance!.selectedMode);
        Assert.True(f.Menu.modesHighlighter[1]!.ActiveSelf);
        Assert.Contains(f.Log(), l => l.Contains($"there is no mode {value}", StringComparison.Ordinal));
    }

    [Fact]
    public void Yes_QuitsAtOnce()
    {
        var f = new MenuFixture();
        f.Menu.Yes();
        // No frame runs between the press and this check, so the request must be made inside Yes
        // itself.
        Assert.True(f.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void LeaderboardButton_OpensWhenTheRecordsAreReady()
    {
        // The fixture leaves this button unset. It starts uninteractable, so the true read below
        // cannot be its initial value.
        var f = new MenuFixture(setup: m => m.LeaderboardButton = m.Owner.AddComponent<UiButton>(b => b.Interactable = false));
        f.Menu.OnLeaderboardReadyToShow();
        Assert.True(f.Menu.LeaderboardButton!.Interactable);
    }

    [Fact]
    public void Links_OpenTheirAddresses_AndAnEmptyOneIsLoggedAndSkipped()
    {
        var f = new MenuFixture(setup: m =>
        {
            m.FbLink = "https://facebook.herocity.example/herocity";
            m.MoreAppAndriod = "https://store.herocity.example/more";
        });
        f.Menu.Fb();
        f.Menu.MoreGamesButtonClick();
        f.Menu.RateUsButtonClick();
        // The whole list is compared in press order, so an empty entry added by RateUsButtonClick
        // would fail here.
        Assert.Equal(new[] { "https://facebook.herocity.example/herocity", "https://store.herocity.example/more" }, f.Host.Runtime.App.OpenedLinks);
        Assert.Contains(f.Log(), l => l.Contains("RateUsAndriod has no address", StringComparison.Ordinal));
    }
}
