using HeroCity.Content;

namespace HeroCity.Game.Tests.Content;

/// <summary>
/// A mission's facts live in the tables the game's code defines (count-down, enemy limit, cut-scene entry, briefing)
/// and in the content's mission table (place and enemies); these checks prove the two sides describe the same ten.
/// </summary>
public sealed class MissionTableTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 10));

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachMission_HasEveryFact_AndTheEnemyLimitIsTheGroupsEnemyCount(int level)
    {
        var mission = MissionTable.Missions[level - 1];
        Assert.Equal(level, mission.Level);
        Assert.True(MissionSetup.TryGetRow(level, out var row));
        Assert.Equal(mission.Enemies.Length, row.EnemyLimit);
        Assert.True(Constant.TryGetCountdown(level, out float minutes, out float seconds));
        Assert.True(minutes * 60 + seconds > 0);
        Assert.True(Briefings.TryGet(level, out string briefing));
        Assert.False(string.IsNullOrWhiteSpace(briefing));
    }

    [Fact]
    public void TheMissionTable_HoldsTheTenLevels_AndEachCutSceneEntryBelongsToOneLevel()
    {
        Assert.Equal(10, MissionTable.Missions.Length);
        Assert.False(MissionSetup.TryGetRow(MissionTable.Missions.Length + 1, out _));
        var entries = Enumerable.Range(1, 10).Select(MissionSetup.CutSceneEntry).Where(e => e >= 0).ToList();
        Assert.Equal(entries.Count, entries.Distinct().Count());
        Assert.All(entries, e => Assert.InRange(e, 0, 9));
    }
}
