using System.Collections;
using System.Globalization;
using HeroCity.Engine;
using HeroCity.Kits.Tweens;

namespace HeroCity.Game.Menus;

/// <summary>
/// The main menu's controller: opens and closes its panels, runs the sound switches, the coin read-outs, the links,
/// the exit dialog and the hero selection. Buttons are wired to its public operations.
/// </summary>
public sealed partial class MainMenuHandler : Behaviour, IVideoUnlockMenu
{
    public const float BannerDelay = 1.5f;
    public const float PlayPulseScale = 0.66f;
    public const float PlayPulseSeconds = 0.75f;

    /// <summary>The live menu controller; the ad placements hand it the rewarded-video result.</summary>
    public static MainMenuHandler? Instance { get => GameSlot<MainMenuHandler>.Value; set => GameSlot<MainMenuHandler>.Value = value; }

    public string RateUsAndriod = "";
    public string MoreAppAndriod = "";

    /// <summary>Addresses of the maker's pages and other games (the links table in Content fills them).</summary>
    public string FbLink = "";
    public string TwitterLink = "";
    public string PrivacyLink = "";
    public string Promotion1Link = "";
    public string Promotion2Link = "";

    public UiButton? LeaderboardButton;
    public SceneObject? SettingButton;
    public SceneObject? Socialmediabutton;
    public SceneObject? Logo;
    public SceneObject? PlayButton;
    public UiText? NameText;
    public UiText? CoinsText1;
    public UiText? CoinsText2;
    public UiText? CoinsText3;
    public SceneObject? InfoPannel;
    public SceneObject? TutorialPannel;
    public SceneObject? ChangeNamePannel;
    public SceneObject? LeaderBoardPannel;
    public SceneObject? LevelSelection;
    public SceneObject? playerSelectionPanel;
    public SceneObject? ModeSelectoin;
    public SceneObject? SettingPanel;
    public SceneObject? ExitDialog;
    public UiButton? EffectsButton;
    public UiButton? MusicButton;
    public Sprite? EffectButtonEnable;
    public Sprite? EffectButtonDisable;
    public Sprite? MusicButtonEnable;
    public Sprite? MusicButtonDisable;
    public bool musicStatus = true;
    public bool effectStatus = true;
    public SceneObject?[] modesHighlighter = Array.Empty<SceneObject?>();
    public SceneObject? Env;
    public SceneObject? Player;
    public Transform? playerPos;

    int shownCoins = int.MinValue;

    protected override void OnCreate()
    {
        if (!GameRefs.IsLive(Instance))
        {
            Instance = this;
            // The ad manager hands a completed rewarded video to the live menu.
            VideoUnlockMenu.Instance = this;
        }
        activeEnv(false);
    }

    protected override void OnStart()
    {
        // A level may have left the game paused.
        Time.Scale = 1f;
        Prefs.SetInt(PrefKeys.Player(0), 1);
        Prefs.SetInt(PrefKeys.UnlockedPlayer(0), 1);
        if (Prefs.GetString(PrefKeys.SetPlayerName, PrefKeys.SetPlayerNameDefault) == "yes" && GameRefs.Has(this, NameText, nameof(NameText)))
            NameText.Text = ShownName(Prefs.GetString(PrefKeys.PlayerName, PrefKeys.PlayerNameDefault));
        if (GameRefs.Has(this, PlayButton, nameof(PlayButton)))
            Tween.Scale(PlayButton.Transform, PlayPulseScale, PlayPulseSeconds).SetLoops(-1, LoopType.Yoyo);
        MenuSound.Current.PlayMenuMusic();
        bool on = MenuSound.Current.SoundOn;
        ShowSwitch(MusicButton, on ? MusicButtonEnable : MusicButtonDisable, nameof(MusicButton));
        ShowSwitch(EffectsButton, on ? EffectButtonEnable : EffectButtonDisable, nameof(EffectsButton));
        SetMaterials(0);
        StartRoutine(ShowBannerLater());
        // Asked twice in one frame, the music simply plays from its start.
        MenuSound.Current.PlayMenuMusic();
    }

    IEnumerator ShowBannerLater()
    {
        yield return Wait.Seconds(BannerDelay);
        MenuAds.Current.ShowAdmobBanner();
    }

    protected override void OnUpdate()
    {
        int coins = StoredCoins.Read();
        if (coins == shownCoins)
            return;
        // The text is made only when the balance changes.
        shownCoins = coins;
        string text = coins.ToString(CultureInfo.InvariantCulture);
        ShowCoins(CoinsText1, text);
        ShowCoins(CoinsText2, text);
        ShowCoins(CoinsText3, text);
    }

    static void ShowCoins(UiText? label, string text)
    {
        if (label != null && label.IsAlive)
            label.Text = text;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Puts the hero model where it stands, then shows or hides the backdrop and the model.</summary>
    public void activeEnv(bool val)
    {
        if (GameRefs.Has(this, Player, nameof(Player)) && GameRefs.Has(this, playerPos, nameof(playerPos)))
        {
            Player.Transform.Position = playerPos.Position;
            Player.Transform.Rotation = playerPos.Rotation;
        }
        Set(Env, val, nameof(Env));
        Set(Player, val, nameof(Player));
    }

    void Set(SceneObject? obj, bool active, string field) => GameRefs.SetActive(this, obj, active, field);

    void ShowSwitch(UiButton? button, Sprite? picture, string field)
    {
        if (!GameRefs.Has(this, button, field))
            return;
        var image = button.Owner.GetComponent<UiImage>();
        if (image != null)
            image.Sprite = picture;
    }
}
