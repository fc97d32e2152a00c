/*
 * Hands SIGTERM and SIGINT straight to the window host's signal handler, without signalling the
 * test process, and follows the quit to the saved file. Handle takes the signal, the next Frame
 * call ends the game and runs OnQuit, and the preferences are then reopened from disk to see what
 * was kept.
 */
using System.Runtime.InteropServices;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>SIGTERM and SIGINT end the game the way its own quit does: OnQuit everywhere, then the quit save.</summary>
[Collection(WindowCollection.Name)]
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
            // Each signal has its own file, so the second round cannot pass on what the first one
            // saved.
            string file = Path.Combine(dir, signal + ".json");
            QuitProbe probe = null!;
            using (var prefs = PreferenceStore.Open(file, new Log()))
            using (var w = new WindowFixture(s => probe = s.CreateObject("Probe").AddComponent<QuitProbe>(), prefs))
            {
                // Younger than any autosave: only the quit save can keep it.
                prefs.SetString("PlayerName", "Sig");
                var context = new PosixSignalContext(signal);
                w.Host.Signals.Handle(context);
                // Cancel stops the runtime's default handling, which would end the process before
                // the game could save.
                Assert.True(context.Cancel);
                // False tells the caller to stop its frame loop.
                Assert.False(w.Host.Frame());
                Assert.True(w.Runtime.QuitRequested);
                Assert.True(probe.Quit);
            }
            using var reread = PreferenceStore.Open(file, new Log());
            Assert.Equal("Sig", reread.GetString("PlayerName"));
        }
    }
}
