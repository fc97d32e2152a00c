/*
 * Saves and loads WindowMemory through real files in a temporary folder and reads the captured log
 * to tell a quiet null from a reported one.
 */
using HeroCity.Desktop.Hosting;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>The window's remembered size, place and fullscreen state: kept between runs, a broken file costs nothing.</summary>
public sealed class WindowMemoryTests
{
    /// <summary>
    /// The random part gives each run its own folder, so files left by an earlier run are never
    /// read.
    /// </summary>
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "herocity-window-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void SavedState_ComesBackOnTheNextRun()
    {
        var log = new Log();
        // Nothing in the test creates the subfolder "a", so Save has to.
        var path = Path.Combine(Folder, "a", "window.json");
        new WindowMemory(40, 60, 1000, 600, true).Save(path, log);
        Assert.Equal(new WindowMemory(40, 60, 1000, 600, true), WindowMemory.Load(path, log));
        // A missing file is the normal first run: the result is null and, as the next assertion
        // shows, nothing is logged.
        Assert.Null(WindowMemory.Load(Path.Combine(Folder, "none.json"), log));
        Assert.Empty(log.Capture.Lines);
    }

    [Theory]
    [InlineData("not json at all", "cannot be read")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":12,\"Height\":600,\"Fullscreen\":false}", "out of range")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":99999,\"Height\":600,\"Fullscreen\":false}", "out of range")]
    public void ABadFile_IsReported_AndTheWindowOpensAtItsDefaultSize(string text, string message)
    {
        var log = new Log();
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, text);
        // Unparsable text and a width of 12 or 99999 end alike, in null and a log line, not an
        // exception.
        Assert.Null(WindowMemory.Load(path, log));
        Assert.True(log.Capture.Contains(message), string.Join("\n", log.Capture.Lines.Select(l => l.Text)));
    }
}
