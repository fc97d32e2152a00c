/*
 * Checks that trouble with the preference store reaches the player as a ScreenNote in the
 * runtime's persistent scene. Each test opens stores on a temporary folder, hands them to a
 * HeadlessHost through RuntimeOptions, runs a frame and reads the notes that are alive.
 */
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Services;

public sealed class SaveFailureNoteTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "herocity-note-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
    }

    [Fact]
    public void AFailingSave_ShowsThePlayerOneNote_ThatGoesAfterAFewSecondsEvenWhenPaused()
    {
        string file = Path.Combine(dir, "preferences.json");
        // A folder where the file should be makes both saves below fail, yet a single note may
        // appear.
        Directory.CreateDirectory(file);
        var log = new Log();
        using var prefs = PreferenceStore.Open(file, log);
        var host = new HeadlessHost(new RuntimeOptions { Log = log, Prefs = prefs });
        // Nearly stops scaled time, as a pause does, so the note can only run out on unscaled
        // time.
        host.Runtime.Clock.Scale = 0.000001f;
        prefs.SetInt("levelno", 2);
        prefs.Save();
        prefs.Save();
        host.Frame();
        var notes = host.Runtime.PersistentScene.Objects.Where(o => o.IsAlive && o.Name == ScreenNote.ObjectName).ToList();
        Assert.Equal(PreferenceStore.SaveFailedNote, Assert.Single(notes).GetComponent<ScreenNote>()!.Text);
        host.RunFor(ScreenNote.ShowSeconds + 0.5f);
        Assert.False(notes[0].IsAlive);
    }

    [Fact]
    public void ASecondGameOnTheSameFolder_SaysSoOnScreen_AndTheFirstSaysNothing()
    {
        string file = Path.Combine(dir, "preferences.json");
        // The order of opening decides which store is the second game, and both must stay open
        // while the notes are read.
        using var first = PreferenceStore.Open(file, new Log());
        using var second = PreferenceStore.Open(file, new Log());
        string[] NotesOf(PreferenceStore prefs)
        {
            var host = new HeadlessHost(new RuntimeOptions { Prefs = prefs });
            // The folder was found to be shared before this host existed, so the store must keep
            // its note until a runtime shows it.
            host.Frame();
            return host.Runtime.PersistentScene.Objects.Where(o => o.IsAlive && o.Name == ScreenNote.ObjectName)
                .Select(o => o.GetComponent<ScreenNote>()!.Text).ToArray();
        }
        Assert.Empty(NotesOf(first));
        Assert.Equal([PreferenceStore.SharedFolderNote], NotesOf(second));
    }
}
