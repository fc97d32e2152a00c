/*
 * Supplies the shared test scene for the main menu and a recorder that takes the place of its
 * sound and ad services. The MenuFixture constructor installs the recorder, fills the preferences,
 * builds and wires the scene and then runs the opening frame, unless told not to. MenuRecorder
 * keeps the requests in order, while the fixture's helpers look up objects, pictures and log lines
 * for the assertions. The sound and ad hooks are static, so the newest fixture's recorder is the
 * one that receives calls.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Menus;

/// <summary>Records what the menus ask of the sound manager and the ad placements, with the game time of each call.</summary>
internal sealed class MenuRecorder : IMenuSound, IMenuAds
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Holds the same calls in the same order as Calls, so an index is valid in both lists.
    /// </summary>
    public readonly List<(string Call, float At, float Scale)> Timed = new();

    /// <summary>
    /// Stays as the test set it: SetMusicEnabled and SetEffectsEnabled record the request but do
    /// not change this flag.
    /// </summary>
    public bool SoundOn { get; set; } = true;

    /// <summary>Whether a scene change was already asked for when the interstitial was requested.</summary>
    public bool? LoadingWhenInterstitial;

    void Add(string call)
    {
        Calls.Add(call);
        Timed.Add((call, Time.Now, Time.Scale));
    }

    public void PlayClick() => Add("click");
    public void PlayMenuMusic() => Add("music");
    /// <summary>
    /// The space before on or off keeps these entries apart from the plain "music" of
    /// PlayMenuMusic.
    /// </summary>
    public void SetMusicEnabled(bool on) => Add("music " + (on ? "on" : "off"));
    public void SetEffectsEnabled(bool on) => Add("effects " + (on ? "on" : "off"));
    public float MusicLevel { get; set; } = 1f;
    public float EffectsLevel { get; set; } = 1f;
    /// <summary>
    /// Volume changes update the level but leave no entry in Calls.
    /// </summary>
    public void SetMusicVolume(float level) => MusicLevel = level;
    public void SetEffectsVolume(float level) => EffectsLevel = level;
    public void ShowAdmobBanner() => Add("banner");
    public void ShowNativeBanner() => Add("native banner");
    public void HideNativeBanner() => Add("hide native banner");

    public void ShowInterstitialAd()
    {
        // Read at the moment of the request, because a later look could not tell which came first.
        // It stays null if no interstitial was asked for.
        LoadingWhenInterstitial = Runtime.Current.Loader.IsLoading;
        Add("interstitial");
    }

    public void ShowRewardedAd() => Add("rewarded");
}

/// <summary>
/// A menu scene with only what the controller needs: a plain object per panel, the hero switches, two shared
/// materials and <paramref name="heroes"/> heroes with a texture pair each.
/// </summary>
internal sealed class MenuFixture
{
    public readonly HeadlessHost Host;
    public readonly MenuRecorder Recorder = new();
    public MainMenuHandler Menu = null!;
    public readonly Sprite On = new("on", new Texture("on", 1, 1));
    public readonly Sprite Off = new("off", new Texture("off", 1, 1));

    /// <summary>
    /// The callbacks run at different points: prefs before the scene is built, so the opening finds
    /// the stored values, and setup after the default wiring, so it can replace or clear any field.
    /// Pass start: false to change the clock or the recorder before the first frame.
    /// </summary>
    public MenuFixture(int heroes = 6, Action<PreferenceStore>? prefs = null, Action<MainMenuHandler>? setup = null, bool start = true)
    {
        Host = new HeadlessHost();
        // One recorder serves both hooks, so sound and ad requests end up in a single ordered
        // list.
        MenuSound.Current = Recorder;
        MenuAds.Current = Recorder;
        // An empty scene is enough as a target for operations that leave the menu.
        Host.Runtime.Catalog.Add(SceneNames.Loading, SceneNames.LoadingPosition, _ => { });
        prefs?.Invoke(Host.Runtime.Prefs);
        Host.Build(s =>
        {
            s.CreateObject("GameManager").AddComponent<GameManager>();
            var root = s.CreateObject("Menu");
            Menu = root.AddComponent<MainMenuHandler>(m =>
            {
                m.Logo = s.CreateObject("Logo");
                foreach (var (name, assign) in Panels)
                {
                    var o = s.CreateObject(name);
                    // Panels start closed, while Logo above stays open, as on the main screen.
                    o.SetActive(false);
                    assign(m, o);
                }
                var leaderboard = s.CreateObject("LeaderBoard");
                leaderboard.SetActive(false);
                // The controller gets the child, but the closed object is its parent, so showing
                // the leaderboard means activating the parent.
                m.LeaderBoardPannel = leaderboard.CreateChild("LeaderBoardPannel");
                m.PlayButton = s.CreateObject("PlayButton");
                m.NameText = s.CreateObject("NameText").AddComponent<UiText>(t => t.Text = "Designer name");
                m.CoinsText1 = s.CreateObject("CoinsText1").AddComponent<UiText>();
                m.CoinsText2 = s.CreateObject("CoinsText2").AddComponent<UiText>();
                m.CoinsText3 = s.CreateObject("CoinsText3").AddComponent<UiText>();
                m.MusicButton = Switch(s, "MusicButton");
                m.EffectsButton = Switch(s, "EffectsButton");
                // Both switches share these two sprites, which lets tests compare pictures by
                // reference.
                m.MusicButtonEnable = m.EffectButtonEnable = On;
                m.MusicButtonDisable = m.EffectButtonDisable = Off;
                m.modesHighlighter = new SceneObject?[] { s.CreateObject("mode0"), s.CreateObject("mode1"), s.CreateObject("mode2"), s.CreateObject("mode3") };
                // Env and Player are left active here, so finding them inactive after the opening
                // shows that the controller put them away.
                m.Env = s.CreateObject("Env");
                m.Player = s.CreateObject("Player");
                m.playerPos = s.CreateObject("playerPos").Transform;
                m.playerPos.Position = new System.Numerics.Vector3(3, 0, 4);
                m.NextBtn = s.CreateObject("NextBtn");
                m.unlockByVideoBtn = s.CreateObject("unlockByVideoBtn");
                m.PlayerSelectionNextbtn = s.CreateObject("PlayerSelectionNextbtn");
                m.LockBtn = s.CreateObject("LockBtn");
                // Index i in both arrays belongs to hero i: hero 2 has "suit2" and "gear2".
                m.body1 = new Texture?[heroes];
                m.body2 = new Texture?[heroes];
                for (int i = 0; i < heroes; i++)
                {
                    m.body1[i] = new Texture("suit" + i, 1, 1);
                    m.body2[i] = new Texture("gear" + i, 1, 1);
                }
                m.bodymaterials = new Material?[] { new("suit", Color.White), new("gear", Color.White) };
                var set = new Material("set0", Color.White);
                m.HeadnChestMaterials = new Material?[] { set };
                m.FullBodyMaterials = new Material?[] { set };
                m.headAndChestMesh = new MeshRenderer?[] { m.Player.CreateChild("head").AddComponent<MeshRenderer>() };
                m.FullBodyMesh = new MeshRenderer?[] { m.Player.CreateChild("legs").AddComponent<MeshRenderer>() };
                // Runs last so that it overrides the defaults. The Menu field is not assigned
                // until AddComponent returns, so a setup callback must use the controller passed
                // to it.
                setup?.Invoke(m);
            });
        }, SceneNames.MainMenu);
        if (start)
            Host.Frame();
    }

    /// <summary>
    /// Pairs an object name with the field that receives it. A row added here yields a closed panel
    /// that Find can look up by that name.
    /// </summary>
    static readonly (string Name, Action<MainMenuHandler, SceneObject> Assign)[] Panels =
    {
        ("SettingButton", (m, o) => m.SettingButton = o),
        ("Socialmediabutton", (m, o) => m.Socialmediabutton = o),
        ("InfoPannel", (m, o) => m.InfoPannel = o),
        ("TutorialPannel", (m, o) => m.TutorialPannel = o),
        ("ChangeNamePannel", (m, o) => m.ChangeNamePannel = o),
        ("LevelSelection", (m, o) => m.LevelSelection = o),
        ("playerSelectionPanel", (m, o) => m.playerSelectionPanel = o),
        ("ModeSelectoin", (m, o) => m.ModeSelectoin = o),
        ("SettingPanel", (m, o) => m.SettingPanel = o),
        ("ExitDialog", (m, o) => m.ExitDialog = o),
    };

    /// <summary>
    /// The image and the button sit on the same object because Picture finds the image through the
    /// button's owner.
    /// </summary>
    static UiButton Switch(Scene s, string name)
    {
        var o = s.CreateObject(name);
        o.AddComponent<UiImage>();
        return o.AddComponent<UiButton>();
    }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public SceneObject Find(string name) => Host.Scene.FindByName(name)!;

    /// <summary>
    /// Reads the object's own flag and ignores its parents, so it shows what was set on this object
    /// and not whether it is visible.
    /// </summary>
    public bool Active(string name) => Find(name).ActiveSelf;

    public Sprite? Picture(UiButton? b) => b!.Owner.GetComponent<UiImage>()!.Sprite;

    /// <summary>
    /// Reads the texture now on the first body material, which changes when another hero is
    /// painted.
    /// </summary>
    public Texture? SuitTexture => Menu.bodymaterials[0]!.GetTexture(Material.MainTextureName);

    /// <summary>
    /// Builds a new list on each call, so lines logged later appear only after calling it again.
    /// </summary>
    public List<string> Log() => Host.Runtime.Log.Capture.Lines.Select(l => l.Text).ToList();
}
