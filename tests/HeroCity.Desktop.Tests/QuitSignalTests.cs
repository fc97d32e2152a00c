using System.Diagnostics;
using System.Runtime.InteropServices;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>SIGTERM and SIGINT end the game the way its own quit does: OnQuit everywhere, then the quit save.</summary>
public sealed class QuitSignalTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "herocity-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
    }

    sealed class QuitProbe : Behaviour
    {
        public bool Quit;

        protected override void OnQuit() => Quit = true;
    }

    [DisplayFact]
    public void ASignalToTheWindow_QuitsThroughTheGamesQuit_AndSavesWhatChanged()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            string file = Path.Combine(dir, signal + ".json");
            QuitProbe probe = null!;
            using (var prefs = PreferenceStore.Open(file, new Log()))
            using (var w = new WindowFixture(s => probe = s.CreateObject("Probe").AddComponent<QuitProbe>(), prefs))
            {
                // Younger than any autosave: only the quit save can keep it.
                prefs.SetString("PlayerName", "Sig");
                var context = new PosixSignalContext(signal);
                w.Host.Signals.Handle(context);
                Assert.True(context.Cancel);
                Assert.False(w.Host.Frame());
                Assert.True(w.Runtime.QuitRequested);
                Assert.True(probe.Quit);
            }
            using var reread = PreferenceStore.Open(file, new Log());
            Assert.Equal("Sig", reread.GetString("PlayerName"));
        }
    }

    [Fact]
    public async Task SIGTERM_ToTheRunningGame_EndsItWithItsQuitSave()
    {
        Directory.CreateDirectory(dir);
        string script = Path.Combine(dir, "script.txt");
        File.WriteAllText(script, "at 0.2 set pref PlayerName \"Sig\"\nat 100000 quit\n");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "herocity.dll"), "--headless", "--mute", "--data-dir", dir, "--input-script", script })
            psi.ArgumentList.Add(a);
        using var game = Process.Start(psi)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        string log = Path.Combine(dir, "herocity.log");
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Scene \"MainMenu\" loaded", StringComparison.Ordinal)))
        {
            if (game.HasExited)
                Assert.Fail("the game ended before its menu loaded: " + await errors);
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "the menu never loaded");
            await Task.Delay(50);
        }
        await Task.Delay(300);
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        Assert.True(game.WaitForExit(30_000), "the game did not end on SIGTERM");
        await output;
        Assert.Equal(0, game.ExitCode);
        using var prefs = PreferenceStore.Open(Path.Combine(dir, "preferences.json"), new Log());
        Assert.Equal("Sig", prefs.GetString("PlayerName"));
    }
}
