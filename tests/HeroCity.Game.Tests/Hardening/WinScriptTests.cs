using HeroCity.Content;
using HeroCity.Game.Tests.Scripts;

namespace HeroCity.Game.Tests.Hardening;

/// <summary>Every mission and every level of the level selection played to its success screen by its script in
/// scripts/win, headless, with the stored progress checked at the end of each.</summary>
public sealed class WinScriptTests
{
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var f in Files())
            data.Add(f);
        return data;
    }

    static IEnumerable<string> Files() =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "scripts", "win"), "*.txt").Select(f => Path.GetFileName(f)).OrderBy(f => f, StringComparer.Ordinal);

    [Fact]
    public void EveryMissionAndLevel_HasItsScript()
    {
        var expected = Enumerable.Range(1, MissionTable.Missions.Length).Select(n => $"mission-{n:00}.txt")
            .Concat(LevelTable.Levels.Select(l => $"level-{l.Level:00}.txt"));
        var missing = expected.Except(Files()).ToArray();
        Assert.True(missing.Length == 0, "no winning script: " + string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Script_WinsItsLevel(string file)
    {
        var failure = InputScriptRunTests.Play(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "win", file)), out _);
        Assert.Null(failure);
    }
}
