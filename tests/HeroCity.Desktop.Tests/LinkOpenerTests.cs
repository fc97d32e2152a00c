using System.Diagnostics;
using HeroCity.Desktop.Launch;

namespace HeroCity.Desktop.Tests;

/// <summary>The platform opener runs as its own process; one that gives up is reported, one that opens is not.</summary>
public sealed class LinkOpenerTests
{
    [Theory]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public void AnOpenerThatEndsWithAnError_IsReported(string program, bool reported)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string? reason = null;
        using var ended = new ManualResetEventSlim();
        LinkOpener.Start(new ProcessStartInfo(program), why => reason = why, ended.Set);
        // Waited for on this thread (an async test would move the window tests after it off the thread that owns
        // the window's GL context); the limit only keeps a broken opener from hanging the run.
        Assert.True(ended.Wait(TimeSpan.FromSeconds(30)), $"{program} did not end");
        Assert.Equal(reported ? "false ended with code 1" : null, reason);
    }
}
