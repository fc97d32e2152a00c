/*
 * Checks the mixer's output sample by sample against sines computed here. A test sets up a source
 * through AudioFixture, pulls a number of frames and compares them with Reference, which starts at
 * phase zero just as AudioFixture.Sine does. Clips set during setup need no Play call; they sound
 * from the first pulled frame.
 */
namespace HeroCity.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    const int Rate = AudioMixer.SampleRate;

    /// <summary>
    /// Adds up the tones for output frame i without ever wrapping, so a looping clip matches only
    /// if its seams cannot be heard.
    /// </summary>
    static float Reference(int i, params (float hz, float amp)[] tones)
    {
        float sum = 0;
        foreach (var (hz, amp) in tones)
            sum += amp * MathF.Sin(2 * MathF.PI * hz * i / Rate);
        return sum;
    }

    [Fact]
    public void TwoOverlappingOneShots_BothSoundAndSumExactly()
    {
        var f = new AudioFixture();
        f.Source.PlayOneShot(AudioFixture.Sine(440, 0.3f, Rate));
        f.Source.PlayOneShot(AudioFixture.Sine(660, 0.3f, Rate));
        var buf = f.Pull(4800);
        // The sum peaks below 0.6, low enough for the mix to stay linear, and the mono clips reach
        // both channels at full level.
        for (int i = 0; i < 4800; i++)
        {
            float want = Reference(i, (440, 0.3f), (660, 0.3f));
            Assert.Equal(want, buf[i * 2], 1e-4f);
            Assert.Equal(want, buf[i * 2 + 1], 1e-4f);
        }
    }

    [Fact]
    public void OneShot_MixesWithTheSourcesOwnClipWithoutReplacingIt()
    {
        var f = new AudioFixture(a =>
        {
            a.Clip = AudioFixture.Sine(300, 0.25f, Rate);
            a.Loop = true;
        });
        // The volume of 0.5 halves the tone to the 0.125 expected below, while the source's own
        // clip keeps its 0.25. The one-shot fills the first half of the pull.
        f.Source.PlayOneShot(AudioFixture.Sine(900, 0.25f, 2400), 0.5f);
        var buf = f.Pull(4800);
        for (int i = 0; i < 2400; i++)
            Assert.Equal(Reference(i, (300, 0.25f), (900, 0.125f)), AudioFixture.Left(buf, i), 1e-4f);
        // The one-shot has ended; the own clip goes on alone.
        for (int i = 2401; i < 4800; i++)
            Assert.Equal(Reference(i, (300, 0.25f)), AudioFixture.Left(buf, i), 1e-4f);
        Assert.True(f.Source.IsPlaying);
    }

    [Fact]
    public void LoopingClip_IsContinuousAcrossTheSeam()
    {
        // 480 Hz has a period of 100 frames, so a 1000-frame clip holds whole cycles and must loop without a seam.
        var f = new AudioFixture(a =>
        {
            a.Clip = AudioFixture.Sine(480, 0.5f, 1000);
            a.Loop = true;
        });
        // Crosses the seam three times, at frames 1000, 2000 and 3000.
        var buf = f.Pull(3500);
        for (int i = 0; i < 3500; i++)
            Assert.Equal(Reference(i, (480, 0.5f)), AudioFixture.Left(buf, i), 1e-4f);
    }

    [Fact]
    public void ClipAtAnotherRate_IsResampledAndLoopsSmoothly()
    {
        // 24 kHz clip of 500 frames = 10 cycles of 480 Hz; played at 48 kHz it lasts 1000 output frames per pass.
        var f = new AudioFixture(a =>
        {
            a.Clip = AudioFixture.Sine(480, 0.5f, 500, rate: 24000);
            a.Loop = true;
        });
        // Every other output frame falls between two clip samples, so the tolerance is wider than
        // the 1e-4 used at equal rates.
        var buf = f.Pull(3000);
        for (int i = 0; i < 3000; i++)
            Assert.True(MathF.Abs(Reference(i, (480, 0.5f)) - AudioFixture.Left(buf, i)) < 0.005f, $"frame {i}");
    }

    [Fact]
    public void NonLoopingClip_EndsAndLeavesSilence()
    {
        var f = new AudioFixture(a => a.Clip = AudioFixture.Sine(480, 0.5f, 1000));
        var buf = f.Pull(2000);
        // The buffer holds 4000 floats, so index 2000 is frame 1000, where the clip ends.
        Assert.True(AudioFixture.Peak(buf[..2000]) > 0.4f);
        Assert.All(buf[2000..], s => Assert.Equal(0f, s));
        // The source's state is checked only after a host frame has followed the pull.
        f.Host.Frame();
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0, f.Mixer.ActiveVoices);
    }

    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(false, 0.5f, 0.25f)]
    [InlineData(true, 1f, 0f)]
    public void MasterVolumeAndMute_ScaleTheWholeMix(bool muted, float master, float expectedPeak)
    {
        var f = new AudioFixture(a =>
        {
            a.Clip = AudioFixture.Sine(480, 0.5f, 1000);
            a.Loop = true;
        });
        f.Mixer.Muted = muted;
        f.Mixer.MasterVolume = master;
        // A period is 100 frames, so the sine's crest falls exactly on frame 25 and the peak is
        // the true amplitude.
        Assert.Equal(expectedPeak, AudioFixture.Peak(f.Pull(1000)), 1e-3f);
    }

    [Fact]
    public void LoudMix_IsSoftClippedBelowFullScale()
    {
        var f = new AudioFixture();
        // Five equal sines in phase add up to a peak of 4.5, far above full scale.
        for (int i = 0; i < 5; i++)
            f.Source.PlayOneShot(AudioFixture.Sine(480, 0.9f, 1000));
        var buf = f.Pull(1000);
        float peak = AudioFixture.Peak(buf);
        Assert.InRange(peak, 0.9f, 1f);
    }
}
