using System.Collections;
using System.Globalization;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.State.Missions;

/// <summary>
/// Turns the stored "levelno" into a playable mission: its cut scene, its level group, the hero's spawn and
/// health, the enemy target and the objective panel.
/// </summary>
public sealed class LevelsManager : Behaviour
{
    const float ControlsHideDelay = 0.5f;

    public static LevelsManager? _instance { get => GameSlot<LevelsManager>.Value; set => GameSlot<LevelsManager>.Value = value; }

    /// <summary>One root per level; entry k is level k+1.</summary>
    public SceneObject?[] levels = Array.Empty<SceneObject?>();

    /// <summary>One spawn marker per level; entry k is level k+1.</summary>
    public SceneObject?[] characterSpawnPoint = Array.Empty<SceneObject?>();

    public int enemyLimit = 0;

    /// <summary>On-screen controls hidden while a cut scene plays; empty entries are allowed.</summary>
    public SceneObject?[] playerControls = Array.Empty<SceneObject?>();

    public UiText? limitText;

    public int levelNo = 0;

    public SceneObject?[] cutscens = Array.Empty<SceneObject?>();

    public SceneObject? skipCutSceneButton;

    public SceneObject? cutObj;

    /// <summary>Set once a cut scene was started; the objective panel then stays closed.</summary>
    public bool cutFlag = false;

    Routine? hideControls;

    protected override void OnCreate() => _instance = this;

    protected override void OnStart()
    {
        levelNo = Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault);
        if (!MissionFacts.IsMission(levelNo))
            GameLog.Warning($"LevelsManager: stored \"{PrefKeys.LevelNo}\" is {levelNo}, not a mission from 1 to {MissionFacts.Count}; no mission is set up.");
        if (levelNo >= 6)
        {
            loadLevel();
            return;
        }
        loadCutScene();
        hideControls = StartRoutine(HideControlsSoon());
    }

    IEnumerator HideControlsSoon()
    {
        yield return Wait.Seconds(ControlsHideDelay);
        hideControls = null;
        isControlsActive(false);
    }

    /// <summary>Starts the stored level's cut scene.</summary>
    public void loadCutScene()
    {
        GameRefs.SetActive(this, skipCutSceneButton, true, nameof(skipCutSceneButton));
        cutFlag = true;
        int entry = MissionFacts.CutSceneEntry(Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault));
        if (entry == MissionFacts.NoCutScene)
            return;
        GameRefs.At(this, cutscens, entry, nameof(cutscens))?.SetActive(true);
        GameRefs.SetActive(this, cutObj, true, nameof(cutObj));
    }

    /// <summary>Sets up the stored level: enemy target, hero spawn and health, level group, objective.</summary>
    public void loadLevel()
    {
        GameRefs.SetActive(this, skipCutSceneButton, false, nameof(skipCutSceneButton));
        int level = Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault);
        if (!MissionFacts.TryGet(level, out var mission))
            return;
        enemyLimit = mission.EnemyLimit;
        PlaceHero(level, mission);
        GameRefs.At(this, levels, level - 1, nameof(levels))?.SetActive(true);
        if (GameRefs.Has(this, limitText, nameof(limitText)))
            limitText.Text = enemyLimit.ToString(CultureInfo.InvariantCulture) + "/";
        if (!cutFlag && GameRefs.Has(this, GamePlayUI._instance, "GamePlayUI"))
            GamePlayUI._instance.showObjective();
    }

    void PlaceHero(int level, MissionFact mission)
    {
        var manager = GamePlaymanager._instance;
        if (!GameRefs.Has(this, manager, "GamePlaymanager") || !GameRefs.Has(this, manager.character, "GamePlaymanager.character"))
            return;
        var hero = manager.character;
        if (mission.Health is int health)
        {
            var controller = hero.GetComponent<CharacterBase>();
            if (GameRefs.Has(this, controller, "hero character controller"))
            {
                controller.maxHealth = health;
                controller.SetHealth(health);
            }
        }
        var marker = GameRefs.At(this, characterSpawnPoint, level - 1, nameof(characterSpawnPoint));
        if (marker == null)
            return;
        hero.Transform.Position = marker.Transform.Position;
        if (mission.TakesMarkerRotation)
            hero.Transform.Rotation = marker.Transform.Rotation;
    }

    /// <summary>Shows or hides every on-screen control.</summary>
    public void isControlsActive(bool flag)
    {
        // Controls shown again (a cut scene ended early) must not be hidden by the start-up delay afterwards.
        if (flag && hideControls != null)
        {
            StopRoutine(hideControls);
            hideControls = null;
        }
        foreach (var control in playerControls)
        {
            if (control != null)
                control.SetActive(flag);
        }
    }
}
