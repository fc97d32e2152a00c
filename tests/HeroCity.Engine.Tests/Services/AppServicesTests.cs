/*
 * Checks how the static App opens links and quits, as seen through the runtime of a headless host.
 * Each test creates its host first, because App acts on that runtime. The link tests put their own
 * opener in RuntimeOptions, so no browser starts, and then compare the return value, the log and
 * the on-screen note.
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
        var host = new HeadlessHost(new RuntimeOptions { LinkOpener = (url, _) => opened.Add(url) });
        Assert.Equal(opens, App.OpenLink(url));
        Assert.Equal(opens ? new[] { url } : Array.Empty<string>(), opened);
        // The warning must appear exactly when the link was not opened, so an allowed address logs
        // no refusal.
        Assert.Equal(!opens, host.Runtime.Log.Capture.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Refused to open", StringComparison.Ordinal)));
    }

    /// <summary>An opener that cannot start, one that gives up later on another thread, and one that opens the link.</summary>
    [Theory]
    [InlineData("throws", true)]
    [InlineData("fails later", true)]
    [InlineData("opens", false)]
    public void ALinkThatCannotOpen_ShowsANoteWithTheAddress_AndKeepsTheLogLine(string opener, bool note)
    {
        const string url = "https://store.herocity.example/more";
        Action<string, Action<string>> open = opener switch
        {
            "throws" => (_, _) => throw new InvalidOperationException("no opener here"),
            "fails later" => (_, failed) =>
            {
                var worker = new Thread(() => failed("no method available"));
                worker.Start();
                // Waiting for the worker makes the failure arrive before OpenLink returns, so the
                // single frame below is enough in every run.
                worker.Join();
            },
            _ => (_, _) => { },
        };
        var host = new HeadlessHost(new RuntimeOptions { LinkOpener = open });
        // Only an opener that throws makes the call return false; a failure reported through the
        // callback still returns true.
        Assert.Equal(opener != "throws", App.OpenLink(url));
        // The note is looked for only after a frame has run, since the failure may have been
        // reported from another thread.
        host.Frame();

        var shown = host.Runtime.PersistentScene.FindByName(ScreenNote.ObjectName)?.GetComponent<ScreenNote>();
        Assert.Equal(note, shown != null);
        Assert.Equal(note, host.Runtime.Log.Capture.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.StartsWith($"Could not open {url}:", StringComparison.Ordinal)));
        if (!note)
            return;
        Assert.Equal(AppServices.NotOpenedNote + "\n" + url, shown!.Text);
        // It stays a few seconds, then goes by itself.
        host.RunFor(ScreenNote.ShowSeconds + 0.5f);
        Assert.Null(host.Runtime.PersistentScene.FindByName(ScreenNote.ObjectName));
    }

    [Fact]
    public void Quit_CallsOnQuitAndSavesPreferences()
    {
        var host = new HeadlessHost();
        host.Runtime.Prefs.SetInt("levelno", 3);
        // Shows that there is something unsaved, without which the last check would prove nothing.
        Assert.True(host.Runtime.Prefs.IsDirty);
        App.Quit();
        Assert.True(host.Runtime.QuitRequested);
        Assert.False(host.Runtime.Prefs.IsDirty);
    }
}
