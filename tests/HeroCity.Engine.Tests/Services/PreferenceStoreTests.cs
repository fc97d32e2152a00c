using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Services;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "herocity-prefs-" + Guid.NewGuid().ToString("N"));

    string FilePath => Path.Combine(dir, "preferences.json");

    public void Dispose()
    {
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
        Assert.Equal(0, p.GetInt("name"));
        p.SetInt("n", 5);
        Assert.Equal("", p.GetString("n"));
    }

    [Fact]
    public void SavedValues_ReadBackInANewStore()
    {
        var log = new Log();
        var a = PreferenceStore.Open(FilePath, log);
        a.SetInt("levelno", 3);
        a.SetInt("Coins", -20);
        a.SetString("PlayerName", "Zoë \"Z\"");
        a.Save();
        var b = PreferenceStore.Open(FilePath, log);
        Assert.Equal(3, b.GetInt("levelno"));
        Assert.Equal(-20, b.GetInt("Coins"));
        Assert.Equal("Zoë \"Z\"", b.GetString("PlayerName"));
        Assert.Empty(log.Capture.Lines);
    }

    [Fact]
    public void AWriteInterruptedBeforeTheRename_LeavesTheOldFileIntact()
    {
        var log = new Log();
        var a = PreferenceStore.Open(FilePath, log);
        a.SetInt("levelno", 2);
        a.Save();
        // A crash mid-write leaves only a partial temporary file behind.
        File.WriteAllText(FilePath + ".tmp", "{\"levelno\": 9");
        var b = PreferenceStore.Open(FilePath, log);
        Assert.Equal(2, b.GetInt("levelno"));
        b.SetInt("levelno", 4);
        b.Save();
        Assert.Equal(4, PreferenceStore.Open(FilePath, log).GetInt("levelno"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void AnUnreadableFile_IsKeptAside_WithAnErrorLine_AndTheStoreStartsEmpty(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, content);
        var log = new Log();
        var p = PreferenceStore.Open(FilePath, log);
        Assert.Empty(p.Keys);
        Assert.Contains(log.Capture.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("could not be read", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(FilePath + ".unreadable-1"));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void AValueOfAnotherKind_IsIgnoredWithAWarning_AndTheRestKept()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "{\"levelno\": 4, \"odd\": [1], \"big\": 1e20}");
        var log = new Log();
        var p = PreferenceStore.Open(FilePath, log);
        Assert.Equal(4, p.GetInt("levelno"));
        Assert.False(p.HasKey("odd"));
        Assert.Equal(2, log.Capture.Lines.Count(l => l.Level == LogLevel.Warning));
    }
}
