/*
 * Runs argument arrays through CommandLine.Parse and checks its two results together: the options
 * it returns and the error it passes out. A good line gives options and a null error, a bad one
 * gives null options and one exact message. The theories write a command line as one string and
 * split it at spaces, so no value in them can itself hold a space.
 */
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Hosting;

public sealed class CommandLineTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // Mixes both spellings of a value, "--width=800" and "--height 600". The screenshot is
        // accepted only because --quit-after stands beside it.
        var o = CommandLine.Parse(new[] { "--scene", "Harbour", "--data-dir", "/tmp/x", "--headless", "--quit-after", "2.5", "--screenshot", "a.png", "--width=800", "--height", "600", "--fullscreen", "--mute", "--input-script", "s.txt", "--fixed-step" }, out var err);
        Assert.Null(err);
        Assert.NotNull(o);
        Assert.Equal("Harbour", o.Scene);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.True(o.Headless && o.Fullscreen && o.Mute && o.FixedStep);
        Assert.Equal(2.5, o.QuitAfter);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.Equal("s.txt", o.InputScript);
    }

    [Theory]
    [InlineData("--bot", 1)]
    [InlineData("--bot 42", 42)]
    [InlineData("--bot=7 --mute", 7)]
    [InlineData("--bot --scene Missions", 1)]
    [InlineData("--seed 9 --bot", 9)]
    [InlineData("--bot 0", 0)]
    public void TheBot_TakesItsSeedAfterItOrFromSeed(string line, int seed)
    {
        var o = CommandLine.Parse(line.Split(' '), out var err);
        Assert.Null(err);
        Assert.True(o!.Bot);
        // A bare --bot gives seed 1, also when the next word is another option. Zero is a seed of
        // its own and must not fall back to 1.
        Assert.Equal(seed, o.Seed);
    }

    [Theory]
    [InlineData("--bogus", "Unknown option \"--bogus\".")]
    [InlineData("--width abc", "--width takes a whole number of pixels from 64 to 16384, not \"abc\".")]
    [InlineData("--width 10", "--width takes a whole number of pixels from 64 to 16384, not \"10\".")]
    [InlineData("--quit-after -1", "--quit-after takes a number of seconds of 0 or more, not \"-1\".")]
    [InlineData("--scene", "--scene needs a value.")]
    [InlineData("--scene --headless", "--scene needs a value.")]
    [InlineData("--screenshot a.png", "--screenshot needs --quit-after: the screenshot is taken at the quit moment.")]
    [InlineData("--mute=false", "--mute takes no value, not \"false\".")]
    [InlineData("--headless=no", "--headless takes no value, not \"no\".")]
    [InlineData("--version=2", "--version takes no value, not \"2\".")]
    [InlineData("--bot seven", "--bot takes a whole-number seed of 0 or more, not \"seven\".")]
    [InlineData("--bot -3", "--bot takes a whole-number seed of 0 or more, not \"-3\".")]
    [InlineData("--bot --seed 1.5", "--seed takes a whole-number seed of 0 or more, not \"1.5\".")]
    [InlineData("--bot --seed", "--seed needs a value.")]
    [InlineData("--seed 4", "--seed is the bot's seed: it needs --bot.")]
    public void BadOptions_AreReportedClearly(string line, string message)
    {
        // A word with two dashes is not taken as a value, so "--scene --headless" lacks one, while
        // "-3" is taken and then refused as a seed.
        var o = CommandLine.Parse(line.Split(' '), out var err);
        Assert.Null(o);
        Assert.Equal(message, err);
    }
}
