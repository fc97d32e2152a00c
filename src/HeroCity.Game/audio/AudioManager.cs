using HeroCity.Engine;

namespace HeroCity.Game.Audio;

/// <summary>
/// A small player of its own with effects and music switches for buttons that designers wire. It carries the
/// clip fields of a holder but never registers as the scene's holder; the first one lives for the whole run.
/// </summary>
public sealed partial class AudioManager : AudioClipsSource
{
    static AudioManager? instance;

    // The switches start on with each run of the game (each runtime), as with each start of the program.
    static bool isSoundOn = true;
    static bool isMusicOn = true;
    static Runtime? switchesRun;

    /// <summary>The registered, persistent audio manager.</summary>
    public static new AudioManager? Instance => GameRefs.IsLive(instance) ? instance : null;

    public Sprite? SoundBtnEnabledImage;
    public Sprite? SoundBtnDisabledImage;
    public Sprite? MusicBtnEnabledImage;
    public Sprite? MusicBtnDisabledImage;

    /// <summary>Effects source; made on first use when designers leave it empty.</summary>
    public AudioSource? SfxSource;

    /// <summary>Background source; made on first use when designers leave it empty.</summary>
    public AudioSource? SoundSource;

    /// <summary>The effects switch.</summary>
    public static bool IsSoundOn
    {
        get
        {
            ResetForNewRun();
            return isSoundOn;
        }
        set
        {
            ResetForNewRun();
            isSoundOn = value;
        }
    }

    /// <summary>The music switch.</summary>
    public static bool IsMusicOn
    {
        get
        {
            ResetForNewRun();
            return isMusicOn;
        }
        set
        {
            ResetForNewRun();
            isMusicOn = value;
        }
    }

    static void ResetForNewRun()
    {
        var run = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(run, switchesRun))
            return;
        switchesRun = run;
        isSoundOn = isMusicOn = true;
    }

    protected override void OnCreate()
    {
        // Not the holder's registration: this one stands for itself, once for the whole run.
        if (Instance != null)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        instance = this;
        SceneObject.MarkPersistent(Owner);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
