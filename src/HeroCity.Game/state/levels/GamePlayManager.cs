using HeroCity.Engine;
using HeroCity.Kits.Tweens;

namespace HeroCity.Game.State.Levels;

/// <summary>
/// The controller of the level-selection levels: places the player by the chosen level's entry, applies the
/// environment mode and the hero skin, and when play begins switches the level's objects on and starts the clock.
/// </summary>
public sealed partial class GamePlayManager : Behaviour
{
    public static GamePlayManager? instance { get => GameSlot<GamePlayManager>.Value; set => GameSlot<GamePlayManager>.Value = value; }

    /// <summary>Entry k is level k+1.</summary>
    public LevelSetting[] MyLevelSetting = Array.Empty<LevelSetting>();

    public SceneObject? Player;

    public SceneObject? playerCamera;

    public SceneObject? UIControls;

    public SceneObject? miniMap;

    /// <summary>Enemy deaths so far.</summary>
    public int killed = 0;

    public MeshRenderer?[] headAndChestMesh = Array.Empty<MeshRenderer?>();

    public MeshRenderer?[] FullBodyMesh = Array.Empty<MeshRenderer?>();

    public Material?[] HeadnChestMaterials = Array.Empty<Material?>();

    public Material?[] FullBodyMaterials = Array.Empty<Material?>();

    public Timer? timerScript;

    /// <summary>The two shared hero materials: suit, gear.</summary>
    public Material?[] bodymaterials = Array.Empty<Material?>();

    public Texture?[] body1 = Array.Empty<Texture?>();

    public Texture?[] body2 = Array.Empty<Texture?>();

    public Modes?[] modes = Array.Empty<Modes?>();

    public int modeNum;

    public int lvlnumber;

    /// <summary>Store pages of the two promoted games (settings).</summary>
    public string promotion1Link = "";

    public string promotion2Link = "";

    protected override void OnCreate()
    {
        Tween.Init();
        // The first live controller keeps the slot; a reference to one that is no longer live is
        // replaced.
        if (!GameRefs.IsLive(instance))
            instance = this;
    }

    protected override void OnStart()
    {
        var gm = GameManager.Instance;
        if (GameRefs.Has(this, gm, "GameManager"))
        {
            modeNum = gm.selectedMode;
            // SelectedLevel counts from 1 and the table from 0, so level 3 uses entry 2. Both
            // fields must be set before PlacePlayer and ApplyMode read them; without a GameManager
            // the values they already hold are used.
            lvlnumber = gm.SelectedLevel - 1;
        }
        PlacePlayer();
        ApplyMode();
        LevelServices.PlayMusic(c => c.GamePlayClip);
        SetSelectedTexture();
        LevelServices.ShowAdmobBanner();
    }

    /// <summary>The chosen level's entry, or null (logged) when the table has none for it.</summary>
    public LevelSetting? CurrentLevel => Setting(lvlnumber);

    internal LevelSetting? Setting(int index)
    {
        // DeathHook passes its own index here, so the range is checked on each call: level 0 would
        // ask for -1 and get null instead of an exception.
        if (index >= 0 && index < MyLevelSetting.Length && MyLevelSetting[index] != null)
            return MyLevelSetting[index];
        GameRefs.WarnOnce(this, $"level{index}", $"no level entry {index} ({MyLevelSetting.Length} entries)");
        return null;
    }

    void PlacePlayer()
    {
        var s = CurrentLevel;
        if (s == null || !GameRefs.Has(this, Player, nameof(Player)) || s.PlayerPos == null)
            return;
        Player.Transform.Position = s.PlayerPos.Position;
        Player.Transform.Rotation = s.PlayerPos.Rotation;
    }

    void ApplyMode()
    {
        if (modeNum < 0 || modeNum >= modes.Length || modes[modeNum] == null)
        {
            GameRefs.WarnOnce(this, $"mode{modeNum}", $"no environment mode {modeNum} ({modes.Length} modes)");
            return;
        }
        var mode = modes[modeNum]!;
        if (GameRefs.IsLive(mode.EffectObj))
            mode.EffectObj.SetActive(true);
        var settings = RenderSettings.Current;
        // A mode without a sky keeps the current one, but the ambient colours below are
        // overwritten either way.
        if (mode.skyboxes != null)
            settings.Sky = mode.skyboxes;
        settings.AmbientSky = mode._Skycolor;
        settings.AmbientEquator = mode._Equatorcolor;
        settings.AmbientGround = mode._Groundcolor;
    }

