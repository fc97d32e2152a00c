/*
 * Runs input scripts against a headless game built from the full catalog and checks how they end.
 * Scripts lists the files, StartScene reads the starting scene from the text, and Play runs frames
 * with the runner hooked in before each one, then returns its failure or null.
 */
using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Scripts;

/// <summary>Plays the input scripts in scripts/ through the real game, headless, as "herocity --headless --input-script" does.</summary>
public sealed class InputScriptRunTests
{
    /// <summary>
    /// Ordinal sorting keeps the order of the cases the same on every culture.
    /// </summary>
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "scripts"), "*.txt").OrderBy(f => f, StringComparer.Ordinal))
            data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Script_RunsToItsEnd(string file)
    {
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", file));
        var failure = Play(text, out _, scene: StartScene(text));
        Assert.Null(failure);
    }

    [Fact]
    public void AWrongObjectName_StopsTheRun_NamingTheLine()
    {
        var failure = Play("at 0.5 click HitModeTypo\nat 2 quit", out _);
        Assert.Equal("input script line 1: no active object named \"HitModeTypo\" to click", failure);
    }

    /// <summary>A script starts in the main menu unless its first line reads "# scene: NAME".</summary>
    static string StartScene(string script)
    {
        // A first line "# scene: Level" yields "Level"; the trims also remove a carriage return
        // left by Windows line ends.
        const string header = "# scene:";
        var first = script.Split('\n', 2)[0].Trim();
        return first.StartsWith(header, StringComparison.Ordinal) ? first[header.Length..].Trim() : SceneNames.MainMenu;
    }

    internal static string? Play(string script, out HeadlessHost host, Action<PreferenceStore>? prefs = null, string scene = SceneNames.MainMenu)
    {
        host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        prefs?.Invoke(host.Runtime.Prefs);
        var runner = new InputScriptRunner(InputScript.Parse(script), null);
        host.BeforeFrame = runner.BeforeFrame;
        host.Runtime.Loader.Load(scene);
        // The limit is 60 * 60 * 10 = 36,000 frames, so a script that never quits cannot hang the
        // test run.
        for (int i = 0; i < 60 * 60 * 10 && !host.Runtime.QuitRequested; i++)
            host.Frame();
        Assert.True(runner.Finished, "the script did not finish");
        return runner.Failure;
    }
}
