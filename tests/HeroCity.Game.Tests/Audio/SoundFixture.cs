using HeroCity.Engine;

namespace HeroCity.Game.Tests.Audio;

/// <summary>A running game with its sound manager, and a mixer the test pulls in place of a sound card.</summary>
internal sealed class SoundFixture
{
    public SoundFixture(PreferenceStore? prefs = null, Action<Scene>? scene = null)
    {
        Host = new HeadlessHost(new RuntimeOptions { Prefs = prefs ?? PreferenceStore.InMemory() });
        Host.Runtime.Audio.FrameDriven = false;
        Host.Build(s => scene?.Invoke(s));
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Runtime.Prefs;

    public LogCapture Log => Host.Runtime.Log.Capture;

    /// <summary>Made on first use, as the first caller of a run makes it.</summary>
    public SoundManager Sound => SoundManager.Instance!;

    public AudioSource Foreground => SourceLabelled(SoundManager.ForegroundLabel);

    public AudioSource Background => SourceLabelled(SoundManager.BackgroundLabel);

    AudioSource SourceLabelled(string label) => Assert.Single(Sound.Owner.GetComponents<AudioSource>(), a => a.Label == label);

    public float[] Pull(int frames = 4800)
    {
        var buf = new float[frames * 2];
        Host.Runtime.Audio.Render(buf);
        return buf;
    }

    public static AudioClip Tone(float hz, float seconds = 1f, string? name = null)
    {
        int frames = (int)(seconds * AudioMixer.SampleRate);
        var s = new float[frames];
        for (int i = 0; i < frames; i++)
            s[i] = 0.3f * MathF.Sin(2 * MathF.PI * hz * i / AudioMixer.SampleRate);
        return new AudioClip(name ?? $"tone{hz}", s);
    }

    /// <summary>Amplitude of one frequency in the left channel (Goertzel), about the tone's amplitude when present.</summary>
    public static float Level(float[] stereo, float hz)
    {
        int n = stereo.Length / 2;
        double w = 2 * Math.PI * hz / AudioMixer.SampleRate, c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        for (int i = 0; i < n; i++)
        {
            double s0 = stereo[i * 2] + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        double power = s1 * s1 + s2 * s2 - c * s1 * s2;
        return (float)(2 * Math.Sqrt(Math.Max(0, power)) / n);
    }

    public static float Rms(float[] buf)
    {
        double sum = 0;
        foreach (var x in buf)
            sum += x * x;
        return (float)Math.Sqrt(sum / Math.Max(1, buf.Length));
    }
}
