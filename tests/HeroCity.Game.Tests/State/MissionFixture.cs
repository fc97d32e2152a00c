/*
 * Builds a small missions scene for the state tests and exposes its parts as fields. Start stores
 * the mission number, has Populate create the objects and wire the managers to them, then runs one
 * frame so that the components start. Tests drive the result through Host and read the fields
 * afterwards. The starting positions, health and active flags are chosen to differ from what a
 * mission sets, so expected values in the tests depend on them.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.State;

/// <summary>
/// Adds nothing to CharacterBase, so the health the tests read is the base class's own behaviour.
/// </summary>
internal sealed class TestCharacter : CharacterBase
{
}

/// <summary>A missions scene in miniature: the level manager, its screens, the set-up with ten level groups, a hero.</summary>
internal sealed class MissionFixture
{
    /// <summary>
    /// Maximum and current health differ, so an untouched hero can be told from one refilled to the
    /// maximum.
    /// </summary>
    public const int HeroStartMaxHealth = 120;
    public const float HeroStartHealth = 90;

    public readonly HeadlessHost Host = new();
    public GamePlaymanager Manager = null!;
    public GamePlayUI Ui = null!;
    public LevelsManager Levels = null!;
    public cutscenManager Cut = null!;
    public lvl4CutScene Lvl4 = null!;
    public SceneObject Hero = null!;
    public TestCharacter HeroCharacter = null!;
    public UiText TimerText = null!;
    public UiText LimitText = null!;
    public UiText Briefing = null!;
    public readonly SceneObject[] LevelRoots = new SceneObject[10];
    public readonly SceneObject[] Markers = new SceneObject[10];
    public readonly SceneObject[] CutScenes = new SceneObject[10];
    public SceneObject Stick = null!;
    public SceneObject PunchButton = null!;
    public SceneObject SkipButton = null!;
    public SceneObject CutObj = null!;
    public SceneObject Marker = null!;
    /// <summary>
    /// Filled by Populate's local Ui function and keyed by the exact object name, odd spellings
    /// included. Looking up an unknown name throws.
    /// </summary>
    public readonly Dictionary<string, SceneObject> Panels = new();

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public LogCapture Log => Host.Runtime.Log.Capture;

    /// <summary>Builds the scene with "levelno" stored (null leaves it absent) and runs the frame that starts it.</summary>
    public static MissionFixture Start(int? levelNo, string briefingText = "")
    {
        var f = new MissionFixture();
        // Zero is stored like any other number; only null leaves the preference absent.
        if (levelNo is int n)
            f.Prefs.SetInt("levelno", n);
        // Both scene names get empty builders, so they are known to the catalog while the content
        // comes from Populate alone.
        f.Host.Runtime.Catalog.Add(SceneNames.MainMenu, 0, _ => { }).Add(SceneNames.Missions, 1, _ => { });
        f.Host.Build(s => f.Populate(s, levelNo ?? 0, briefingText));
        // After this frame the briefing already shows its first character and a mission's cut
        // scene is active.
        f.Host.Frame();
        return f;
    }

    public SceneObject Panel(string name) => Panels[name];

    void Populate(Scene s, int levelNo, string briefingText)
    {
        var canvas = s.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Inside this method the name Ui means this local function, which is why the field of that
        // name is assigned as this.Ui further down.
        SceneObject Ui(string name, bool active)
        {
            var o = s.CreateObject(name, canvas);
            o.AddComponent<UiRect>();
            o.SetActive(active);
            Panels[name] = o;
            return o;
        }
        var pauseBtn = Ui("pauseBtn", true);
        var timer = Ui("timer", false);
        var timerPanal = Ui("timerPanal", true);
        var spirel = Ui("spirel", false);
        var success = Ui("successPanel", false);
        var fail = Ui("failPanel", false);
        var pausePanel = Ui("pausePanel", false);
        var objective = Ui("objectivPanel", false);
        var rateUs = Ui("rateUsPanel", false);
        var limitPanel = Ui("limitPanel", false);
        TimerText = Ui("Timer", true).AddComponent<UiText>();
        LimitText = Ui("limitText", true).AddComponent<UiText>();
        SkipButton = Ui("skipCutSceneButton", false);
        Stick = Ui("Stick", true);
        PunchButton = Ui("PunchButton", true);
        // The designer text is in place before the typewriter joins the same object, so it is
        // there to be typed or replaced.
        Briefing = Ui("Briefing", true).AddComponent<UiText>(t => t.Text = briefingText);
        Briefing.Owner.AddComponent<UITextTypeWriter>();

        Marker = s.CreateObject("minimapTarget");
        Hero = s.CreateObject("Hero");
        Hero.Tag = "Player";
        HeroCharacter = Hero.AddComponent<TestCharacter>(c =>
        {
            c.maxHealth = HeroStartMaxHealth;
            c.SetHealth(HeroStartHealth);
        });

        CutObj = s.CreateObject("cutObj");
        CutObj.SetActive(false);
        for (int i = 0; i < 10; i++)
        {
            LevelRoots[i] = s.CreateObject($"Level{i + 1}");
            LevelRoots[i].SetActive(false);
            Markers[i] = s.CreateObject($"Spawn{i + 1}");
            // Each marker has its own place and turn, for example (20, 0, 5) and 0.2 radians for
            // mission 2. A wrong index therefore fails a test, and none matches a hero left at the
            // origin without rotation.
            Markers[i].Transform.Position = new Vector3(10 * (i + 1), 0, 5);
            Markers[i].Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f * (i + 1));
            // Named from 0, unlike the level groups and markers, which are named from 1: mission
            // 4's scene is "CutScene3".
            CutScenes[i] = s.CreateObject($"CutScene{i}", CutObj);
            CutScenes[i].SetActive(false);
        }

        // The managers come after the objects above because their set-up callbacks hand over those
        // references.
        var managers = s.CreateObject("Managers");
        Manager = managers.AddComponent<GamePlaymanager>(m =>
        {
            m.character = Hero;
            m.minimapTarget = Marker;
            m.Timer = TimerText;
        });
        this.Ui = managers.AddComponent<GamePlayUI>(u =>
        {
            u.pauseBtn = pauseBtn;
            u.timer = timer;
            u.timerPanal = timerPanal;
            u.spirel = spirel;
            u.successPanel = success;
            u.failPanel = fail;
            u.pausePanel = pausePanel;
            u.objectivPanel = objective;
            u.rateUsPanel = rateUs;
            u.limitPanel = limitPanel;
        });
        Levels = managers.AddComponent<LevelsManager>(l =>
        {
            l.levels = LevelRoots;
            l.characterSpawnPoint = Markers;
            // The empty middle slot makes the level code cope with a missing control and still
            // reach PunchButton after it.
            l.playerControls = new SceneObject?[] { Stick, null, PunchButton };
            l.limitText = LimitText;
            l.cutscens = CutScenes;
            l.skipCutSceneButton = SkipButton;
            l.cutObj = CutObj;
        });
        int entry = MissionFacts.CutSceneEntry(levelNo);
        var director = s.CreateObject("CutSceneDirector");
        // A negative entry means the mission has no cut scene, so the director gets none.
        Cut = director.AddComponent<cutscenManager>(c => c.currentScene = entry >= 0 ? CutScenes[entry] : null);
        // Wired to mission 4's scene whatever mission is stored.
        Lvl4 = director.AddComponent<lvl4CutScene>(c => c.currentScene = CutScenes[3]);
    }
}
