using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Mixes every sounding voice into 48 kHz interleaved stereo. The desktop output pulls it from the sound side
/// (under a lock, without allocating); tests pull it and measure it. Playback advances in real time, never by the
/// game's time scale, so music carries on through pause menus. Until a consumer pulls, voices advance with each
/// frame's real time instead, so IsPlaying and Time behave the same with no sound device.
/// </summary>
public sealed partial class AudioMixer : IFrameService
{
    public const int SampleRate = 48000;

    public const int Channels = 2;

    /// <summary>A flood of one-shots past this many voices replaces the oldest one-shot.</summary>
    public const int MaxVoices = 64;

    readonly Runtime rt;
    readonly Lock gate = new();
    readonly List<Voice> voices = new(MaxVoices);
    readonly Stack<Voice> pool = new(MaxVoices);
    float masterVolume = 1f;
    float worldVolume = 1f;
    double frameDebt;
    Vector3 listener;
    Vector3 listenerRight = Vector3.UnitX;
    bool hasListener;

    internal AudioMixer(Runtime rt, bool mute)
    {
        this.rt = rt;
        Muted = mute;
        for (int i = 0; i < MaxVoices; i++)
            pool.Push(new Voice());
    }

    /// <summary>Silences the output; voices keep their places, so unmuting resumes mid-sound.</summary>
    public bool Muted { get; set; }

    /// <summary>0 to 1, applied to the whole mix.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
    }

    /// <summary>
    /// 0 to 1, applied to every source not marked <see cref="AudioSource.Direct"/>: the sounds of the world and the
    /// scene, as opposed to the music and interface sources that the game levels itself.
    /// </summary>
    public float WorldVolume
    {
        get => worldVolume;
        set => worldVolume = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
    }

    /// <summary>True until a consumer pulls with <see cref="Render"/>; while true, frames advance playback.</summary>
    public bool FrameDriven { get; set; } = true;

    /// <summary>Voices sounding or paused right now.</summary>
    public int ActiveVoices
    {
        get
        {
            lock (gate)
            {
                int n = 0;
                foreach (var v in voices)
                {
                    if (!v.Finished)
                        n++;
                }
                return n;
            }
        }
    }

    void IFrameService.EndFrame()
    {
        UpdateListener();
        lock (gate)
        {
            if (FrameDriven)
            {
                frameDebt += rt.Clock.UnscaledDeltaTime * (double)SampleRate;
                int frames = (int)frameDebt;
                frameDebt -= frames;
                foreach (var v in voices)
                    v.Skip(frames);
            }
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                var v = voices[i];
                if (v.Finished)
                    RemoveAt(i);
                else if (v.Source != null)
                    v.SetGains(GainOf(v.Source, v.Scale), jump: false);
            }
        }
    }

    void UpdateListener()
    {
        hasListener = false;
        bool anySpatial = false;
        lock (gate)
        {
            foreach (var v in voices)
                anySpatial |= v.Source is { SpatialBlend: > 0 };
        }
        // The camera lookup walks the scene, so it is done only when a positional sound needs it.
        if (anySpatial)
            FindListener();
    }

    /// <summary>A positional sound that starts while none plays finds the listener first, so its first samples are placed too.</summary>
    internal void EnsureListener(AudioSource source)
    {
        if (source.SpatialBlend > 0 && !hasListener)
            FindListener();
    }

    void FindListener()
    {
        var cam = Camera.Main;
        if (cam == null)
            return;
        listener = cam.Transform.Position;
        listenerRight = cam.Transform.Right;
        hasListener = true;
    }

    (float l, float r) GainOf(AudioSource s, float scale)
    {
        float g = s.Volume * scale;
        if (!s.Direct)
            g *= worldVolume;
        if (s.SpatialBlend <= 0 || !hasListener)
            return (g, g);
        g *= s.SpatialGain(listener);
        var (l, r) = s.SpatialPan(listener, listenerRight);
        return (g * l, g * r);
    }
}
