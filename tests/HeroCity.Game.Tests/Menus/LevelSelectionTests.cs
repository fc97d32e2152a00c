/*
 * Exercises LevelSelectionHandler headless, on a small scene built by hand. Each test calls Build,
 * which stores the progress, creates the buttons, locks and sprites, sets an earlier selection and
 * runs one frame, and then calls the handler as a button would. Results are read back from the
 * scene objects through Panel, and from GameManager.Instance, the ad recorder and the captured
 * log. MenuAds.Current is static, so Build puts a new recorder there for its own test.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Menus;

public sealed class LevelSelectionTests
{
    sealed class Panel
    {
        public HeadlessHost Host = null!;
        public LevelSelectionHandler Handler = null!;
        public MenuRecorder Recorder = new();
        public readonly Sprite Normal = new("normal", new Texture("n", 1, 1));
        public readonly Sprite Selected = new("selected", new Texture("s", 1, 1));

        /// <summary>
        /// Level numbers start at 1 and the array at 0, so level 4 reads LevelObjs[3].
        /// </summary>
        public bool Pressable(int level) => Handler.LevelObjs[level - 1]!.GetComponent<UiButton>()!.Interactable;

        /// <summary>
        /// Level 1 has no lock, so level 2 reads LockObjs[0]; asking for level 1 would index -1 and
        /// throw.
        /// </summary>
        public bool Locked(int level) => Handler.LockObjs[level - 2]!.ActiveSelf;

        public Sprite? Picture(int level) => Handler.LevelObjs[level - 1]!.GetComponent<UiImage>()!.Sprite;
    }

    /// <summary>Eleven level buttons (each with a hint child) and ten locks, as the menu scene holds them.</summary>
    static Panel Build(int? unlockLevel, int previousSelection = 1)
    {
        var p = new Panel();
        p.Host = new HeadlessHost();
        MenuAds.Current = p.Recorder;
        p.Host.Runtime.Catalog.Add(SceneNames.Loading, SceneNames.LoadingPosition, _ => { });
        // This menu scene holds just a GameManager, so the missing LevelSelection object tells the
        // Back test that the old scene is gone.
        p.Host.Runtime.Catalog.Add(SceneNames.MainMenu, SceneNames.MainMenuPosition, s => s.CreateObject("GameManager").AddComponent<GameManager>());
        // A null leaves the key unset, which is a different case from a stored 0.
        if (unlockLevel is int n)
            p.Host.Runtime.Prefs.SetInt("UnlockLevel", n);
        p.Host.Build(s =>
        {
            s.CreateObject("GameManager").AddComponent<GameManager>();
            var levels = new SceneObject?[11];
            var locks = new SceneObject?[10];
            for (int i = 0; i < 11; i++)
            {
                var b = s.CreateObject("Level" + (i + 1));
                b.AddComponent<UiImage>(im => im.Sprite = p.Normal);
                b.AddComponent<UiButton>(x => x.Interactable = i == 0);
                // Child order matters: the hint is child 0 and the label child 1, and the tests
                // reach them by index.
                b.CreateChild("hint");
                b.CreateChild("label");
                levels[i] = b;
                if (i > 0)
                    locks[i - 1] = s.CreateObject("Lock" + (i + 1));
            }
            p.Handler = s.CreateObject("LevelSelection").AddComponent<LevelSelectionHandler>(h =>
            {
                h.LevelObjs = levels;
                h.LockObjs = locks;
                h.normal = p.Normal;
                h.selected = p.Selected;
            });
        }, "LevelPanel");
        // Set after the build but before the first frame, so a test can see the opening replace an
        // old selection such as 6 with 1.
        GameManager.Instance!.SelectedLevel = previousSelection;
        p.Host.Frame();
        return p;
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    [InlineData(25, 10)]
    public void StoredProgress_OpensOneLevelMore_UpToEleven(int? stored, int opened)
    {
        var p = Build(stored, previousSelection: 6);
        // Just the upper end is capped: 25 becomes 10, while -2 stays -2 and still leaves level 1
        // open.
        Assert.Equal(Math.Min(stored ?? 0, 10), p.Handler.LvlUnlocked);
        for (int level = 1; level <= 11; level++)
        {
            // A stored 3 opens levels 1 to 4 and removes the locks of 2 to 4; the cap of 10 opens
            // all eleven.
            bool open = level <= opened + 1;
            Assert.Equal(open, p.Pressable(level));
            if (level > 1)
                Assert.Equal(!open, p.Locked(level));
        }
        Assert.Equal(1, GameManager.Instance!.SelectedLevel);
    }

    [Fact]
    public void Pressing4Then2_LeavesOnlyLevel2Selected()
    {
        var p = Build(5);
        p.Handler.LevelButtonPressed(4);
        p.Handler.LevelButtonPressed(2);
        Assert.Equal(2, GameManager.Instance!.SelectedLevel);
        for (int level = 1; level <= 11; level++)
            Assert.Same(level == 2 ? p.Selected : p.Normal, p.Picture(level));
        Assert.All(p.Handler.LevelObjs, b => Assert.False(b!.Transform.Children[0].Owner.ActiveSelf));
        Assert.All(p.Handler.LevelObjs, b => Assert.True(b!.Transform.Children[1].Owner.ActiveSelf));
    }

    [Fact]
    public void Next_WithoutAPress_PlaysLevelOne_AskingForTheSceneBeforeTheInterstitial()
    {
        var p = Build(4, previousSelection: 5);
        p.Handler.NextButtonClick();
        Assert.Equal(new[] { "interstitial" }, p.Recorder.Calls);
        // The recorder took this value at the moment of the ad call, so it proves the order of the
        // two requests.
        Assert.True(p.Recorder.LoadingWhenInterstitial);
        p.Host.Frame();
        Assert.Equal(SceneNames.Loading, p.Host.Scene.Name);
        Assert.Equal(1, GameManager.Instance!.SelectedLevel);
    }

    [Fact]
    public void Back_ReloadsTheMenu()
    {
        var p = Build(0);
        p.Handler.BackButtonClick();
        p.Host.Frame();
        Assert.Equal(SceneNames.MainMenu, p.Host.Scene.Name);
        Assert.Null(p.Host.Scene.FindByName("LevelSelection"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void ALevelNumberWithoutAButton_IsLoggedAndChangesNothing(int val)
    {
        // 0 and 12 lie just outside 1 to 11. Level 3 is pressed first so that there is a selection
        // to lose.
        var p = Build(3);
        p.Handler.LevelButtonPressed(3);
        p.Handler.LevelButtonPressed(val);
        Assert.Equal(3, GameManager.Instance!.SelectedLevel);
        Assert.Same(p.Selected, p.Picture(3));
        Assert.Contains(p.Host.Runtime.Log.Capture.Lines, l => l.Text.Contains($"no level button {val}", StringComparison.Ordinal));
    }

    [Fact]
    public void AShortLockList_IsLoggedAndTheLevelsItHasStillOpen()
    {
        var p = Build(null);
        // Keeps the locks of levels 2 and 3. With four levels unlocked, the lock of level 4 (entry
        // 2) is missing, yet level 5 must still open.
        p.Handler.LockObjs = p.Handler.LockObjs[..2];
        p.Host.Runtime.Prefs.SetInt("UnlockLevel", 4);
        // The preference and the field get the same value, so the result does not depend on which
        // one UnlockLevels reads.
        p.Handler.LvlUnlocked = 4;
        p.Handler.UnlockLevels();
        Assert.True(p.Pressable(5));
        Assert.Contains(p.Host.Runtime.Log.Capture.Lines, l => l.Text.Contains("LockObjs has no entry 2", StringComparison.Ordinal));
    }
}
