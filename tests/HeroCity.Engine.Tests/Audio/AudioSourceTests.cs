/*
 * Checks how an audio source starts, pauses, stops, levels and pans its sound by measuring the
 * samples that come out of the mixer. The fixture tests configure a source in a callback, then
 * alternate property changes with Pull, which advances playback by the given number of stereo
 * frames and returns them interleaved. The positional tests use a HeadlessHost with FrameDriven
 * off and call Render themselves, while one test renders nothing and lets host frames move
 * playback on. Because the tone peaks at 0.5, a measured peak divided by 0.5 is the gain that was
 * applied.
 */
using System.Numerics;

namespace HeroCity.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// One second of a 480 Hz sine peaking at 0.5, since the last argument is a length in samples.
    /// At 48000 samples a second one cycle takes 100 samples, so even a pull of 500 frames covers
    /// five full cycles and reaches the peak.
    /// </summary>
    static AudioClip Tone() => AudioFixture.Sine(480, 0.5f, AudioMixer.SampleRate);

    [Fact]
    public void DisabledSource_IsSilentWhenAskedToPlay()
    {
        var f = new AudioFixture(a => a.Clip = Tone());
        // The clip has already started by itself because PlayOnEnable was left on, so this must
        // silence it as well as make the two calls below have no effect.
        f.Source.Enabled = false;
        f.Source.Play();
        f.Source.PlayOneShot(Tone());
        Assert.Equal(0f, AudioFixture.Peak(f.Pull(1000)));
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void DisablingStopsEverything_AndEnablingRestartsThePlayOnEnableClipFromTheTop()
    {
        var f = new AudioFixture(a => a.Clip = Tone());
        // Puts a second voice beside the main clip. The count of one voice at the end shows that
        // enabling brings back the clip but not the one-shot.
        f.Source.PlayOneShot(Tone());
        f.Pull(2400);
        f.Source.Enabled = false;
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0f, AudioFixture.Peak(f.Pull(1000)));

        f.Source.Enabled = true;
        Assert.True(f.Source.IsPlaying);
        Assert.Equal(0f, f.Source.Time);
        Assert.Equal(1, f.Mixer.ActiveVoices);
    }

    [Fact]
    public void SourceOnInactiveObject_StartsWhenTheObjectBecomesActive()
    {
        var f = new AudioFixture(a => a.Clip = Tone(), active: false);
        Assert.Equal(0f, AudioFixture.Peak(f.Pull(500)));
        // Activation starts the clip at once: IsPlaying is read with no frame or pull in between.
        f.Source.Owner.SetActive(true);
        Assert.True(f.Source.IsPlaying);
        Assert.True(AudioFixture.Peak(f.Pull(500)) > 0.4f);
    }

    [Fact]
    public void PlayOnEnableOff_WaitsForPlay()
    {
        var f = new AudioFixture(a =>
        {
            a.Clip = Tone();
            a.PlayOnEnable = false;
        });
        Assert.False(f.Source.IsPlaying);
        f.Source.Play();
        Assert.True(f.Source.IsPlaying);
    }

    /// <summary>
    /// Volume is held to 0..1 and NaN becomes 0, so a bad value gives silence and never reaches the
    /// samples. For example 1.7 is stored as 1 and peaks at 0.5, while 0.25 peaks at 0.125.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_IsClampedAndScalesTheOutput(float set, float expected)
    {
        var f = new AudioFixture(a =>
        {
            a.Clip = Tone();
            a.Volume = set;
        });
        Assert.Equal(expected, f.Source.Volume);
        Assert.Equal(0.5f * expected, AudioFixture.Peak(f.Pull(1000)), 1e-3f);
    }

    [Fact]
    public void PauseAndUnPause_KeepThePosition()
    {
        var f = new AudioFixture(a => a.Clip = Tone());
        // 4800 frames at 48000 a second is the 0.1 s expected below. Time must still read 0.1
        // after the 2000 silent frames, since a paused voice does not advance.
        f.Pull(4800);
        f.Source.Pause();
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0.1f, f.Source.Time, 1e-4f);
        Assert.Equal(0f, AudioFixture.Peak(f.Pull(2000)));
        Assert.Equal(0.1f, f.Source.Time, 1e-4f);

        f.Source.UnPause();
        var buf = f.Pull(100);
        for (int i = 0; i < 100; i++)
            Assert.Equal(Tone().Samples[4800 + i], AudioFixture.Left(buf, i), 1e-4f);
    }

    [Fact]
    public void Play_RestartsFromTheTop_AndStopResetsTime()
    {
        var f = new AudioFixture(a => a.Clip = Tone());
        f.Pull(4800);
        // Play on a source that is already playing replaces its voice instead of layering another,
        // hence one active voice and a time of 0.
        f.Source.Play();
        Assert.Equal(0f, f.Source.Time);
        Assert.Equal(1, f.Mixer.ActiveVoices);
        f.Pull(480);
        f.Source.Stop();
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0f, f.Source.Time);
        Assert.Equal(0, f.Mixer.ActiveVoices);
    }

    [Fact]
    public void DestroyedSource_StopsItsVoices()
    {
        var f = new AudioFixture(a =>
        {
            a.Clip = Tone();
            a.Loop = true;
        });
        f.Source.PlayOneShot(Tone());
        SceneObject.Destroy(f.Source.Owner);
        // Destroy only takes effect at the end of a frame, so one has to run before the voices are
        // counted. Both the looping clip, which would never end by itself, and the one-shot must
        // be gone.
        f.Host.Frame();
        Assert.Equal(0, f.Mixer.ActiveVoices);
        Assert.Equal(0f, AudioFixture.Peak(f.Pull(500)));
    }

    /// <summary>
    /// With no one pulling samples, frames move playback by real time, so a clock scale of 0 does
    /// not hold it back. The clip lasts 0.5 s: 15 frames at 60 a second reach about 0.25 s, with
    /// room for one frame more, and 30 frames pass its end.
    /// </summary>
    [Fact]
    public void WithoutAPull_PlaybackFollowsRealTimeEvenWhenTheGameIsPaused()
    {
        var host = new HeadlessHost();
        AudioSource src = null!;
        host.Build(s => src = s.CreateObject("speaker").AddComponent<AudioSource>(a => a.Clip = AudioFixture.Sine(480, 0.5f, AudioMixer.SampleRate / 2)));
        host.Runtime.Clock.Scale = 0f;
        host.Frames(15);
        Assert.True(src.IsPlaying);
        Assert.InRange(src.Time, 0.25f, 0.28f);
        host.Frames(15);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void PositionalSource_IsQuieterFarFromTheCamera()
    {
        var host = new HeadlessHost();
        // Stops frames from advancing playback, so the Render calls below receive the sound from
        // its start.
        host.Runtime.Audio.FrameDriven = false;
        AudioSource near = null!, far = null!;
        host.Build(s =>
        {
            var cam = s.CreateObject("cam");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            AudioSource Make(string name, float z) => s.CreateObject(name).AddComponent<AudioSource>(a =>
            {
                a.Transform.Position = new Vector3(0, 0, z);
                a.SpatialBlend = 1f;
                a.PlayOnEnable = false;
            });
            near = Make("near", 1);
            far = Make("far", 20);
        });
        float PeakOf(AudioSource src)
        {
            src.PlayOneShot(Tone());
            host.Frame();
            var buf = new float[2000];
            host.Runtime.Audio.Render(buf);
            // Stop also ends one-shots. Without it the near voice would still be in the mix when
            // the far one is measured and would hide its lower level.
            src.Stop();
            return AudioFixture.Peak(buf);
        }
        Assert.Equal(0.5f, PeakOf(near), 1e-3f);
        // At distance 20 the gain is 1/20, so the 0.5 tone peaks at 0.025 times 2, that is 0.05,
        // whereas at distance 1 it keeps its full level.
        Assert.Equal(0.05f, PeakOf(far), 1e-3f);
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(-10f, 1f)]
    [InlineData(10f, 0f)]
    [InlineData(0f, 1f)]
    public void PositionalSource_LeansToItsSideOfTheView_FlatOnesDoNot(float x, float blend)
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.FrameDriven = false;
        AudioSource src = null!;
        host.Build(s =>
        {
            var cam = s.CreateObject("cam");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            src = s.CreateObject("speaker").AddComponent<AudioSource>(a =>
            {
                a.Transform.Position = new Vector3(x, 0, 10);
                a.SpatialBlend = blend;
                // The source is at most about 14.1 away, well inside this distance, so falloff
                // plays no part and a difference between the ears comes from panning alone.
                a.MinDistance = 50f;
                a.PlayOnEnable = false;
            });
        });
        src.PlayOneShot(Tone());
        host.Frame();
        var buf = new float[4000];
        host.Runtime.Audio.Render(buf);
        float left = 0, right = 0;
        for (int i = 0; i < buf.Length; i += 2)
        {
            left = MathF.Max(left, MathF.Abs(buf[i]));
            right = MathF.Max(right, MathF.Abs(buf[i + 1]));
        }
        // The near ear keeps the full level; the far one drops by more than half when the source is well to one side.
        float near = x >= 0 ? right : left, farEar = x >= 0 ? left : right;
        Assert.Equal(0.5f, near, 1e-3f);
        // A source straight ahead, or one with no spatial blend, must reach both ears equally.
        // Otherwise the far ear is lowered to between a tenth and a half of the tone's level, but
        // never fully muted.
        if (x == 0 || blend == 0)
            Assert.Equal(0.5f, farEar, 1e-3f);
        else
            Assert.InRange(farEar, 0.05f, 0.25f);
    }

    [Fact]
    public void Pitch_ChangesSpeedOfWhatPlays_EvenMidClip()
    {
        var f = new AudioFixture(a =>
        {
            a.Clip = Tone();
            a.Loop = true;
        });
        // Counts upward zero crossings in the left channel, one per cycle. The step of 2 skips the
        // right-hand samples of the interleaved buffer.
        static int Crossings(float[] buf)
        {
            int n = 0;
            for (int i = 2; i < buf.Length; i += 2)
                n += buf[i - 2] < 0 && buf[i] >= 0 ? 1 : 0;
            return n;
        }
        // 480 Hz over 0.1 s gives 48 cycles, and pitch 2 gives 96. One either way is allowed for a
        // crossing that falls on the edge of the buffer.
        Assert.InRange(Crossings(f.Pull(4800)), 47, 49);
        f.Source.Pitch = 2f;
        Assert.InRange(Crossings(f.Pull(4800)), 95, 97);
        f.Source.Pitch = 99f;
        Assert.Equal(AudioSource.MaxPitch, f.Source.Pitch);
        // NaN falls back to normal speed here, unlike the volumes, where it becomes 0.
        f.Source.Pitch = float.NaN;
        Assert.Equal(1f, f.Source.Pitch);
    }

    [Fact]
    public void WorldVolume_LevelsEverySourceButDirectOnes()
    {
        var f = new AudioFixture(a =>
        {
            a.Clip = Tone();
            a.Loop = true;
        });
        f.Mixer.WorldVolume = 0.25f;
        f.Host.Frame();
        // This pull is thrown away so that the peak is measured only after the new level has had
        // 2000 frames to settle. The expected peak is 0.5 times 0.25, or 0.125, and a direct
        // source returns to the full 0.5.
        f.Pull(2000);
        Assert.Equal(0.125f, AudioFixture.Peak(f.Pull(2000)), 1e-3f);

        f.Source.Direct = true;
        f.Host.Frame();
        f.Pull(2000);
        Assert.Equal(0.5f, AudioFixture.Peak(f.Pull(2000)), 1e-3f);
        f.Mixer.WorldVolume = float.NaN;
        Assert.Equal(0f, f.Mixer.WorldVolume);
    }

    [Fact]
    public void SilentVoice_KeepsTime_AndFinishes_AsIfHeard()
    {
        var f = new AudioFixture(a =>
        {
            a.Clip = Tone();
            a.Volume = 0f;
        });
        // A voice at volume 0 must still advance: half a second is pulled, so Time reads about 0.5
        // and raising the volume is heard from there on. The later silent pulls carry it past the
        // one-second end, and it must then finish like an audible one.
        f.Pull(AudioMixer.SampleRate / 2);
        Assert.InRange(f.Source.Time, 0.49f, 0.51f);
        f.Source.Volume = 1f;
        Assert.True(AudioFixture.Peak(f.Pull(4800)) > 0.4f);
        f.Source.Volume = 0f;
        f.Pull(4800);
        f.Pull(AudioMixer.SampleRate);
        f.Host.Frame();
        Assert.False(f.Source.IsPlaying);
    }
}
