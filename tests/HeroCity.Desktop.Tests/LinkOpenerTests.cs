using System.Diagnostics;
using HeroCity.Desktop.Launch;

namespace HeroCity.Desktop.Tests;

/// <summary>The platform opener runs as its own process; one that gives up is reported, one that opens is not.</summary>
public sealed class LinkOpenerTests
{
    [Theory]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public async Task AnOpenerThatEndsWithAnError_IsReported(string program, bool reported)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string? reason = null;
        await LinkOpener.Start(new ProcessStartInfo(program), why => reason = why);
        Assert.Equal(reported ? "false ended with code 1" : null, reason);
    }
}
