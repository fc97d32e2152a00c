/*
 * Exercises the runtime's line-based files in a state folder. A headless host is given the folder
 * through its options, lines go in through AppendLine, and the result is read back from disk or
 * from the captured log. Refused or failed writes return false and leave a warning instead of
 * throwing. The tests delete their temporary folder in a finally block, so a failed assertion
 * leaves nothing behind.
 */
namespace HeroCity.Engine.Tests.Services;

public sealed class StateFilesTests
{
    [Fact]
    public void Lines_AreAppendedToAFileInTheStateFolder()
    {
        var dir = Directory.CreateTempSubdirectory("herocity-state-");
        try
        {
            // The folder does not exist yet; the first append has to create it.
            var folder = Path.Combine(dir.FullName, "state");
            var host = new HeadlessHost(new RuntimeOptions { StateFolder = folder });
            var files = host.Runtime.StateFiles;

            Assert.True(files.AppendLine("events.jsonl", "{\"a\":1}"));
            Assert.True(files.AppendLine("events.jsonl", "{\"a\":2}"));

            // Reading from disk as well as through ReadLines proves that the lines were really
            // written, in order, and not just held in memory.
            Assert.Equal(new[] { "{\"a\":1}", "{\"a\":2}" }, File.ReadAllLines(Path.Combine(folder, "events.jsonl")));
            Assert.Equal(new[] { "{\"a\":1}", "{\"a\":2}" }, files.ReadLines("events.jsonl"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("sub/file.txt")]
    [InlineData("..")]
    [InlineData("")]
    public void ANameWithAFolderPart_IsRefusedWithAWarning(string name)
    {
        var dir = Directory.CreateTempSubdirectory("herocity-state-");
        try
        {
            var host = new HeadlessHost(new RuntimeOptions { StateFolder = Path.Combine(dir.FullName, "state") });

            Assert.False(host.Runtime.StateFiles.AppendLine(name, "x"));

            Assert.True(host.Runtime.Log.Capture.Contains("only a plain file name is accepted"));
            // The state folder is one level down, so "../escape.txt" would land here if the name
            // were joined to the folder unchecked.
            Assert.False(File.Exists(Path.Combine(dir.FullName, "escape.txt")));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void AFolderThatCannotBeMade_DropsLinesWithOneWarning()
    {
        var dir = Directory.CreateTempSubdirectory("herocity-state-");
        try
        {
            // A file where the folder should be.
            var blocker = Path.Combine(dir.FullName, "state");
            File.WriteAllText(blocker, "");
            var host = new HeadlessHost(new RuntimeOptions { StateFolder = blocker });

            Assert.False(host.Runtime.StateFiles.AppendLine("events.jsonl", "x"));
            Assert.False(host.Runtime.StateFiles.AppendLine("events.jsonl", "y"));
            // After the failure CanWrite answers false too, so callers can ask before building a
            // line.
            Assert.False(host.Runtime.StateFiles.CanWrite("events.jsonl"));

            // Two appends and one query have met the same blocked folder, yet the log holds a
            // single warning, so repeated events cannot flood it.
            Assert.Equal(1, host.Runtime.Log.Capture.Count("cannot be written"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
