/*
 * Plays small input scripts against a three-character scene and compares the failure text they end
 * with. Arena builds the scene and registers a Queries object as the runtime's source of lock-on
 * targets and health; Run then parses a script, hooks its runner in before each frame and plays 60
 * frames. A null result means that the checks held. Badly written scripts never get that far:
 * InputScript.Parse throws on them, so their test needs no scene.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Hosting;

/// <summary>The checks that need the game: which way a character faces, its health, and a text that holds a part.</summary>
public sealed class InputScriptCharacterChecksTests
{
    // The game's side, as a kit would give it: "locked" is the enemy the hero locks on to, health by name.
    sealed class Queries : IScriptQueries
    {
        public SceneObject? Locked;
        public readonly Dictionary<string, (float current, float max)> Health = new();

        public bool TryResolveTarget(string word, SceneObject from, out SceneObject? target)
        {
            // The return value says whether the word is known, the target whether anything is
            // locked. With Locked null, "locked" still returns true, which leads to "has no locked
            // target" instead of a search for an object of that name.
            target = word == "locked" ? Locked : null;
            return word == "locked";
        }

        public bool TryGetHealth(SceneObject subject, out float current, out float max)
        {
            // A name without an entry leaves h at (0, 0), so the caller has to go by the returned
            // bool and not by the numbers.
            bool found = Health.TryGetValue(subject.Name, out var h);
            (current, max) = h;
            return found;
        }
    }

    // The hero at the origin faces +Z; the thug stands ahead and 30° to the right, the boss behind.
    static (HeadlessHost host, Queries queries) Arena(bool registered = true)
    {
        var host = new HeadlessHost();
        var queries = new Queries();
        host.Build(s =>
        {
            var hero = s.CreateObject("Hero");
            hero.Tag = "Player";
            var thug = s.CreateObject("Thug");
            // This is 2 to the right and 3.46 ahead, with the thug raised by 3. The tests expect
            // 30°, so height must not count: measured in three dimensions the angle would be about
            // 46°.
            thug.Transform.Position = new Vector3(MathF.Sin(MathF.PI / 6) * 4, 3, MathF.Cos(MathF.PI / 6) * 4);
            var boss = s.CreateObject("Boss");
            boss.Transform.Position = new Vector3(0, 0, -5);
            queries.Locked = boss;
            s.CreateObject("Objective").AddComponent<UiText>(t => t.Text = "Ring the bell at the house");
        }, "Arena");
        // Only the hero gets an entry, which makes the thug the case of a character without
        // health.
        queries.Health["Hero"] = (75, 100);
        if (registered)
            host.Runtime.ScriptQueries = queries;
        return (host, queries);
    }

    static string? Run(HeadlessHost host, string script)
    {
        // The hook must be in place before the frames run, as the runner does its work from there.
        var runner = new InputScriptRunner(InputScript.Parse(script), null);
        host.BeforeFrame = runner.BeforeFrame;
        host.Frames(60);
        // Without this, a script that had not reached its checks would also return null and look
        // like a pass.
        Assert.True(runner.Finished);
        return runner.Failure;
    }

    [Fact]
    public void Checks_ThatHold_Pass()
    {
        var (host, _) = Arena();
        // The limit of 31 leaves one degree for rounding over the true 30. The health lines try
        // each comparison against 75 of 100, with "max" standing for the 100.
        Assert.Null(Run(host, """
            at 0.1 expect facing Hero Thug 31
            at 0.1 expect facing Hero locked 180
            at 0.1 expect health Hero < max
            at 0.1 expect health Hero >= 75
            at 0.1 expect health Hero = 75
            at 0.1 expect health Hero > 74.5
            at 0.1 expect health Hero <= 100
            at 0.1 expect text Objective contains "the bell"
            """));
    }

    [Theory]
    [InlineData("at 0.1 expect facing Hero Thug 20", "input script line 1: \"Hero\" faces 30° away from \"Thug\", expected within 20°")]
    [InlineData("at 0.1 expect facing Hero locked 90", "input script line 1: \"Hero\" faces 180° away from locked \"Boss\", expected within 90°")]
    [InlineData("at 0.1 expect facing Hero Nobody 90", "input script line 1: no active object named \"Nobody\"")]
    [InlineData("at 0.1 expect health Hero = max", "input script line 1: \"Hero\" has health 75 of 100, expected = max")]
    [InlineData("at 0.1 expect health Hero > 80", "input script line 1: \"Hero\" has health 75 of 100, expected > 80")]
    [InlineData("at 0.1 expect health Thug < max", "input script line 1: \"Thug\" has no health")]
    [InlineData("at 0.1 expect text Objective contains \"dragon\"", "input script line 1: \"Objective\" shows \"Ring the bell at the house\", expected it to contain \"dragon\"")]
    public void Checks_ThatFail_SayWhatWasFound(string script, string failure)
    {
        var (host, _) = Arena();
        Assert.Equal(failure, Run(host, script));
    }

    [Fact]
    public void LockedWithNothingLocked_AndAGameWithoutQueries_FailClearly()
    {
        var (host, queries) = Arena();
        // Arena locks the boss while it builds, so the lock can be cleared only afterwards.
        queries.Locked = null;
        Assert.Equal("input script line 1: \"Hero\" has no locked target", Run(host, "at 0.1 expect facing Hero locked 90"));

        var (bare, _) = Arena(registered: false);
        Assert.Equal("input script line 1: the game reports no health to scripts", Run(bare, "at 0.1 expect health Hero < max"));
    }

    [Theory]
    [InlineData("at 1 expect facing Hero Thug")]
    [InlineData("at 1 expect facing Hero Thug wide")]
    [InlineData("at 1 expect facing Hero Thug 200")]
    [InlineData("at 1 expect health Hero == max")]
    [InlineData("at 1 expect health Hero < lots")]
    [InlineData("at 1 expect text Objective contains bell")]
    public void Checks_BadlyWritten_NameTheLine(string script)
    {
        // The lines fail for a missing angle, an angle that is no number, one of 200 where 180 is
        // accepted, an unknown operator, a limit that is neither a number nor max, and text
        // without quotes.
        var ex = Assert.Throws<InputScriptException>(() => InputScript.Parse(script));
        Assert.Equal(1, ex.Line);
    }
}
