using HeroCity.Engine;

namespace HeroCity.Game.Audio;

/// <summary>
/// A small player of its own with effects and music switches for buttons that designers wire. It carries the
/// clip fields of a holder but never registers as the scene's holder; the first one lives for the whole run.
/// </summary>
public sealed partial class AudioManager : AudioClipsSource
{
    // The switches start on with each run of the game (each runtime), as with each start of the program.
    sealed class Slot
    {
        public AudioManager? instance;
        public bool isSoundOn = true;
        public bool isMusicOn = true;
    }

    static Slot State => Runtime.Current.State<Slot>();

    /// <summary>The registered, persistent audio manager.</summary>
    public static new AudioManager? Instance => State.instance is { } m && GameRefs.IsLive(m) ? m : null;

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
        get => State.isSoundOn;
        set => State.isSoundOn = value;
    }

    /// <summary>The music switch.</summary>
    public static bool IsMusicOn
    {
        get => State.isMusicOn;
        set => State.isMusicOn = value;
    }

    protected override void OnCreate()
    {
        // Not the holder's registration: this one stands for itself, once for the whole run.
        if (Instance != null)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        State.instance = this;
        SceneObject.MarkPersistent(Owner);
    }

    protected override void OnDestroy()
    {
        var state = State;
        if (ReferenceEquals(state.instance, this))
            state.instance = null;
    }
}
