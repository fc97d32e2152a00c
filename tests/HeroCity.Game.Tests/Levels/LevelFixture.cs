/*
 * Builds the small level scene that the level tests drive and exposes its pieces as fields. Start
 * seeds preferences, registers the scenes that can be loaded, has Populate create the objects, and
 * runs one frame so that the components start. The order matters: stored values must exist before
 * the controllers start, and GamePlayManager comes last because it is handed the hero, clock and
 * level entries made before it. Tests then act on the fields and advance time through Host.
 */
using HeroCity.Engine;
using HeroCity.Game.Tests.State;
using LevelTimer = HeroCity.Game.State.Levels.Timer;

namespace HeroCity.Game.Tests.Levels;

/// <summary>A level-selection scene in miniature: the controller, its menus and clock, a hero and enemies with death hooks.</summary>
internal sealed class LevelFixture
{
    public readonly HeadlessHost Host = new();
    public GameManager Game = null!;
    public GamePlayManager Manager = null!;
    public UIManager Ui = null!;
    public LevelTimer Timer = null!;
    public UiText TimerText = null!;
    /// <summary>
    /// All three begin inactive, so finding one active proves that the code under test showed it.
    /// </summary>
    public SceneObject Completed = null!, Failed = null!, Paused = null!;
    public TestCharacter Hero = null!;
    public readonly List<TestCharacter> Enemies = new();
    public readonly Material[] BodyMaterials = { new("Suit", Color.White), new("Gear", Color.White) };
    /// <summary>
    /// The textures share one name and size, so tests must tell them apart by reference, with
    /// Assert.Same.
    /// </summary>
    public readonly Texture[] Body1 = { new("t", 1, 1), new("t", 1, 1), new("t", 1, 1) };
    public readonly Texture[] Body2 = { new("t", 1, 1), new("t", 1, 1), new("t", 1, 1) };

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public LogCapture Log => Host.Runtime.Log.Capture;

    /// <summary>Level <paramref name="selected"/> of eleven, each entry with kill target <paramref name="target"/>.</summary>
    public static LevelFixture Start(int selected, int target = 3, int enemies = 4, float minutes = 3, Action<PreferenceStore>? prefs = null)
    {
        // A new host for each call gives every test its own preferences and log.
        var f = new LevelFixture();
        prefs?.Invoke(f.Prefs);
        // Both scenes are registered with empty builders, so a test can follow a load by scene
        // name without building real content.
        f.Host.Runtime.Catalog.Add(SceneNames.MainMenu, SceneNames.MainMenuPosition, _ => { }).Add(SceneNames.GamePlayAlias, SceneNames.GameplayPosition, _ => { });
        f.Host.Build(s => f.Populate(s, selected, target, enemies, minutes));
        // Without this frame the tests would look at components that have not started, before the
        // hero is placed and dressed.
        f.Host.Frame();
        return f;
    }

    void Populate(Scene s, int selected, int target, int enemies, float minutes)
    {
        // The selection is set while the component is being added, so it is in place before the
        // level controller exists.
        Game = s.CreateObject("GameManager").AddComponent<GameManager>(g => g.SelectedLevel = selected);
        var managers = s.CreateObject("Managers");
        Ui = managers.AddComponent<UIManager>();
        Completed = Inactive(s, "LevelCompleted");
        Failed = Inactive(s, "LevelFailed");
        Paused = Inactive(s, "GamePaused");
        Ui.LevelCompleted = Completed;
        Ui.LevelFailed = Failed;
        Ui.GamePaused = Paused;
        Ui.Gdata = new GameData();
        TimerText = s.CreateObject("timerTxt").AddComponent<UiText>();
        Timer = s.CreateObject("Timer").AddComponent<LevelTimer>(t => t.timerTxt = TimerText);

        // Eleven entries cover selections 1 to 11, stored at indexes 0 to 10.
        var settings = new LevelSetting[11];
        for (int i = 0; i < settings.Length; i++)
        {
            var at = s.CreateObject($"PlayerPos {i + 1}");
            // Each entry gets its own x, ten units apart, so a position identifies its level:
            // index 3 stands at (30, 0, 5).
            at.Transform.Position = new System.Numerics.Vector3(i * 10, 0, 5);
            // Every level shares the same minutes and target, so a test's choice of level does not
            // alter its timing or kill count.
            settings[i] = new LevelSetting { PlayerPos = at.Transform, LevelMinutes = minutes, EnemiesToKill = target };
        }
        var hero = s.CreateObject("Hero");
        hero.Tag = "Player";
        Hero = hero.AddComponent<TestCharacter>();
        // The hook goes on the hero as well as the enemies, since the hero's death must be noticed
        // to lose the level.
        hero.AddComponent<DeathHook>();
        for (int i = 0; i < enemies; i++)
        {
            var e = s.CreateObject($"Enemy {i + 1}");
            e.Tag = "Enemy";
            Enemies.Add(e.AddComponent<TestCharacter>());
            e.AddComponent<DeathHook>();
        }
        // References are filled in through the callback because the controller uses them when it
        // starts.
        Manager = managers.AddComponent<GamePlayManager>(m =>
        {
            m.MyLevelSetting = settings;
            m.Player = hero;
            m.timerScript = Timer;
            m.bodymaterials = BodyMaterials;
            m.body1 = Body1;
            m.body2 = Body2;
        });
    }

    static SceneObject Inactive(Scene s, string name)
    {
        var o = s.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Death is caused by emptying the health, so the test takes the character's own route to its
    /// DeathHook instead of calling the controller.
    /// </summary>
    public void Kill(TestCharacter c) => c.SetHealth(0);
}
