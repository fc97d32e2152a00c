/*
 * Runs the main-menu scene from GameCatalog on a headless host, so these tests cover its real
 * wiring, focus order, hero model and sound. Keyboard tests use Open, which attaches a script of
 * timed key presses and leaves the frames to the test; the others load the scene, run two frames
 * and call the controller directly. Preferences must be stored before the load, because the
 * opening reads them. MainMenuHandler, GameManager and SoundManager are reached through static
 * instances, which should be read after the scene has loaded.
 */
using HeroCity.Content;
using HeroCity.Content.Characters;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Menus;

/// <summary>The real main-menu scene, headless: what its wiring and its hero model do.</summary>
public sealed class MainMenuSceneTests
{
    /// <summary>
    /// Requests the menu scene but runs no frame, so the caller must step the host before the menu
    /// exists. An empty script gives a run without key presses.
    /// </summary>
    static HeadlessHost Open(out InputScriptRunner runner, string script)
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        runner = new InputScriptRunner(InputScript.Parse(script), null);
        // Hooks the script into the host's frame loop, so its key presses arrive while the test
        // does nothing but call Frame.
        host.BeforeFrame = runner.BeforeFrame;
        host.Runtime.Loader.Load(SceneNames.MainMenu);
        return host;
    }

    [Fact]
    public void ExitDialogYes_ByKeyboard_EndsTheGame()
    {
        var host = Open(out var runner, "at 0.5 press Escape\nat 0.8 press Left\nat 1 press Enter\nat 3 quit");
        // The limit of 600 frames ends the loop if nothing requests a quit; the assertion below
        // then fails instead of the test hanging.
        for (int i = 0; i < 600 && !host.Runtime.QuitRequested; i++)
            host.Frame();
        Assert.True(host.Runtime.QuitRequested);
        Assert.Null(runner.Failure);
        // The game quit at the Enter, before the script's own quit at 3 s.
        Assert.False(runner.Finished);
        // Enter comes at 1 s, and the extra 0.2 s leaves room for the frames it takes to act on
        // it.
        Assert.InRange(host.Runtime.Clock.RealNow, 1, 1.2);
    }

    /// <summary>Arrow presses from Play on the main screen, and the control each path ends on.</summary>
    [Theory]
    [InlineData("Down", "GoToModeSelection")]
    [InlineData("Down Down", "LeaderBoardButtonClick")]
    [InlineData("Left", "TimedRewardButton")]
    [InlineData("Left Up", "DailyRewardButton")]
    [InlineData("Up", "ChangeNameButtonClick")]
    [InlineData("Up Down", "DailyRewardButton")]
    [InlineData("Right", "MoreGamesButtonClick")]
    [InlineData("Down Down Right Right", "MoreGamesButtonClick")]
    [InlineData("Down Down Right Up", "GoToModeSelection")]
    public void FromPlay_TheArrowsGoWhereThePlayerSeesTheNextButton(string keys, string expected)
    {
        // Presses start at 0.5 s and follow 0.2 s apart: "Down Down Right Right" gives 0.5, 0.7,
        // 0.9 and 1.1, all before the focus is checked at 2 s.
        var lines = keys.Split(' ').Select((k, i) => $"at {0.5 + 0.2 * i:0.0} press {k}");
        var host = Open(out var runner, string.Join('\n', lines) + $"\nat 2 expect focus {expected}\nat 2.1 quit");
        for (int i = 0; i < 600 && !host.Runtime.QuitRequested; i++)
            host.Frame();
        // A focus on the wrong control is reported through Failure, so this is the check of the
        // expected name.
        Assert.Null(runner.Failure);
    }

    [Fact]
    public void Browsing_ShowsTheTickOnOwnedHeroes_AndThePadlockOnLockedOnes()
    {
        var host = Open(out _, "");
        host.Frames(2);
        var menu = MainMenuHandler.Instance!;
        // ActiveInHierarchy also requires the parents to be shown, so the selection panel must be
        // open. If both badges or neither are visible, the last arm returns a text that shows the
        // two flags in the failed assertion.
        string Badge() => (menu.PlayerSelectionNextbtn!.ActiveInHierarchy, menu.LockBtn!.ActiveInHierarchy) switch
        {
            (true, false) => "tick",
            (false, true) => "padlock",
            var both => $"tick {both.Item1}, padlock {both.Item2}",
        };

        // The walk starts at hero 0, which the opening marks as owned. Hero 1 is locked until the
        // video callback, and hero 2 is locked too.
        menu.PlayButtonClick();
        host.Frame();
        Assert.Equal("tick", Badge());
        menu.Right();
        host.Frame();
        Assert.Equal("padlock", Badge());
        // The video unlocks the hero on screen: the tick at once.
        menu.CallBackWatchVideoToUnlockPlayer();
        host.Frame();
        Assert.Equal("tick", Badge());
        menu.Right();
        host.Frame();
        Assert.Equal("padlock", Badge());
        // Two steps back from hero 2 return to hero 0, which is still owned.
        menu.left();
        menu.left();
        host.Frame();
        Assert.Equal("tick", Badge());
    }

    [Fact]
    public void Browsing_RepaintsTheMenuHeroModel_ThroughTheSharedBodyMaterials()
    {
        var host = Open(out _, "");
        host.Frames(2);
        var menu = MainMenuHandler.Instance!;
        menu.PlayButtonClick();
        // Two steps right select hero 2, hence the index 2 in the texture checks below.
        menu.Right();
        menu.Right();
        host.Frame();

        var model = host.Scene.FindByName("Player")!;
        Assert.True(model.ActiveInHierarchy);
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers);
        // Entry 0 takes its texture from Body1 and entry 1 from Body2. Browsing swaps the textures
        // on these shared materials, so the renderers must hold these very objects or the model
        // would not change.
        var suit = HeroSkins.BodyMaterials[0];
        var gear = HeroSkins.BodyMaterials[1];
        Assert.Contains(renderers, r => r.Material == suit);
        Assert.Contains(renderers, r => r.Material == gear);
        Assert.Same(HeroSkins.Body1[2], suit.MainTexture);
        Assert.Same(HeroSkins.Body2[2], gear.MainTexture);
        Assert.Equal("NIGHTSHADE", ((UiText)host.Runtime.Ui.FindClickable("HeroName")!.GetComponent<UiText>()!).Text);

        // The hero model and its stage are hidden on the main screen and the camera of the stage renders only with them.
        menu.plyerselectionBAckBtn();
        Assert.False(model.ActiveInHierarchy);
        Assert.NotEqual("HeroCamera", Camera.Main!.Owner.Name);
    }

    static AudioSource Source(string label)
    {
        var list = new List<AudioSource>();
        SoundManager.Instance!.Owner.GetComponentsInChildren(list);
        // Single throws when no source, or more than one, carries the label, so a lookup never
        // picks an arbitrary source.
        return list.Single(a => a.Label == label);
    }

    [Fact]
    public void SoundOffAtOpening_TheSecondMusicPressStartsTheMenuMusic_AndMusicOffSilencesClicks()
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        // The setting is stored as text and must be in place before the load, since the opening
        // reads it.
        host.Runtime.Prefs.SetString(PrefKeys.SoundsSettings, "False");
        host.Load(SceneNames.MainMenu);
        host.Frames(2);
        var menu = MainMenuHandler.Instance!;
        var music = Source(SoundManager.BackgroundLabel);
        Assert.False(music.IsPlaying);

        // The music status starts true even with the sound off, so the first press turns it to
        // false and the music stays silent. The second press turns it to true and starts the clip.
        menu.MusicEnable();
        host.Frames(2);
        Assert.False(music.IsPlaying);
        menu.MusicEnable();
        host.Frames(2);
        Assert.True(music.IsPlaying);
        Assert.Same(AudioClipsSource.Instance!.MainMenuClip, music.Clip);
        // Two frames after the press the clip is still near its beginning, so it was started by
        // the press and had not been running silently.
        Assert.InRange(music.Time, 0f, 0.1f);

        // Music off is the one shared flag: the click of a later button is silent too.
        menu.MusicEnable();
        host.Frame();
        Assert.Equal(0, host.Runtime.Audio.ActiveVoices);
        menu.SettingsButtonClick();
        host.Frame();
        Assert.Equal(0, host.Runtime.Audio.ActiveVoices);
    }

    [Fact]
    public void ReturningToTheMenu_HighlightsTheModeStillChosen()
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        host.Load(SceneNames.MainMenu);
        host.Frames(2);
        MainMenuHandler.Instance!.SelectMode(3);
        // The second load builds a new controller, which must take the mode from GameManager.
        // Instance is read again afterwards instead of being kept from before the load.
        host.Load(SceneNames.MainMenu);
        host.Frames(2);
        var highlighters = MainMenuHandler.Instance!.modesHighlighter;
        Assert.Equal(new[] { false, false, false, true }, highlighters.Select(h => h!.ActiveSelf));
        Assert.Equal(3, GameManager.Instance!.selectedMode);
    }

    [Fact]
    public void Records_AreReadAtOnce_AndOpenTheLeaderboardButton()
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        host.Runtime.Prefs.SetInt("Coins", 700);
        host.Runtime.Prefs.SetInt("UnlockLevel", 4);
        // Hero 3 is stored as unlocked and the opening grants hero 0, which makes the 2 of 6
        // expected below.
        host.Runtime.Prefs.SetInt("UnlockedPlayer3", 1);
        host.Load(SceneNames.MainMenu);
        host.Frames(2);

        Assert.True(MainMenuHandler.Instance!.LeaderboardButton!.Interactable);
        string records = host.Scene.FindByName("RecordsText")!.GetComponent<UiText>()!.Text;
        Assert.Contains("Coins: 700", records, StringComparison.Ordinal);
        Assert.Contains("Story levels completed: 4", records, StringComparison.Ordinal);
        Assert.Contains("Heroes owned: 2 of 6", records, StringComparison.Ordinal);
    }

    [Fact]
    public void VolumeButtons_StepTheSoundManagersLevels_InWholeTenths()
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        host.Load(SceneNames.MainMenu);
        host.Frames(2);
        MainMenuHandler.Instance!.SettingsButtonClick();
        host.Frame();
        var volumes = host.Scene.FindByName("SettingPanel")!.GetComponent<VolumeSettings>()!;
        // Three steps of a tenth bring the music from 1 to 0.7, while five steps up leave the
        // effects at their top value of 1.
        for (int i = 0; i < 3; i++)
            volumes.MusicDown();
        for (int i = 0; i < 5; i++)
            volumes.EffectsUp();
        Assert.Equal(0.7f, SoundManager.Instance!.MusicLevel, 3);
        Assert.Equal(1f, SoundManager.Instance.EffectsLevel, 3);
        Assert.Equal(0.7f, volumes.musicBar!.FillAmount, 3);
        // The stored text is compared exactly, so a drifted value such as 0.6999999 would fail
        // here although it passes the three-decimal checks above.
        Assert.Equal("0.7", host.Runtime.Prefs.GetString(PrefKeys.MusicVolume));
    }
}
