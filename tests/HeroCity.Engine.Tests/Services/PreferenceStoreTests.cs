/*
 * Checks how the preference store keeps whole numbers and texts in a JSON file, and what it does
 * when that file is damaged, inaccessible, shared or gone. Most tests get their stores from Open,
 * which remembers them; Reopen closes those and opens a fresh one, standing for the next start of
 * the game, and Dispose closes them before deleting the folder. The stores of a test share one
 * Log, so counts of warnings and errors cover all of them together. Where a test needs a read,
 * move or write to fail, or needs to see what was written, it passes a FlakyFiles.
 */
using System.Text;
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Services;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "herocity-prefs-" + Guid.NewGuid().ToString("N"));
    readonly List<PreferenceStore> opened = new();
    readonly Log log = new();

    string FilePath => Path.Combine(dir, "preferences.json");

    PreferenceStore Open(IPreferenceFiles? files = null)
    {
        var store = files == null ? PreferenceStore.Open(FilePath, log) : PreferenceStore.Open(FilePath, log, files);
        opened.Add(store);
        return store;
    }

    /// <summary>
    /// Closing the old stores first matters: with one still open, the new store would count as a
    /// second game on the same folder and log a warning.
    /// </summary>
    PreferenceStore Reopen()
    {
        foreach (var s in opened)
            s.Dispose();
        opened.Clear();
        return Open();
    }

    /// <summary>
    /// Writes raw bytes, because a test may need the exact content back later. GetBytes adds no
    /// byte order mark, so the three UTF-8 mark bytes are put in front only when asked for. The
    /// folder is created here since no store may have run yet.
    /// </summary>
    void WriteFile(string content, bool mark = false)
    {
        Directory.CreateDirectory(dir);
        var bytes = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(FilePath, mark ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes);
    }

    int Lines(LogLevel level) => log.Capture.Lines.Count(l => l.Level == level);

    public void Dispose()
    {
        foreach (var s in opened)
            s.Dispose();
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
    }

    [Fact]
    public void AbsentKeys_ReadTheirDefaults_AndTypesStayApart()
    {
        var p = PreferenceStore.InMemory();
        Assert.Equal(0, p.GetInt("levelno"));
        Assert.Equal(7, p.GetInt("levelno", 7));
        Assert.Equal("", p.GetString("PlayerName"));
        p.SetString("name", "x");
        // A key holding a text gives the number default, not a conversion or an exception; the
        // reverse holds for "n" below.
        Assert.Equal(0, p.GetInt("name"));
        p.SetInt("n", 5);
        Assert.Equal("", p.GetString("n"));
    }

    [Fact]
    public void SavedValues_ReadBackInANewStore()
    {
        var a = Open();
        a.SetInt("levelno", 3);
        a.SetInt("Coins", -20);
        // Quotes and a letter outside ASCII show that escaping and encoding survive the round
        // trip.
        a.SetString("PlayerName", "Zoë \"Z\"");
        a.Save();
        var b = Reopen();
        Assert.Equal(3, b.GetInt("levelno"));
        Assert.Equal(-20, b.GetInt("Coins"));
        Assert.Equal("Zoë \"Z\"", b.GetString("PlayerName"));
        Assert.Empty(log.Capture.Lines);
    }

    [Fact]
    public void AWriteInterruptedBeforeTheRename_LeavesTheOldFileIntact()
    {
        var a = Open();
        a.SetInt("levelno", 2);
        a.Save();
        // A crash mid-write leaves only a partial temporary file behind.
        File.WriteAllText(FilePath + ".tmp", "{\"levelno\": 9");
        var b = Reopen();
        Assert.Equal(2, b.GetInt("levelno"));
        b.SetInt("levelno", 4);
        b.Save();
        Assert.Equal(4, Reopen().GetInt("levelno"));
        // Only the planted file may be left over. The saves use temporary names of their own and
        // must not leave them behind.
        Assert.DoesNotContain(Directory.GetFiles(dir, "*.tmp"), f => f != FilePath + ".tmp");
    }

    /// <summary>
    /// The cases are broken syntax, valid JSON that is not an object, an empty file, a file cut off
    /// in the middle of a key, and control characters that are not JSON at all. The cut-off file
    /// holds a complete levelno, yet nothing is salvaged from it.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("{\"levelno\": 4, \"Coi")]
    [InlineData("\u0000\u0001\u00ff\u00fePK\u0003\u0004")]
    public void AnUnreadableFile_IsKeptAside_WithAnErrorLine_AndTheStoreStartsEmpty(string content)
    {
        WriteFile(content);
        var p = Open();
        Assert.Empty(p.Keys);
        Assert.Contains(log.Capture.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("could not be read", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(FilePath + ".unreadable-1"));
        // The file was moved, not copied, so the original path is free for the next save.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void AFileStartingWithAByteOrderMark_IsRead()
    {
        WriteFile("{\"levelno\": 6, \"PlayerName\": \"Ann\"}", mark: true);
        var p = Open();
        Assert.Equal(6, p.GetInt("levelno"));
        Assert.Equal("Ann", p.GetString("PlayerName"));
        Assert.Empty(log.Capture.Lines);
    }

    [Fact]
    public void ValuesOfAnotherKind_AreIgnoredWithOneWarning_AndTheFileAsItWasIsKeptBeforeTheNextSave()
    {
        // Only levelno is usable. The others are an array, a number far beyond the int range, a
        // fraction and a boolean, none of which the store can hold.
        const string content = "{\"levelno\": 4, \"odd\": [1], \"big\": 1e20, \"half\": 3.5, \"flag\": true}";
        WriteFile(content);
        var p = Open();
        Assert.Equal(4, p.GetInt("levelno"));
        Assert.False(p.HasKey("odd"));
        p.SetInt("Coins", 10);
        p.Save();
        // The ignored values are not in the store's memory, so a save would lose them; the copy of
        // the old file has to exist before the new one replaces it.
        Assert.Equal(content, File.ReadAllText(FilePath + ".kept-1"));
        var warning = Assert.Single(log.Capture.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("\"odd\", \"big\", \"half\", \"flag\"", warning.Text, StringComparison.Ordinal);
        Assert.Contains(FilePath + ".kept-1", warning.Text, StringComparison.Ordinal);
        Assert.Equal(10, Reopen().GetInt("Coins"));
    }

    [Fact]
    public void AnAccessErrorOnReadAndSetAside_IsLoggedOnce_AndTheFileIsNeverOverwritten()
    {
        WriteFile("{\"levelno\": 7}");
        // The file can be neither read nor moved aside, so any save would destroy content the
        // store has not seen. It turns read-only instead: values can still be set, but Save writes
        // nothing.
        var files = new FlakyFiles
        {
            ReadFault = _ => new UnauthorizedAccessException("Access to the path is denied."),
            MoveFault = _ => new UnauthorizedAccessException("Access to the path is denied."),
        };
        var p = Open(files);
        Assert.True(p.IsReadOnly);
        Assert.Empty(p.Keys);
        Assert.Equal(1, Lines(LogLevel.Error));
        p.SetInt("levelno", 1);
        p.Save();
        Assert.Empty(files.Written);
        // Read directly from disk, past the faults, which exist only inside the FlakyFiles.
        Assert.Equal("{\"levelno\": 7}", File.ReadAllText(FilePath));
    }

    [Fact]
    public void ASaveThatKeepsFailing_LogsOnce_TellsThePlayerOnce_AndSucceedsWhenItCanAgain()
    {
        // A folder where the file should be: every rename onto it fails.
        Directory.CreateDirectory(FilePath);
        var p = Open();
        var notes = new List<string>();
        p.PlayerNote += notes.Add;
        p.SetInt("levelno", 5);
        // Each call is one full interval after the last, so a save is due each time: six failed
        // attempts, yet one error line and one note to the player.
        for (int i = 1; i <= 6; i++)
            p.AutoSave(i * PreferenceStore.AutoSaveInterval);
        Assert.True(p.IsDirty);
        Assert.Equal(1, Lines(LogLevel.Error));
        Assert.Equal([PreferenceStore.SaveFailedNote], notes);
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));

        // With the folder out of the way the rename can succeed, and the value set before the
        // failures is written without being set again.
        Directory.Delete(FilePath);
        p.AutoSave(7 * PreferenceStore.AutoSaveInterval);
        Assert.False(p.IsDirty);
        Assert.True(log.Capture.Contains(LogLevel.Info, $"Preferences saved to {FilePath} again."));
        Assert.Equal(5, Reopen().GetInt("levelno"));
    }

    /// <summary>
    /// Neither UnauthorizedAccessException nor NotSupportedException derives from IOException, so a
    /// store that caught only IOException would let two of these escape from Save.
    /// </summary>
    public static TheoryData<Exception> WriteFaults() => new()
    {
        new IOException("No space left on device"),
        new UnauthorizedAccessException("Access to the path is denied."),
        new NotSupportedException("The path is not of a legal form."),
    };

    [Theory]
    [MemberData(nameof(WriteFaults))]
    public void AFailedWrite_StaysDirty_IsLoggedOnce_AndTheNextSaveWritesIt(Exception fault)
    {
        var files = new FlakyFiles();
        var p = Open(files);
        p.SetInt("levelno", 1);
        p.Save();
        // The first save succeeds, which gives the failing ones a good file they must leave
        // untouched.
        string lastGood = File.ReadAllText(FilePath);
        files.WriteFault = _ => fault;
        p.SetInt("levelno", 3);
        p.Save();
        p.Save();
        Assert.True(p.IsDirty);
        Assert.Equal(lastGood, File.ReadAllText(FilePath));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        Assert.Equal(1, Lines(LogLevel.Error));
        // Returning null means no fault. SaveIfDirty then writes the pending 3, since the failed
        // saves kept the store dirty.
        files.WriteFault = _ => null;
        p.SaveIfDirty();
        Assert.False(p.IsDirty);
        Assert.Equal(3, Reopen().GetInt("levelno"));
    }

    [Fact]
    public void TwoGamesOnOneFolder_KeepEachOthersProgress_KeyByKey()
    {
        // Both stores share this object, so Written collects the writes of both.
        var files = new FlakyFiles();
        var first = Open(files);
        first.SetInt("levelno", 2);
        first.SetString("PlayerName", "Ann");
        first.Save();
        var second = Open(files);
        Assert.True(second.SharedWithAnotherGame);
        Assert.False(first.SharedWithAnotherGame);
        Assert.Contains(log.Capture.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Another running game", StringComparison.Ordinal));
        Assert.Equal(2, second.GetInt("levelno"));

        // Each changes keys of its own, and one of the other's; neither save loses the other's.
        second.SetString("PlayerName", "Bob");
        second.SetInt("RewardTimerKit.Daily.0.LastDay", 1);
        second.Save();
        first.SetInt("levelno", 3);
        first.DeleteKey("Gone");
        // This store still has "Ann" in memory. Its save applies only the keys it changed itself
        // to what is on disk, so "Bob" stays and is taken over into its own memory.
        first.Save();
        Assert.Equal("Bob", first.GetString("PlayerName"));
        second.SetInt("Coins", 500);
        second.Save();
        // The second store never set levelno to 3; it picked the value up while saving Coins.
        Assert.Equal(3, second.GetInt("levelno"));

        // The first quits; the second goes on saving.
        first.Dispose();
        // Taken off the list so that Reopen does not dispose it a second time.
        opened.Remove(first);
        second.SetInt("UnlockLevel", 4);
        second.Save();
        // Five saves ran, two by the first store and three by the second. Five different names
        // mean that no two saves wrote to the same temporary file.
        Assert.Equal(5, files.Written.Distinct().Count());
        var after = Reopen();
        Assert.Equal(3, after.GetInt("levelno"));
        Assert.Equal("Bob", after.GetString("PlayerName"));
        Assert.Equal(1, after.GetInt("RewardTimerKit.Daily.0.LastDay"));
        Assert.Equal(500, after.GetInt("Coins"));
        Assert.Equal(4, after.GetInt("UnlockLevel"));
        Assert.False(after.SharedWithAnotherGame);
    }

    [Fact]
    public void ADeletedKey_IsDeletedFromTheStoredFile_AndAFileGoneSinceReading_IsWrittenWhole()
    {
        var first = Open();
        first.SetInt("a", 1);
        first.SetInt("b", 2);
        first.Save();
        var second = Open();
        // The first store still holds a = 1 in memory. Its next save changes only b, so it must
        // not bring the deleted key back.
        second.DeleteKey("a");
        second.Save();
        first.SetInt("b", 5);
        first.Save();
        Assert.False(first.HasKey("a"));

        var p = Reopen();
        Assert.False(p.HasKey("a"));
        // With no file left to merge into, writing only the changed c would lose b, so the store
        // has to write all it holds.
        File.Delete(FilePath);
        p.SetInt("c", 3);
        p.Save();
        var back = Reopen();
        Assert.Equal(5, back.GetInt("b"));
        Assert.Equal(3, back.GetInt("c"));
    }

    [Fact]
    public void AFileSpoiltWhileRunning_IsSetAside_AndThisGamesCopyTakesItsPlace()
    {
        var p = Open();
        p.SetInt("levelno", 4);
        p.Save();
        // The file is spoilt behind the running store's back, and the next save comes upon it when
        // it looks at what is on disk. Both the saved levelno and the new Coins must come from
        // memory.
        WriteFile("{ not json");
        p.SetInt("Coins", 9);
        p.Save();
        Assert.Equal("{ not json", File.ReadAllText(FilePath + ".unreadable-1"));
        var back = Reopen();
        Assert.Equal(4, back.GetInt("levelno"));
        Assert.Equal(9, back.GetInt("Coins"));
    }

    [Theory]
    [InlineData("{\"levelno\": \"5\"}", "levelno", true, "holds the text \"5\" where a whole number belongs; the default 0 is used")]
    [InlineData("{\"Coins\": \"lots\"}", "Coins", true, "holds the text \"lots\" where a whole number belongs; the default 0 is used")]
    [InlineData("{\"PlayerName\": 7}", "PlayerName", false, "holds the number 7 where a text belongs; the default \"\" is used")]
    public void AValueOfTheOtherKind_ReadsAsTheDefault_WarnsOnce_AndTheFileIsKept(string content, string key, bool asInt, string said)
    {
        WriteFile(content);
        var p = Open();
        // Three reads must give one warning. Even the text "5", which could be parsed, is not
        // turned into a number.
        for (int i = 0; i < 3; i++)
        {
            if (asInt)
                Assert.Equal(0, p.GetInt(key));
            else
                Assert.Equal("", p.GetString(key));
        }
        var warnings = log.Capture.Lines.Where(l => l.Level == LogLevel.Warning).ToList();
        Assert.Single(warnings);
        Assert.Equal($"Preference \"{key}\" {said}, and the file as it was is kept as {FilePath}.kept-1.", warnings[0].Text);
        if (asInt)
            p.SetInt(key, 1);
        else
            p.SetString(key, "x");
        // This save replaces the value of the wrong kind, so the old content survives only in the
        // kept copy.
        p.Save();
        Assert.Equal(content, File.ReadAllText(FilePath + ".kept-1"));
    }

    [Fact]
    public void LeftoverTemporaryFiles_OfGamesNoLongerRunning_AreRemovedAtStart()
    {
        Directory.CreateDirectory(dir);
        // A process that starts and exits at once supplies an id that belongs to no running game.
        using var gone = System.Diagnostics.Process.Start("true")!;
        gone.WaitForExit();
        // Names with a process id are judged by whether that process still runs: dead goes, live
        // (this test's own id) stays. Names without one are judged by age: an hour old goes, a
        // fresh one stays. The last file does not start with the preference file's name and is
        // left alone.
        string dead = $"{FilePath}.{gone.Id}-{Guid.NewGuid():N}.tmp";
        string live = $"{FilePath}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        string oldStale = $"{FilePath}.{Guid.NewGuid():N}.tmp";
        string oldFresh = $"{FilePath}.{Guid.NewGuid():N}.tmp";
        string other = Path.Combine(dir, "notes.tmp");
        foreach (var f in new[] { dead, live, oldStale, oldFresh, other })
            File.WriteAllText(f, "{}");
        // Set after the files are written, because writing would reset the time.
        File.SetLastWriteTimeUtc(oldStale, DateTime.UtcNow.AddHours(-1));
        Open();
        Assert.False(File.Exists(dead));
        Assert.False(File.Exists(oldStale));
        Assert.True(File.Exists(live));
        Assert.True(File.Exists(oldFresh));
        Assert.True(File.Exists(other));
        Assert.True(log.Capture.Contains(LogLevel.Info, $"Removed 2 temporary file(s) of interrupted saves beside {FilePath}."));
    }
}
