using HeroCity.Content.Sounds;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Sounds;

/// <summary>Each sound has the parts that make it what it is named: where its energy sits in time and in pitch.</summary>
public sealed class SoundCharacterTests
{
    const int Rate = AudioMixer.SampleRate;

    /// <summary>Share of the clip's energy that falls in [from, to) seconds and below (low) or above (high) a cutoff.</summary>
    static float Share(float[] s, double from, double to, float cutHz, bool high)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutHz / Rate);
        float y = 0;
        double part = 0, total = 0;
        // A second one-pole pass makes the split steeper, so a band holds what it should.
        float y2 = 0;
        for (int i = 0; i < s.Length; i++)
        {
            y += a * (s[i] - y);
            y2 += a * (y - y2);
            float band = high ? s[i] - y2 : y2;
            total += s[i] * (double)s[i];
            double t = i / (double)Rate;
            if (t >= from && t < to)
                part += band * (double)band;
        }
        return (float)(part / total);
    }

    [Theory]
    // A punch lands with a thump: low energy right at the blow.
    [InlineData(SoundNames.Punch1, 0, 0.08, 200f, false, 0.3f)]
    // An explosion opens with a low boom, and debris still rattles in the highs after the blast.
    [InlineData(SoundNames.Explosion, 0, 0.6, 150f, false, 0.25f)]
    [InlineData(SoundNames.Explosion, 0.5, 2.0, 1500f, true, 0.01f)]
    // A click is over almost at once.
    [InlineData(SoundNames.ButtonClick, 0, 0.03, 20000f, false, 0.85f)]
    // A step on stone has a hard, bright tap.
    [InlineData(SoundNames.Footstep1, 0, 0.1, 1500f, true, 0.2f)]
    // A gunshot cracks in the highs and then its echo rings on.
    [InlineData(SoundNames.Gunshot, 0, 0.03, 2000f, true, 0.05f)]
    [InlineData(SoundNames.Gunshot, 0.1, 0.7, 20000f, false, 0.05f)]
    // Thunder cracks, then rumbles low for seconds.
    [InlineData(SoundNames.Thunder, 0, 0.05, 2000f, true, 0.005f)]
    [InlineData(SoundNames.Thunder, 0.5, 4.5, 200f, false, 0.35f)]
    [InlineData(SoundNames.Thunder2, 0.5, 6, 200f, false, 0.5f)]
    // The menu theme has a bass under its tune.
    [InlineData(SoundNames.MenuTheme, 0, 20, 130f, false, 0.05f)]
    public void Clip_HasItsEnergyWhereItsNameSays(string name, double from, double to, float cutHz, bool high, float atLeast)
    {
        var s = Mono(SoundBank.Shared.Get(name)!);
        Assert.True(Share(s, from, to, cutHz, high) >= atLeast,
            $"{name}: {Share(s, from, to, cutHz, high):0.###} of the energy is {(high ? "above" : "below")} {cutHz} Hz in {from}-{to} s; wanted at least {atLeast}");
    }

    static float[] Mono(AudioClip clip)
    {
        if (clip.Channels == 1)
            return clip.Samples;
        var mono = new float[clip.Frames];
        for (int i = 0; i < mono.Length; i++)
            mono[i] = 0.5f * (clip.Samples[i * 2] + clip.Samples[i * 2 + 1]);
        return mono;
    }

    [Fact]
    public void FootstepsDiffer_SoAWalkDoesNotRepeatOneSample()
    {
        var clips = SoundNames.Footsteps.Select(n => SoundBank.Shared.Get(n)!.Samples).ToArray();
        for (int a = 0; a < clips.Length; a++)
        {
            for (int b = a + 1; b < clips.Length; b++)
                Assert.NotEqual(clips[a], clips[b]);
        }
    }
}
