/*
 * Builds a headless scene with one AudioSource and lets a test pull samples straight from the
 * mixer, so what it hears depends on the frames it asks for.
 */
using System.Numerics;

namespace HeroCity.Engine.Tests.Audio;

/// <summary>A live scene with one audio source, and a mixer pulled by the test instead of a device.</summary>
internal sealed class AudioFixture
{
    public AudioFixture(Action<AudioSource>? setup = null, bool active = true)
    {
        Host = new HeadlessHost();
        // Set before the scene is built, since tests expect Pull to return a source's sound from
        // its very first sample.
        Mixer.FrameDriven = false;
        Host.Build(s =>
        {
            var o = s.CreateObject("speaker");
            // Deactivated before the component is added, so the source never starts on an active
            // object.
            if (!active)
                o.SetActive(false);
            Source = o.AddComponent<AudioSource>(a => setup?.Invoke(a));
        });
    }

    public HeadlessHost Host { get; }

    public AudioMixer Mixer => Host.Runtime.Audio;

    public AudioSource Source { get; private set; } = null!;

    /// <summary>Pulls <paramref name="frames"/> stereo frames.</summary>
    public float[] Pull(int frames)
    {
        // Samples are interleaved, left then right, so a frame takes two floats.
        var buf = new float[frames * 2];
        Assert.Equal(frames, Mixer.Render(buf));
        return buf;
    }

    public static AudioClip Sine(float hz, float amplitude, int frames, int rate = AudioMixer.SampleRate, string name = "sine")
    {
        var s = new float[frames];
        for (int i = 0; i < frames; i++)
            s[i] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / rate);
        return new AudioClip(name, s, 1, rate);
    }

    public static float Peak(float[] buf) => buf.Max(MathF.Abs);

    public static float Left(float[] buf, int frame) => buf[frame * 2];
}
