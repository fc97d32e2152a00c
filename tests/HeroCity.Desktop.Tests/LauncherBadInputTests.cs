/*
 * Starts the launcher as a separate process with faulty arguments, scripts or data folders, and
 * checks its exit code and messages. Each launch goes through Run, which also searches both output
 * streams for signs of an unhandled exception, so the tests only assert what is particular to
 * their case. Files are written under one temporary folder per test run, while DataDir names a
 * fresh data folder inside it, so preferences or logs of one launch cannot affect another that
 * uses it.
 */
namespace HeroCity.Desktop.Tests;

/// <summary>Bad command lines, scripts and folders as a user may give them: a message naming the fault, exit code 2 for a
/// bad option or an unreadable script and 3 for a script that cannot be carried out, and never a stack trace.</summary>
public sealed class LauncherBadInputTests
{
    /// <summary>
    /// Evaluated once per process, so the tests here share the folder and the file names in it must
    /// differ between tests.
    /// </summary>
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "herocity-bad-input-tests", Guid.NewGuid().ToString("N"));

    static (int Code, string Out, string Err) Run(params string[] args)
    {
        Directory.CreateDirectory(Folder);
        var (code, o, e) = LauncherProcess.Run(args);
        // .NET starts each stack trace frame with three spaces and "at", so this catches a printed
        // trace even when the exception was handled.
        Assert.DoesNotContain("   at ", o + e, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", o + e, StringComparison.Ordinal);
        return (code, o, e);
    }

    /// <summary>
    /// Only names the folder. A test that needs files in it beforehand has to create it first.
    /// </summary>
    static string DataDir() => Path.Combine(Folder, Guid.NewGuid().ToString("N"));

    static string Write(string name, string text)
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Each option is launched twice. In the second order "--headless" must be seen as an option,
    /// not swallowed as the missing value.
    /// </summary>
    [Theory]
    [InlineData("--scene")]
    [InlineData("--data-dir")]
    [InlineData("--quit-after")]
    [InlineData("--screenshot")]
    [InlineData("--input-script")]
    [InlineData("--record-input")]
    [InlineData("--width")]
    [InlineData("--height")]
    [InlineData("--seed")]
    public void AnOptionWithoutItsValue_ExitsTwo(string option)
    {
        // Last on the line, and followed by another option: both leave it without a value.
        foreach (var args in new[] { new[] { "--headless", option }, new[] { option, "--headless" } })
        {
            var (code, _, err) = Run(args);
            Assert.Equal(2, code);
            Assert.Contains($"herocity: {option} needs a value.", err, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Covers values below 64, above 16384, not numeric, too long for a 64-bit integer, and empty.
    /// "1e3" would be 1000, within range, if exponents were accepted.
    /// </summary>
    [Theory]
    [InlineData("--width", "0")]
    [InlineData("--width", "-5")]
    [InlineData("--width", "100000")]
    [InlineData("--height", "abc")]
    [InlineData("--height", "1e3")]
    [InlineData("--height", "99999999999999999999")]
    [InlineData("--width", "")]
    public void AnOutOfRangeSize_ExitsTwo(string option, string value)
    {
        // The joined form keeps "-5" and the empty value inside one argument, so neither can be
        // taken for another option or a missing value.
        var (code, _, err) = Run("--headless", "--data-dir", DataDir(), $"{option}={value}");
        Assert.Equal(2, code);
        Assert.Contains($"{option} takes a whole number of pixels from 64 to 16384, not \"{value}\"", err, StringComparison.Ordinal);
    }

    [Fact]
    public void ADataFolderThatIsAFile_ExitsTwo_AndTheFileIsKept()
    {
        var file = Write("data-is-a-file", "keep me");
        var (code, _, err) = Run("--headless", "--quit-after", "0.1", "--data-dir", file);
        Assert.Equal(2, code);
        Assert.Contains("is a file, not a folder", err, StringComparison.Ordinal);
        Assert.Equal("keep me", File.ReadAllText(file));
    }

    /// <summary>
    /// Unlike the other faults, a damaged preference file does not stop the launch: the exit code
    /// is 0 and the old bytes must survive unchanged under a new name.
    /// </summary>
    [Fact]
    public void ABinaryPreferenceFile_IsKeptAside_AndTheGameStarts()
    {
        var data = DataDir();
        Directory.CreateDirectory(data);
        var bytes = new byte[] { 0, 1, 0xFF, 0xFE, (byte)'P', (byte)'K', 3, 4, (byte)'{' };
        File.WriteAllBytes(Path.Combine(data, "preferences.json"), bytes);
        var (code, output, err) = Run("--headless", "--quit-after", "0.2", "--data-dir", data);
        Assert.Equal(0, code);
        Assert.Contains("could not be read", output + err, StringComparison.Ordinal);
        // The data folder is new, so the first number is the one expected.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(data, "preferences.json.unreadable-1")));
    }

    [Fact]
    public void AScriptThatIsAFolder_ExitsTwo_SayingSo()
    {
        var folder = Path.Combine(Folder, "script-folder");
        Directory.CreateDirectory(folder);
        var (code, _, err) = Run("--headless", "--data-dir", DataDir(), "--input-script", folder);
        Assert.Equal(2, code);
        Assert.Contains("cannot be read: it is a folder, not a file", err, StringComparison.Ordinal);
    }

    [Fact]
    public void AMillionLineScript_IsPlayedUntilItsQuit()
    {
        var path = Path.Combine(Folder, "million.txt");
        Directory.CreateDirectory(Folder);
        using (var w = new StreamWriter(path))
        {
            // Quits before the first key press, which is due at 1 s, so the rest must be loaded
            // but not played. Played through, the script would last about 1000 s.
            w.WriteLine("at 0.5 quit");
            for (int i = 0; i < 1_000_000; i++)
                w.WriteLine($"at {1 + i / 1000}.{i % 1000:000} press J");
        }
        var (code, output, _) = Run("--headless", "--data-dir", DataDir(), "--input-script", path);
        Assert.Equal(0, code);
        Assert.Contains("Input script quit.", output, StringComparison.Ordinal);
    }

    [Fact]
    public void ABinaryOrHugeLine_ExitsThree_QuotingItPrintably()
    {
        var bytes = new byte[4096];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        bytes[0] = 0x1B; // an escape sequence must not reach the terminal
        var binary = Path.Combine(Folder, "binary.txt");
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(binary, bytes);
        var huge = Write("huge.txt", "at 1 press " + new string('J', 1_000_000) + "\n");
        foreach (var script in new[] { binary, huge })
        {
            var (code, _, err) = Run("--headless", "--data-dir", DataDir(), "--input-script", script);
            Assert.Equal(3, code);
            Assert.Contains("input script line 1: ", err, StringComparison.Ordinal);
            // Line ends are the only control characters allowed in the message. The escape byte
            // set above would be caught here.
            Assert.DoesNotContain(err, c => char.IsControl(c) && c != '\n' && c != '\r');
            // The huge line holds a million characters, so the message must shorten what it
            // quotes.
            Assert.True(err.Length < 1000, $"the message quotes {err.Length} characters");
        }
    }
}
