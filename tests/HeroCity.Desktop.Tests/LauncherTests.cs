/*
 * Runs the built launcher as a separate process and checks what a user sees: exit codes, error
 * messages, and the version and help texts. Run puts a data folder in front of each test's
 * arguments, so the launches share one temporary folder and its log, and lets a test change the
 * process environment before the start. Script writes input scripts into the same folder.
 */
using System.Diagnostics;

namespace HeroCity.Desktop.Tests;

/// <summary>The built launcher as a user starts it: bad input gets a message and an exit code, never a crash.</summary>
public sealed class LauncherTests
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "herocity-launcher-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The callback receives the start information, so environment changes affect only the launched
    /// process and not the test run.
    /// </summary>
    static (int Code, string Out, string Err) Run(Action<ProcessStartInfo>? env, params string[] args) =>
        LauncherProcess.Run(new[] { "--data-dir", Folder }.Concat(args), env);

    static string Script(string name, string text)
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void NoDisplay_ExitsWithCodeOneAndTheMessage()
    {
        // Both variables go, since either could lead to a display. Without "--headless" the
        // launcher needs a window, and the message must reach the error stream and the log file
        // alike.
        var (code, _, err) = Run(p =>
        {
            p.Environment.Remove("DISPLAY");
            p.Environment.Remove("WAYLAND_DISPLAY");
        }, "--quit-after", "1");
        Assert.Equal(1, code);
        Assert.Contains("no display found: set DISPLAY or run under xvfb-run", err, StringComparison.Ordinal);
        // The log is shared with the other launches here, so it is searched for the message rather
        // than compared whole.
        Assert.Contains("no display found: set DISPLAY or run under xvfb-run", File.ReadAllText(Path.Combine(Folder, "herocity.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void Version_AndHelp_SayWhatAPlayerNeeds()
    {
        var (code, version, _) = Run(null, "--version");
        Assert.Equal(0, code);
        Assert.StartsWith("herocity 0.1.0", version, StringComparison.Ordinal);

        var (helpCode, help, _) = Run(null, "--help");
        Assert.Equal(0, helpCode);
        // The padded "  3  an input script" ties the exit code to its meaning in the help's table,
        // so changing that layout breaks this test.
        foreach (var part in new[] { "--version", "Missions, Gameplay, Sandbox, Playground", "Exit codes:", "  3  an input script", "preferences.json", "herocity.log", "screenshots" })
            Assert.Contains(part, help, StringComparison.Ordinal);
        Assert.DoesNotContain("MissionsLoading", help, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--mute=false", 2, "--mute takes no value")]
    [InlineData("--headless=no", 2, "--headless takes no value")]
    [InlineData("--scene Nowhere", 2, "Scenes: MainMenu, Missions, Gameplay, Sandbox, Playground, CityBlockDemo.")]
    public void BadOptions_ExitTwoWithAMessage(string line, int expected, string message)
    {
        // Splitting on spaces turns "--scene Nowhere" into two arguments, so a case here cannot
        // hold a value with a space in it.
        var (code, _, err) = Run(null, line.Split(' '));
        Assert.Equal(expected, code);
        Assert.Contains(message, err, StringComparison.Ordinal);
    }

    /// <summary>
    /// .NET's enum parsing accepts bare numbers, even undefined ones, so "99" and "-3" would pass
    /// as keys unless refused by name. The second line ends the run if the first is accepted.
    /// </summary>
    [Theory]
    [InlineData("at 0.1 press 99\nat 1 quit", "unknown key \"99\"")]
    [InlineData("at 0.1 key -3 down\nat 1 quit", "unknown key \"-3\"")]
    public void NumericKeyNames_AreBadScriptLines(string text, string message)
    {
        var (code, _, err) = Run(null, "--headless", "--input-script", Script("keys.txt", text));
        Assert.Equal(3, code);
        Assert.Contains("input script line 1: " + message, err, StringComparison.Ordinal);
    }

    [Fact]
    public void AScriptThatCannotBeRead_ExitsTwoWithAMessage()
    {
        // A folder stands for a file the user may not read: tests may run as root, who reads every file.
        var folder = Path.Combine(Folder, "not-a-file");
        Directory.CreateDirectory(folder);
        var (code, _, err) = Run(null, "--headless", "--input-script", folder);
        Assert.Equal(2, code);
        Assert.Contains("cannot be read", err, StringComparison.Ordinal);
    }
}
