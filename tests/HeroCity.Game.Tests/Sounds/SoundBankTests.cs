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
        Assert.InRange(peak, 0.2f, 0.95f);
    }

    [Theory]
    [InlineData(SoundNames.MenuTheme, 20f)]
    [InlineData(SoundNames.GameplayLoop, 16f)]
    [InlineData(SoundNames.LevelSelectionLoop, 12f)]
    [InlineData(SoundNames.EngineLoop, 2f)]
    public void Loops_HaveTheirLengthAndNoJumpAtTheSeam(string name, float seconds)
    {
        var s = SoundBank.Shared.Get(name)!.Samples;
        Assert.Equal(seconds, s.Length / (float)AudioMixer.SampleRate, 2);
        // The step from the last sample back to the first is no bigger than the largest step inside the loop.
        float largest = 0;
        for (int i = 1; i < s.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largest);
    }

    [Fact]
    public void SameSeed_GivesTheSameSamples_AndAnUnknownNameIsLoggedAndNull()
    {
        var a = new SoundBank(7).Get(SoundNames.Thunder)!;
        var b = new SoundBank(7).Get(SoundNames.Thunder)!;
        Assert.Equal(a.Samples, b.Samples);

        var host = new HeadlessHost();
        Assert.Null(SoundBank.Shared.Get("NoSuchSound"));
        Assert.True(host.Runtime.Log.Capture.Contains(LogLevel.Warning, "The sound bank has no clip named 'NoSuchSound'."));
    }
}
