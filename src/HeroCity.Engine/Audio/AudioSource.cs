using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Plays a clip (and one-shots over it) through the mixer. A disabled source, or one on an inactive object, is
/// silent: disabling stops everything it plays, and asking it to play does nothing. Enabling a play-on-enable
/// source that holds a clip starts that clip from its beginning.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? clip;
    bool loop;
    float volume = 1f;
    float spatialBlend;
    float pitch = 1f;
    Voice? main;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            clip = value;
            // The voice plays the clip it was started with; a new clip waits for the next Play.
            if (main != null)
                Mixer?.StopVoice(main);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (main != null)
                Mixer?.SetLoop(main, value);
        }
    }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
            Mixer?.RefreshGains(this);
        }
    }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Playback speed, 0.1 to 3 (1 is as recorded): higher is faster and higher in pitch.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            float p = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f;
            if (p == pitch)
                return;
            pitch = p;
            Mixer?.RefreshPitch(this);
        }
    }

    public const float MinPitch = 0.1f;
    public const float MaxPitch = 3f;

    /// <summary>Played at its own volume only, outside the mixer's world volume: for sources the game levels itself.</summary>
    public bool Direct { get; set; }

    /// <summary>Tells apart several sources on one object, in log lines and lookups; null shows the object's name.</summary>
    public string? Label { get; set; }

    /// <summary>0 is flat (same level anywhere), 1 is fully positional: quieter with distance from the main camera.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
    }

    /// <summary>Within this distance a positional sound plays at full level; beyond it the level falls as 1/distance.</summary>
    public float MinDistance { get; set; } = 2f;

    /// <summary>A positional sound fades out to silence at this distance.</summary>
    public float MaxDistance { get; set; } = 120f;

    /// <summary>The source's own clip is sounding (not paused, not finished). One-shots do not count.</summary>
    public bool IsPlaying
    {
        get
        {
            if (main == null || Mixer is not { } m)
                return false;
            var (sounding, paused, _) = m.Peek(main);
            return sounding && !paused;
        }
    }

    /// <summary>Playback position of the own clip in seconds: kept while paused, 0 when stopped or finished.</summary>
    public float Time
    {
        get
        {
            if (main?.Clip is not { } c || Mixer is not { } m)
                return 0f;
            var (sounding, _, position) = m.Peek(main);
            return sounding ? (float)(position / c.SampleRate) : 0f;
        }
        set
        {
            if (main != null)
                Mixer?.Seek(main, value);
        }
    }

    AudioMixer? Mixer => Owner.Scene?.Runtime.Audio;

    /// <summary>Plays the own clip from its start (restarting it if it already plays).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Mixer is not { } m)
            return;
        if (clip == null)
        {
            if (main != null)
                m.StopVoice(main);
            return;
        }
        if (main != null)
            m.Restart(main, clip, loop);
        else
            main = m.Start(this, clip, loop, oneShot: false, scale: 1f);
    }

    /// <summary>Plays a clip once as an extra voice that mixes with whatever the source already plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled || Mixer is not { } m)
            return;
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        m.Start(this, clip, loop: false, oneShot: true, scale);
    }

    /// <summary>Stops the own clip and every one-shot of this source.</summary>
    public void Stop() => Mixer?.StopAll(this);

    /// <summary>Holds every voice of this source where it is.</summary>
    public void Pause() => Mixer?.SetPaused(this, true);

    public void UnPause() => Mixer?.SetPaused(this, false);

    protected override void OnEnable()
    {
        if (PlayOnEnable && clip != null)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    public override string ToString() => Label is { } label && IsAlive ? $"{Owner.Name} {label}" : base.ToString();

    protected internal override void OnCloned(Component original) => main = null;

    internal void VoiceEnded(Voice v)
    {
        if (ReferenceEquals(main, v))
            main = null;
    }

    // How far a positional sound leans to one side: short of fully, so it never leaves one ear.
    const float PanReach = 0.9f;

    /// <summary>Left and right gains for where the source is across the listener's view: 1 on the near side, less on the far one.</summary>
    internal (float left, float right) SpatialPan(Vector3 listener, Vector3 listenerRight)
    {
        var to = Transform.Position - listener;
        float d = to.Length();
        if (d < 1e-4f)
            return (1f, 1f);
        float pan = Vector3.Dot(to / d, listenerRight) * PanReach * spatialBlend;
        // Equal power across the field, scaled so a centred sound keeps its full level in both ears.
        float angle = (pan + 1f) * MathF.PI / 4f;
        return (MathF.Min(1f, MathF.Sqrt(2f) * MathF.Cos(angle)), MathF.Min(1f, MathF.Sqrt(2f) * MathF.Sin(angle)));
    }

    internal float SpatialGain(Vector3 listener)
    {
        float d = Vector3.Distance(Transform.Position, listener);
        float min = MathF.Max(0.01f, MinDistance);
        float max = MathF.Max(min, MaxDistance);
        float att = d <= min ? 1f : min / d;
        float fadeStart = max * 0.8f;
        if (d >= max)
            att = 0f;
        else if (d > fadeStart)
            att *= (max - d) / (max - fadeStart);
        return 1f + (att - 1f) * spatialBlend;
    }
}
