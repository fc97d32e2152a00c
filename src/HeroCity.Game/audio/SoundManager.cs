using HeroCity.Engine;

namespace HeroCity.Game.Audio;

/// <summary>
/// Plays the game's music and effects through one stored on/off flag: looping music on a background source, short
/// effects on a foreground source. Obtained through <see cref="Singleton{T}"/> and kept for the whole run.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    public const string ForegroundLabel = "(AudioSource)FG";
    public const string BackgroundLabel = "(AudioSource)BG";

    AudioClip? _defaultBGClip;

    bool _soundEnabled = true;

    AudioSource _BGAudioSource = null!;

    AudioSource _FGAudioSource = null!;

    float _effectsVolume = 0;

    float _musicVolume = 0;

    protected override void OnCreate()
    {
        // The manager's sources follow its own flag and volumes, not the world's level that it sets.
        _FGAudioSource = Owner.AddComponent<AudioSource>(a =>
        {
            a.Label = ForegroundLabel;
            a.Direct = true;
        });
        _BGAudioSource = Owner.AddComponent<AudioSource>(a =>
        {
            a.Label = BackgroundLabel;
            a.Direct = true;
        });
        ReadStoredFlag();
        // Last, as it also levels the world by the flag just read.
        ReadStoredVolumes();
    }

    void ReadStoredFlag()
    {
        string stored = Prefs.GetString(PrefKeys.SoundsSettings, _soundEnabled ? "True" : "False");
        if (string.Equals(stored, "True", StringComparison.OrdinalIgnoreCase))
            _soundEnabled = true;
        else if (string.Equals(stored, "False", StringComparison.OrdinalIgnoreCase))
            _soundEnabled = false;
        else
            GameLog.Warning($"SoundManager: stored \"{PrefKeys.SoundsSettings}\" is \"{stored}\", neither True nor False; sound stays on.");
    }

    /// <summary>The one sound flag: on, both sources follow it.</summary>
    public bool EnableSounds
    {
        get => _soundEnabled;
        set
        {
            SetFlag(value);
            _FGAudioSource.Enabled = value;
            _BGAudioSource.Enabled = value;
            ApplyWorldLevel();
        }
    }

    /// <summary>Writes the one sound flag and switches only the background source.</summary>
    public bool MusicEnabled
    {
        get => _soundEnabled;
        set
        {
            SetFlag(value);
            _BGAudioSource.Enabled = value;
            ApplyWorldLevel();
        }
    }

    /// <summary>Writes the one sound flag and switches only the foreground source.</summary>
    public bool EffectsEnabled
    {
        get => _soundEnabled;
        set
        {
            SetFlag(value);
            _FGAudioSource.Enabled = value;
            ApplyWorldLevel();
        }
    }

    public AudioClip? DefaultBGClip
    {
        get => _defaultBGClip;
        set => _defaultBGClip = value;
    }

    // A changed flag is stored at once, so the player's choice holds at the next start.
    void SetFlag(bool value)
    {
        bool changed = _soundEnabled != value;
        _soundEnabled = value;
        if (changed)
            PersistSetting();
    }

    void PersistSetting()
    {
        Prefs.SetString(PrefKeys.SoundsSettings, _soundEnabled ? "True" : "False");
        Prefs.Save();
    }

    /// <summary>Loops the clip on the background source from its start; nothing while sound is off or with no clip.</summary>
    public void PlayBackgroundMusic(AudioClip? clip)
    {
        if (!_soundEnabled || clip == null)
            return;
        _BGAudioSource.Clip = clip;
        _BGAudioSource.Loop = true;
        _BGAudioSource.Play();
    }

    /// <summary>Plays the clip once over whatever the foreground source already plays; nothing while sound is off.</summary>
    public void PlayEffect(AudioClip? clip)
    {
        if (!_soundEnabled || clip == null)
            return;
        _FGAudioSource.PlayOneShot(clip);
    }

    /// <summary>Makes the clip the foreground source's own, looping or not, and plays it from the start.</summary>
    public void PlayEffect(AudioClip? clip, bool status)
    {
        _FGAudioSource.Clip = clip;
        _FGAudioSource.Loop = status;
        _FGAudioSource.Play();
    }

    /// <summary>Stops the foreground source and plays the clip as its own; nothing while sound is off.</summary>
    public void PlayVocal(AudioClip? clip)
    {
        if (!_soundEnabled || clip == null)
            return;
        _FGAudioSource.Stop();
        _FGAudioSource.Clip = clip;
        _FGAudioSource.Play();
    }

    public void StopEffect(AudioClip? clip) => _FGAudioSource.Stop();

    public bool IsEffectsPlaying() => _FGAudioSource.IsPlaying;

    /// <summary>Starts the default background clip.</summary>
    public void Play()
    {
        if (_defaultBGClip == null)
        {
            GameLog.Warning("Default Audio Clip is required for SoundManager ");
            return;
        }
        PlayBackgroundMusic(_defaultBGClip);
    }

    public void Pause() => EnableSounds = false;

    public void Resume() => EnableSounds = true;
}
