using System.Diagnostics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>
/// SIGTERM to a running game process ends it through its quit save. It opens no window here, and it awaits, so it stays
/// out of the window collection: an awaiting test there would move the window tests after it off the window's thread.
/// It waits on the game in real time, so it runs with the other real-time tests, alone.
/// </summary>
[Collection(RealTimeCollection.Name)]
public sealed class QuitSignalProcessTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "herocity-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
    }

    [Fact]
    public async Task SIGTERM_ToTheRunningGame_EndsItWithItsQuitSave()
    {
        Directory.CreateDirectory(dir);
        string script = Path.Combine(dir, "script.txt");
        File.WriteAllText(script, "at 0.2 set pref PlayerName \"Sig\"\nat 0.3 screenshot set.png\nat 100000 quit\n");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "herocity.dll"), "--headless", "--mute", "--data-dir", dir, "--input-script", script })
            psi.ArgumentList.Add(a);
        using var game = Process.Start(psi)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        string log = Path.Combine(dir, "herocity.log");
        var waited = Stopwatch.StartNew();
        // The headless host logs the screenshot it cannot take: the marker that the value was set.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("set.png", StringComparison.Ordinal)))
        {
            if (game.HasExited)
                Assert.Fail("the game ended before its script ran: " + await errors);
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "the script never reached its marker");
            await Task.Delay(50);
        }
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        Assert.True(game.WaitForExit(30_000), "the game did not end on SIGTERM");
        await output;
        Assert.Equal(0, game.ExitCode);
        using var prefs = PreferenceStore.Open(Path.Combine(dir, "preferences.json"), new Log());
        Assert.Equal("Sig", prefs.GetString("PlayerName"));
    }
}
