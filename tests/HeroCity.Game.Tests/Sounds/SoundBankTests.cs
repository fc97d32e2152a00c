/*
 * Checks the clips that SoundBank makes: level, loop seams, stereo width and repeatability. Most
 * tests read the shared bank by name, while the repeatability test builds its own banks from a
 * seed. Samples are interleaved, so one channel's neighbouring samples lie clip.Channels apart.
 */
using HeroCity.Content.Sounds;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Sounds;

public sealed class SoundBankTests
{
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in SoundBank.Names)
            data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryClip_IsAudibleFiniteAndInRange(string name)
    {
        var clip = SoundBank.Shared.Get(name)!;
        Assert.Equal(name, clip.Name);
        Assert.True(clip.Length > 0.02f);
        float peak = 0;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} holds a non-finite sample");
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The lower bound catches a clip that is nearly silent, the upper one a clip that comes
        // too close to full scale at 1.0.
        Assert.InRange(peak, 0.2f, 0.95f);
    }

    [Theory]
    [InlineData(SoundNames.MenuTheme, 20f)]
    [InlineData(SoundNames.GameplayLoop, 16f)]
    [InlineData(SoundNames.LevelSelectionLoop, 12f)]
    [InlineData(SoundNames.EngineLoop, 2f)]
    public void Loops_HaveTheirLengthAndNoJumpAtTheSeam(string name, float seconds)
    {
        var clip = SoundBank.Shared.Get(name)!;
        var s = clip.Samples;
        int ch = clip.Channels;
        // The last argument is a number of decimal places, so lengths are compared after rounding
        // to hundredths of a second.
        Assert.Equal(seconds, clip.Length, 2);
        // In each channel, the step from the last sample back to the first is no bigger than the largest step inside.
        for (int c = 0; c < ch; c++)
        {
            float largest = 0;
            // Starts at the channel's second sample, because each step looks back ch places. For
            // the right side of a stereo clip that is s[3] against s[1].
            for (int i = c + ch; i < s.Length; i += ch)
                largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - ch]));
            Assert.True(MathF.Abs(s[c] - s[s.Length - ch + c]) <= largest, $"{name}: channel {c} jumps at the seam");
        }
    }

    [Theory]
    [InlineData(SoundNames.MenuTheme)]
    [InlineData(SoundNames.GameplayLoop)]
    [InlineData(SoundNames.LevelSelectionLoop)]
    public void Music_IsStereo_WithSidesThatDiffer(string name)
    {
        var clip = SoundBank.Shared.Get(name)!;
        Assert.Equal(2, clip.Channels);
        double diff = 0, sum = 0;
        for (int i = 0; i < clip.Samples.Length; i += 2)
        {
            float l = clip.Samples[i], r = clip.Samples[i + 1];
            // Left minus right leaves what differs between the sides, left plus right what they
            // share. Equal sides would give a ratio of 0, and one silent side a ratio of 1.
            diff += (l - r) * (double)(l - r);
            sum += (l + r) * (double)(l + r);
        }
        // Wide enough to hear, yet still mostly the middle: the tune and the bass sit there.
        Assert.InRange(diff / sum, 0.02, 0.5);
    }

    [Fact]
    public void SameSeed_GivesTheSameSamples_AndAnUnknownNameIsLoggedAndNull()
    {
        var a = new SoundBank(7).Get(SoundNames.Thunder)!;
        var b = new SoundBank(7).Get(SoundNames.Thunder)!;
        Assert.Equal(a.Samples, b.Samples);
        // The music is played an instrument a thread; the threads' timing must not change a sample.
        var banks = new[] { new SoundBank(7), new SoundBank(7) };
        // Both banks render at the same time to put the threads under load; equal arrays then show
        // that scheduling has no effect.
        var loops = banks.AsParallel().Select(bank => bank.Get(SoundNames.GameplayLoop)!.Samples).ToArray();
        Assert.Equal(loops[0], loops[1]);

        // The host must exist before the lookup, since the shared bank's warning is read from this
        // host's log.
        var host = new HeadlessHost();
        Assert.Null(SoundBank.Shared.Get("NoSuchSound"));
        Assert.True(host.Runtime.Log.Capture.Contains(LogLevel.Warning, "The sound bank has no clip named 'NoSuchSound'."));
    }
}
