/*
 * Checks the input script language from parsing to running against a headless host. Parse turns
 * text into commands timed by seconds ("at") or by frame number ("frame"), and throws an
 * InputScriptException carrying the line number when the text is malformed. A runner is then
 * hooked to the host's BeforeFrame, where it feeds input and evaluates expectations as frames
 * pass. The first failed expectation is kept in Failure, and either that or the end of the script
 * requests a quit. The Street and Run helpers supply a small scene and a full run for the world
 * checks.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Hosting;

public sealed class InputScriptTests
{
    [Fact]
    public void Parse_ReadsEveryCommand_AndSkipsComments()
    {
        var cmds = InputScript.Parse("""
            # a comment
            at 0.5 click HitMode   # trailing comment
            at 1 key W down
            at 1.5 key W up
            at 2 press Space
            at 2 pointer 100,200 down
            at 3 drag 10,20 to 30,40 over 0.5
            at 4 screenshot /tmp/a b.png
            at 5 expect scene Gameplay
            at 5 expect text Timer "3:0 # not a comment"
            at 5 expect log "Using instance"
            at 5 expect pref levelno 2
            at 6 quit
            """);
        // The leading comment line yields no command. A # begins a comment after a command but is
        // plain text inside quotes, and an unquoted screenshot path may contain spaces.
        Assert.Equal(12, cmds.Count);
        Assert.Equal(ScriptVerb.Click, cmds[0].Verb);
        Assert.Equal("HitMode", cmds[0].Name);
        Assert.Equal(Key.W, cmds[1].Key);
        Assert.Equal(Key.Space, cmds[3].Key);
        Assert.Equal(new Vector2(100, 200), cmds[4].From);
        Assert.Equal((new Vector2(10, 20), new Vector2(30, 40), 0.5), (cmds[5].From, cmds[5].To, cmds[5].Duration));
        Assert.Equal("/tmp/a b.png", cmds[6].Value);
        Assert.Equal("3:0 # not a comment", cmds[8].Value);
        Assert.Equal(("levelno", "2"), (cmds[10].Name, cmds[10].Value));
    }

    [Fact]
    public void Parse_ReadsRecordedFrames_AndRunsThemOnTheirFrame()
    {
        var cmds = InputScript.Parse("""
            frame 2 pointer 1.5,2E-05 move
            frame 2 pointer 1.5,2 down right
            frame 3 wheel -1.5
            frame 3 stick left 0.25,-1
            frame 3 button South down
            frame 3 type "a \"b\""
            frame 4 quit
            """);
        // Several commands may share a frame and keep their written order.
        Assert.Equal([2L, 2, 3, 3, 3, 3, 4], cmds.Select(c => c.Frame));
        Assert.Equal(new Vector2(1.5f, 2e-5f), cmds[0].From);
        Assert.Equal("right", cmds[1].Name);
        Assert.Equal(-1.5f, cmds[2].Amount);
        Assert.Equal(("left", new Vector2(0.25f, -1)), (cmds[3].Name, cmds[3].From));
        Assert.Equal("a \"b\"", cmds[5].Value);

        var host = new HeadlessHost();
        var runner = new InputScriptRunner(cmds, null);
        var seen = new List<(bool right, float wheel, Vector2 stick, bool south, string typed)>();
        host.BeforeFrame = rt =>
        {
            // The runner goes first so that the snapshot below sees the input it has just queued
            // for this frame.
            runner.BeforeFrame(rt);
            var i = rt.Input;
            seen.Add((i.PendingMouseButton(MouseButton.Right), i.PendingWheel, i.LeftStick, i.PendingGamepadButton(GamepadButton.South), i.PendingTypedText));
        };
        host.Frames(10);
        // Ten frames were asked for, but the quit on frame 4 ends the run there.
        Assert.Equal(4, host.Runtime.Clock.FrameCount);
        // Frames count from 1, so the first snapshot is empty and seen[1] belongs to frame 2. The
        // right button is still down in seen[2] because no command released it.
        Assert.Equal((false, 0f, Vector2.Zero, false, ""), seen[0]);
        Assert.Equal((true, 0f, Vector2.Zero, false, ""), seen[1]);
        Assert.Equal((true, -1.5f, new Vector2(0.25f, -1), true, "a \"b\""), seen[2]);
    }

    [Fact]
    public void SetPrefAndType_ReadIntegersTextsAndTypedText()
    {
        var cmds = InputScript.Parse("""
            at 0 set pref UnlockLevel 2
            at 0 set pref PlayerName "Ada Lovelace"
            at 1 type "Zed 7"
            """);
        // Quotes decide the type of the pref: a bare value must be a whole number and is flagged
        // as an integer, while a quoted one is text. A bare word such as two is therefore an
        // error, and typed text must be quoted too.
        Assert.Equal((ScriptVerb.SetPref, "UnlockLevel", "2", true), (cmds[0].Verb, cmds[0].Name, cmds[0].Value, cmds[0].IntegerValue));
        Assert.Equal((ScriptVerb.SetPref, "PlayerName", "Ada Lovelace", false), (cmds[1].Verb, cmds[1].Name, cmds[1].Value, cmds[1].IntegerValue));
        Assert.Equal((ScriptVerb.Type, "Zed 7"), (cmds[2].Verb, cmds[2].Value));
        Assert.Throws<InputScriptException>(() => InputScript.Parse("at 0 set pref UnlockLevel two"));
        Assert.Throws<InputScriptException>(() => InputScript.Parse("at 0 type Ada"));
    }

    /// <summary>
    /// Blank lines count, so the second line is named for the text that starts with a line break.
    /// Numbers such as 99, 12 and -3 are refused as keys, although .NET enum parsing on its own
    /// would accept them. Frame 0 is refused because frames start at 1.
    /// </summary>
    [Theory]
    [InlineData("click X", 1)]
    [InlineData("at 1 key Banana down", 1)]
    [InlineData("\nat 1 pointer 1;2 down", 2)]
    [InlineData("at 1 expect text Timer 3:0", 1)]
    [InlineData("at 1 fly", 1)]
    [InlineData("at 1 press 99", 1)]
    [InlineData("at 1 key -3 down", 1)]
    [InlineData("at 1 press 12", 1)]
    [InlineData("frame 0 quit", 1)]
    [InlineData("frame 3 wheel lots", 1)]
    [InlineData("frame 3 button Banana down", 1)]
    [InlineData("frame 3 stick up 1,2", 1)]
    [InlineData("frame 3 pointer 1,2 down sideways", 1)]
    public void Parse_NamesTheLineOfASyntaxError(string text, int line)
    {
        var ex = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));
        Assert.Equal(line, ex.Line);
        Assert.StartsWith($"input script line {line}: ", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Run_StopsOnTheFirstExpectationThatFails_NamingItsLine()
    {
        var host = new HeadlessHost();
        host.Build(s => s.CreateObject("Hero"), "Street");
        var runner = new InputScriptRunner(InputScript.Parse("at 0 expect active Hero\nat 0.1 expect scene Street\nat 0.2 expect inactive Hero\nat 5 quit"), null);
        host.BeforeFrame = runner.BeforeFrame;
        host.Frames(100);
        Assert.Equal("input script line 3: \"Hero\" is active", runner.Failure);
        Assert.True(host.Runtime.QuitRequested);
    }

    [Fact]
    public void Run_ReachingTheEnd_QuitsWithoutFailure()
    {
        var host = new HeadlessHost();
        host.Build(s => s.CreateObject("Hero"), "Street");
        host.Runtime.Prefs.SetInt("levelno", 2);
        // There is no quit command; running out of commands has to request it. The word (absent)
        // matches a pref that has not been set.
        var runner = new InputScriptRunner(InputScript.Parse("at 0.2 press Space\nat 0.3 expect pref levelno 2\nat 0.3 expect pref missing (absent)"), null);
        host.BeforeFrame = runner.BeforeFrame;
        host.Frames(100);
        Assert.Null(runner.Failure);
        Assert.True(runner.Finished);
        Assert.True(host.Runtime.QuitRequested);
    }

    /// <summary>
    /// Moves at 2 units a second along X until game time reaches stopAt, so it is near x = 4 at 2 s
    /// and rests near x = 5 from 2.5 s on.
    /// </summary>
    sealed class Drive : Behaviour
    {
        public float stopAt = 2.5f;

        protected override void OnUpdate()
        {
            if (Time.Now < stopAt)
                Transform.Position += new Vector3(2f * Time.DeltaTime, 0, 0);
        }
    }

    static HeadlessHost Street()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            s.CreateObject("Car").AddComponent<Drive>();
            s.CreateObject("Hero").Tag = "Player";
            // Shares the Player tag but is inactive, so a count of that tag gives 1, not 2.
            var hidden = s.CreateObject("Ghost");
            hidden.Tag = "Player";
            hidden.SetActive(false);
        }, "Street");
        return host;
    }

    static string? Run(HeadlessHost host, string script)
    {
        var runner = new InputScriptRunner(InputScript.Parse(script), null);
        host.BeforeFrame = runner.BeforeFrame;
        // Eight seconds at 60 frames each, beyond the latest command used here, which is at 4 s.
        // Checking Finished keeps a script that was cut short from passing as one without
        // failures.
        host.Frames(60 * 8);
        Assert.True(runner.Finished);
        return runner.Failure;
    }

    [Fact]
    public void WorldChecks_CountTagsNearnessMotionAndTimeScale()
    {
        // Motion is judged over the last whole second. At 1.5 s the car has moved 2 units in that
        // time, and at 4 s it has been at rest for 1.5 s, so it counts as still.
        Assert.Null(Run(Street(), """
            at 0.1 expect count Player = 1
            at 0.1 expect count Player >= 1
            at 0.1 expect count Enemy <= 0
            at 0.1 expect timescale 1
            at 1.5 expect moving Car
            at 2 expect near Car 4,0,0 0.2
            at 4 expect still Car
            at 4 expect still Hero
            """));
    }

    /// <summary>
    /// At 0.5 s there is not yet a second of history, so the check fails with its own message
    /// instead of guessing. Hero stands at the origin, which makes 3,4,0 exactly 5 away.
    /// </summary>
    [Theory]
    [InlineData("at 0.1 expect count Player = 2", "input script line 1: 1 active objects tagged \"Player\", expected = 2")]
    [InlineData("at 4 expect moving Car", "input script line 1: \"Car\" moved 0.00 m over the last second, expected it to be moving")]
    [InlineData("at 2 expect still Car", "input script line 1: \"Car\" moved 2.00 m over the last second, expected it to be still")]
    [InlineData("at 0.5 expect still Car", "input script line 1: \"Car\" has not been seen for a whole second yet")]
    [InlineData("at 1 expect near Hero 3,4,0 0.5", "input script line 1: \"Hero\" is 5.00 m from 3,4,0, expected within 0.50 m")]
    [InlineData("at 1 expect near Nobody 0,0,0 1", "input script line 1: no active object named \"Nobody\"")]
    [InlineData("at 1 expect timescale 0", "input script line 1: time scale is 1, expected 0")]
    public void WorldChecks_ThatFail_SayWhatWasFound(string script, string failure)
    {
        Assert.Equal(failure, Run(Street(), script));
    }

    /// <summary>
    /// These are rejected while parsing, before any frame runs, so a malformed check cannot be
    /// mistaken for a failed one.
    /// </summary>
    [Theory]
    [InlineData("at 1 expect count Player == 1")]
    [InlineData("at 1 expect count Player = many")]
    [InlineData("at 1 expect near Car 1,2 3")]
    [InlineData("at 1 expect near Car 1,2,3 -1")]
    [InlineData("at 1 expect moving")]
    [InlineData("at 1 expect timescale fast")]
    public void WorldChecks_BadlyWritten_NameTheLine(string script)
    {
        var ex = Assert.Throws<InputScriptException>(() => InputScript.Parse(script));
        Assert.Equal(1, ex.Line);
    }

    sealed class Fallen : Behaviour, IOutOfPlay
    {
        public bool IsOutOfPlay => true;
    }

    [Fact]
    public void CountCheck_LeavesOutObjectsThatAreOutOfPlay()
    {
        var host = Street();
        host.Scene.CreateObject("Body").Tag = "Player";
        // The body is active and tagged Player, so it would raise the count to 2 if the IOutOfPlay
        // component did not take it out.
        host.Scene.FindByName("Body")!.AddComponent<Fallen>();
        Assert.Null(Run(host, "at 0.1 expect count Player = 1"));
    }
}
