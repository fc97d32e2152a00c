/*
 * Replays each script file from the output folder against a fresh headless game and expects no
 * failure message. The files are sorted, split into ordinary and time-out scripts, and dealt out
 * to small nested classes, which xUnit can run side by side. Each case goes through RunsToItsEnd,
 * which picks the start scene from the script's text and hands both to Play. Play steps the game
 * until it asks to quit or the frame limit is reached.
 */
using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Scripts;

/// <summary>Plays the input scripts in scripts/ through the real game, headless, as "herocity --headless --input-script" does.
/// The scripts run in parts, side by side.</summary>
public sealed class InputScriptRunTests
{
    /// <summary>
    /// Must match the number of PartN classes: a script at position i runs in the class whose index
    /// is i % 7, so a larger value without a new class would silently leave scripts out.
    /// </summary>
    const int Parts = 7;

    // Scripts that play a whole count-down out, each about half a minute: in parts of their own, started first.
    const string TimeOut = "-timeout.txt";

    /// <summary>
    /// Ordinal sorting gives each part the same list, whatever order the file system returns;
    /// without it a script could land in two parts or in none.
    /// </summary>
    static IEnumerable<string> Files() =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "scripts"), "*.txt").Select(f => Path.GetFileName(f)).OrderBy(f => f, StringComparer.Ordinal);

    public static TheoryData<string> Scripts(int part) => TestParts.Of(Files().Where(f => !f.EndsWith(TimeOut, StringComparison.Ordinal)), part, Parts);

    /// <summary>
    /// The 2 matches the two TimeOutPart classes, which take the even and odd positions.
    /// </summary>
    public static TheoryData<string> TimeOuts(int part) => TestParts.Of(Files().Where(f => f.EndsWith(TimeOut, StringComparison.Ordinal)), part, 2);

    static void RunsToItsEnd(string file)
    {
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", file));
        var failure = Play(text, out _, scene: StartScene(text));
        Assert.Null(failure);
    }

    public sealed class Part1
    {
        [Theory, MemberData(nameof(Scripts), 0, MemberType = typeof(InputScriptRunTests))]
        public void Script_RunsToItsEnd(string file) => RunsToItsEnd(file);
    }

    public sealed class Part2
    {
        [Theory, MemberData(nameof(Scripts), 1, MemberType = typeof(InputScriptRunTests))]
        public void Script_RunsToItsEnd(string file) => RunsToItsEnd(file);
    }

    public sealed class Part3
    {
        [Theory, MemberData(nameof(Scripts), 2, MemberType = typeof(InputScriptRunTests))]
        public void Script_RunsToItsEnd(string file) => RunsToItsEnd(file);
    }

    public sealed class Part4
    {
        [Theory, MemberData(nameof(Scripts), 3, MemberType = typeof(InputScriptRunTests))]
        public void Script_RunsToItsEnd(string file) => RunsToItsEnd(file);
    }

    public sealed class Part5
    {
        [Theory, MemberData(nameof(Scripts), 4, MemberType = typeof(InputScriptRunTests))]
        public void Script_RunsToItsEnd(string file) => RunsToItsEnd(file);
    }

    public sealed class Part6
    {
        [Theory, MemberData(nameof(Scripts), 5, MemberType = typeof(InputScriptRunTests))]
        public void Script_RunsToItsEnd(string file) => RunsToItsEnd(file);
    }

    public sealed class Part7
    {
        [Theory, MemberData(nameof(Scripts), 6, MemberType = typeof(InputScriptRunTests))]
        public void Script_RunsToItsEnd(string file) => RunsToItsEnd(file);
    }

    public sealed class TimeOutPart1
    {
        [Theory, MemberData(nameof(TimeOuts), 0, MemberType = typeof(InputScriptRunTests))]
        public void Script_RunsToItsEnd(string file) => RunsToItsEnd(file);
    }

    public sealed class TimeOutPart2
    {
        [Theory, MemberData(nameof(TimeOuts), 1, MemberType = typeof(InputScriptRunTests))]
        public void Script_RunsToItsEnd(string file) => RunsToItsEnd(file);
    }

    /// <summary>
    /// The failure text is the run's result, not an exception, and the runner must still count as
    /// finished, because Play asserts that before returning.
    /// </summary>
    [Fact]
    public void AWrongObjectName_StopsTheRun_NamingTheLine()
    {
        var failure = Play("at 0.5 click HitModeTypo\nat 2 quit", out _);
        Assert.Equal("input script line 1: no active object named \"HitModeTypo\" to click", failure);
    }

    /// <summary>A script starts in the main menu unless its first line reads "# scene: NAME".</summary>
    static string StartScene(string script)
    {
        // "# scene: Missions" gives "Missions"; Trim also drops the carriage return of a Windows
        // line ending. An empty script yields an empty first line and so the main menu.
        const string header = "# scene:";
        var first = script.Split('\n', 2)[0].Trim();
        return first.StartsWith(header, StringComparison.Ordinal) ? first[header.Length..].Trim() : SceneNames.MainMenu;
    }

    /// <summary>
    /// Returns the runner's failure text, or null for a clean run. The host is handed out so that a
    /// caller can inspect the game afterwards.
    /// </summary>
    internal static string? Play(string script, out HeadlessHost host, Action<PreferenceStore>? prefs = null, string scene = SceneNames.MainMenu)
    {
        host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        // Preferences go in before the scene loads, so its objects start with them.
        prefs?.Invoke(host.Runtime.Prefs);
        var runner = new InputScriptRunner(InputScript.Parse(script), null);
        host.BeforeFrame = runner.BeforeFrame;
        host.Runtime.Loader.Load(scene);
        // At most 36,000 frames, so a script that never quits ends in the assertion below instead
        // of hanging the test run.
        for (int i = 0; i < 60 * 60 * 10 && !host.Runtime.QuitRequested; i++)
            host.Frame();
        Assert.True(runner.Finished, "the script did not finish");
        return runner.Failure;
    }
}
