using HeroCity.Engine;

namespace HeroCity.Game.Audio;

/// <summary>
/// The named clips of one scene. The first live holder registers as the scene's shared one; a caller plays a clip by
/// passing one of its fields to the sound manager.
/// </summary>
public class AudioClipsSource : Behaviour
{
    static AudioClipsSource? registered
    {
        get => GameSlot<AudioClipsSource>.Value;
        set => GameSlot<AudioClipsSource>.Value = value;
    }

    /// <summary>The registered holder of the current scene, or null when the scene has none.</summary>
    public static AudioClipsSource? Instance => registered is { } r && GameRefs.IsLive(r) ? r : null;

    public AudioClip? MainMenuClip;
    public AudioClip? LevelSelectionClip;
    public AudioClip? GamePlayClip;
    public AudioClip? PlayButtonClick;
    public AudioClip? CloseButtonClip;
    public AudioClip? GenericButtonClip;
    public AudioClip? LevelFailedClip;
    public AudioClip? LevelSuccessClip;
    public AudioClip? AchievementUnlockedClip;
    public AudioClip? JumpScars;
    public AudioClip? typewritterEfect;
    public AudioClip? grab;
    public AudioClip? gameOver;
    public AudioClip? openDoor;
    public AudioClip? damange;
    public AudioClip? Thunder;
    public AudioClip? Thunder2;
    public AudioClip? doorbell;
    public AudioClip? win;

    protected override void OnCreate()
    {
        // A scene's holder replaces the one that went away with the previous scene; a second one in a scene stays idle.
        if (Instance == null)
            registered = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(registered, this))
            registered = null;
    }
}
