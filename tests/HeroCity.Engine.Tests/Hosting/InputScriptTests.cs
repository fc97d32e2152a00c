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
            at 3 drag 10,20 to 10,90 over 1 right
            at 4 screenshot /tmp/a b.png
            at 5 expect scene Gameplay
            at 5 expect text Timer "3:0 # not a comment"
            at 5 expect log "Using instance"
            at 5 expect pref levelno 2
            at 6 quit
            """);
        Assert.Equal(13, cmds.Count);
        Assert.Equal(ScriptVerb.Click, cmds[0].Verb);
        Assert.Equal("HitMode", cmds[0].Name);
        Assert.Equal(Key.W, cmds[1].Key);
        Assert.Equal(Key.Space, cmds[3].Key);
        Assert.Equal(new Vector2(100, 200), cmds[4].From);
        Assert.Equal((new Vector2(10, 20), new Vector2(30, 40), 0.5), (cmds[5].From, cmds[5].To, cmds[5].Duration));
        Assert.Equal(("", "right"), (cmds[5].Value, cmds[6].Value));
        Assert.Equal("/tmp/a b.png", cmds[7].Value);
        Assert.Equal("3:0 # not a comment", cmds[9].Value);
        Assert.Equal(("levelno", "2"), (cmds[11].Name, cmds[11].Value));
    }

    [Theory]
    [InlineData("click X", 1)]
    [InlineData("at 1 key Banana down", 1)]
    [InlineData("\nat 1 pointer 1;2 down", 2)]
    [InlineData("at 1 expect text Timer 3:0", 1)]
    [InlineData("at 1 fly", 1)]
    [InlineData("at 1 expect count Enemy few", 1)]
    [InlineData("at 1 expect near Hero 1,2 3", 1)]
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
        var runner = new InputScriptRunner(InputScript.Parse("at 0.2 press Space\nat 0.3 expect pref levelno 2\nat 0.3 expect pref missing (absent)"), null);
        host.BeforeFrame = runner.BeforeFrame;
        host.Frames(100);
        Assert.Null(runner.Failure);
        Assert.True(runner.Finished);
        Assert.True(host.Runtime.QuitRequested);
    }

    sealed class Downed : Behaviour, IOutOfPlay
    {
        public bool IsOutOfPlay => true;
    }

    [Theory]
    [InlineData("at 0.1 expect count Enemy 2\nat 0.1 expect count Enemy < 3\nat 0.1 expect count Enemy >= 2\nat 0.1 expect near Hero 1,5,0 1.5", null)]
    [InlineData("at 0.1 expect count Enemy > 2", "input script line 1: 2 objects tagged \"Enemy\" are in play, expected > 2")]
    [InlineData("at 0.1 expect near Hero 1,2,0 1", "input script line 1: \"Hero\" is at (1, 4, 0), 2 m from (1, 2, 0); expected within 1")]
    public void CountAndNear_SeeWhatIsInPlayAndWhereThingsAre(string script, string? failure)
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            s.CreateObject("Hero").Transform.Position = new Vector3(1, 4, 0);
            for (int i = 0; i < 3; i++)
                s.CreateObject($"Thug {i}").Tag = "Enemy";
            // A defeated one stays in the scene but does not count.
            s.FindByName("Thug 0")!.AddComponent<Downed>();
        }, "Street");
        var runner = new InputScriptRunner(InputScript.Parse(script + "\nat 1 quit"), null);
        host.BeforeFrame = runner.BeforeFrame;
        host.Frames(100);
        Assert.Equal(failure, runner.Failure);
    }
}
