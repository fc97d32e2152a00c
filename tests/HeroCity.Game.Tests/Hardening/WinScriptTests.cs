/*
 * Finds the winning scripts on disk, checks that the mission and level tables are covered by them,
 * and plays each one through InputScriptRunTests.Play. Files gives the sorted list, Scripts deals
 * out one part of it, and each nested class runs its part through Wins. The nested classes exist
 * because xUnit by default runs separate test classes in parallel but the cases of one class in
 * turn.
 */
using HeroCity.Content;
using HeroCity.Game.Tests.Scripts;

namespace HeroCity.Game.Tests.Hardening;

/// <summary>Every mission and every level of the level selection played to its success screen by its script in
/// scripts/win, headless, with the stored progress checked at the end of each. The scripts run in parts, side by side.</summary>
public sealed class WinScriptTests
{
    /// <summary>
    /// Must equal the number of nested PartN classes, which pass the indexes 0 to Parts - 1. With a
    /// higher number here and no new class, the added part's scripts would not be played.
    /// </summary>
    const int Parts = 8;

    public static TheoryData<string> Scripts(int part) => TestParts.Of(Files(), part, Parts);

    /// <summary>
    /// GetFiles promises no order, so the names are sorted ordinally: each part must be cut from
    /// the same sequence, or a script could fall into two parts or none.
    /// </summary>
    static IEnumerable<string> Files() =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "scripts", "win"), "*.txt").Select(f => Path.GetFileName(f)).OrderBy(f => f, StringComparer.Ordinal);

    [Fact]
    public void EveryMissionAndLevel_HasItsScript()
    {
        // Missions are numbered from 1 by the table's length, levels by their own Level, both with
        // two digits, as in mission-01.txt. A new table row fails here until its script exists.
        var expected = Enumerable.Range(1, MissionTable.Missions.Length).Select(n => $"mission-{n:00}.txt")
            .Concat(LevelTable.Levels.Select(l => $"level-{l.Level:00}.txt"));
        // Checked one way only: a script with no table row is not reported, but it is still
        // played.
        var missing = expected.Except(Files()).ToArray();
        Assert.True(missing.Length == 0, "no winning script: " + string.Join(", ", missing));
    }

    static void Wins(string file)
    {
        var failure = InputScriptRunTests.Play(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "win", file)), out _);
        Assert.Null(failure);
    }

    /// <summary>
    /// Part1 takes index 0, so each class's index is one less than its number. The data method sits
    /// on the outer class, hence the MemberType.
    /// </summary>
    public sealed class Part1
    {
        [Theory, MemberData(nameof(Scripts), 0, MemberType = typeof(WinScriptTests))]
        public void Script_WinsItsLevel(string file) => Wins(file);
    }

    public sealed class Part2
    {
        [Theory, MemberData(nameof(Scripts), 1, MemberType = typeof(WinScriptTests))]
        public void Script_WinsItsLevel(string file) => Wins(file);
    }

    public sealed class Part3
    {
        [Theory, MemberData(nameof(Scripts), 2, MemberType = typeof(WinScriptTests))]
        public void Script_WinsItsLevel(string file) => Wins(file);
    }

    public sealed class Part4
    {
        [Theory, MemberData(nameof(Scripts), 3, MemberType = typeof(WinScriptTests))]
        public void Script_WinsItsLevel(string file) => Wins(file);
    }

    public sealed class Part5
    {
        [Theory, MemberData(nameof(Scripts), 4, MemberType = typeof(WinScriptTests))]
        public void Script_WinsItsLevel(string file) => Wins(file);
    }

    public sealed class Part6
    {
        [Theory, MemberData(nameof(Scripts), 5, MemberType = typeof(WinScriptTests))]
        public void Script_WinsItsLevel(string file) => Wins(file);
    }

    public sealed class Part7
    {
        [Theory, MemberData(nameof(Scripts), 6, MemberType = typeof(WinScriptTests))]
        public void Script_WinsItsLevel(string file) => Wins(file);
    }

    public sealed class Part8
    {
        [Theory, MemberData(nameof(Scripts), 7, MemberType = typeof(WinScriptTests))]
        public void Script_WinsItsLevel(string file) => Wins(file);
    }
}