    /// <summary>Begins play: controls, hero, camera and minimap on, the clock started, the level's objects on.</summary>
    public void StartLevelSettings()
    {
        // Armed enemies may fire from the start of play until the level is decided, as in the missions.
        PlayState.Of(this).isShoot = true;
        GameRefs.SetActive(this, UIControls, true, nameof(UIControls));
        GameRefs.SetActive(this, Player, true, nameof(Player));
        GameRefs.SetActive(this, playerCamera, true, nameof(playerCamera));
        GameRefs.SetActive(this, miniMap, true, nameof(miniMap));
        var s = CurrentLevel;
        if (s == null)
            return;
        if (GameRefs.Has(this, timerScript, nameof(timerScript)))
            timerScript.startTimer((int)s.LevelMinutes);
        foreach (var arrow in s.HelpingArrows)
            GameRefs.SetActive(this, arrow, true, nameof(s.HelpingArrows));
        foreach (var obj in s.EnvironemtnObjects)
            GameRefs.SetActive(this, obj, true, nameof(s.EnvironemtnObjects));
        if (!s.isFightActivate)
            return;
        for (int k = 0; k < s.FightObjects.Length; k++)
        {
            var fight = s.FightObjects[k];
            if (!GameRefs.Has(this, fight, $"{nameof(s.FightObjects)}[{k}]"))
                continue;
            fight.SetActive(true);
            var at = GameRefs.At(this, s.FightObjectPosition, k, nameof(s.FightObjectPosition));
            if (at == null)
                continue;
            fight.Transform.LocalPosition = at.Transform.LocalPosition;
            fight.Transform.LocalRotation = at.Transform.LocalRotation;
        }
    }

    /// <summary>Dresses the shared hero materials in the stored hero's textures.</summary>
    public void SetSelectedTexture()
    {
        int i = Prefs.GetInt(PrefKeys.PlayerSelected, PrefKeys.PlayerSelectedDefault);
        // The hero index must fit both texture lists, because one index dresses suit and gear
        // together: with 4 and 3 textures, hero 3 is refused and neither material changes.
        if (bodymaterials.Length < 2 || i < 0 || i >= body1.Length || i >= body2.Length)
        {
            GameLog.Warning($"GamePlayManager: no hero skin {i} ({body1.Length} skins, {bodymaterials.Length} materials); the hero keeps the skin it wears.");
            return;
        }
        bodymaterials[0]?.SetTexture(Material.MainTextureName, body1[i]);
        bodymaterials[1]?.SetTexture(Material.MainTextureName, body2[i]);
    }

    public void SetMaterials(int index)
    {
        if (index < 0 || index >= HeadnChestMaterials.Length || index >= FullBodyMaterials.Length)
        {
            GameRefs.WarnOnce(this, $"materials{index}", $"no material set {index}");
            return;
        }
        // Meshes that are not live, or a null material at this index, are skipped one group at a
        // time, so one group can change while the other keeps its look.
        foreach (var r in headAndChestMesh)
            if (GameRefs.IsLive(r) && HeadnChestMaterials[index] is { } m)
                r.Material = m;
        foreach (var r in FullBodyMesh)
            if (GameRefs.IsLive(r) && FullBodyMaterials[index] is { } m)
                r.Material = m;
    }

    /// <summary>Set once the bell has been rung: a level's step before its fight is done.</summary>
    public bool bellRung;

    public void RingTheBell()
    {
        bellRung = true;
        LevelServices.PlayEffect(c => c.doorbell);
        if (GameRefs.Has(this, UIManager.Instance, "UIManager"))
            UIManager.Instance.HideBellBubtton();
        Invoke(nameof(OpenDoor), 2);
    }

    public void OpenDoor() => LevelServices.PlayEffect(c => c.openDoor);

    public void Promotion1() => App.OpenLink(promotion1Link);

    public void Promotion2() => App.OpenLink(promotion2Link);
}
