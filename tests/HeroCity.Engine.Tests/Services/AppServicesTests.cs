/*
 * Checks the static App calls against a host created just before: OpenLink passes on http and
 * https addresses and refuses other text with a warning, and Quit requests the end of the run and
 * saves changed preferences.
 */
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Services;

public sealed class AppServicesTests
{
    [Theory]
    [InlineData("https://herocity.example/rate", true)]
    [InlineData("http://herocity.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("xdg-open; rm -rf ~", false)]
    [InlineData("", false)]
    public void OpenLink_OpensOnlyWebAddresses_AndRefusesTheRestWithAWarning(string url, bool opens)
    {
        var opened = new List<string>();
        // The opener only adds to the list, so no browser starts and the test sees just what was
        // let through.
        var host = new HeadlessHost(new RuntimeOptions { LinkOpener = opened.Add });
        Assert.Equal(opens, App.OpenLink(url));
        Assert.Equal(opens ? new[] { url } : Array.Empty<string>(), opened);
        Assert.Equal(!opens, host.Runtime.Log.Capture.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Refused to open", StringComparison.Ordinal)));
    }

    [Fact]
    public void Quit_CallsOnQuitAndSavesPreferences()
    {
        var host = new HeadlessHost();
        host.Runtime.Prefs.SetInt("levelno", 3);
        // Without this check, a store that was never dirty would pass the last assertion with no
        // save made.
        Assert.True(host.Runtime.Prefs.IsDirty);
        App.Quit();
        Assert.True(host.Runtime.QuitRequested);
        Assert.False(host.Runtime.Prefs.IsDirty);
    }
}
