using HeroCity.Content;

namespace HeroCity.Game.Tests.Content;

/// <summary>
/// A mission's facts the game's code reads live in one table (count-down, set-up, cut scene, briefing, objective);
/// the content's table holds where each plays and whom the hero meets. These checks prove the two fit.
/// </summary>
public sealed class MissionTableTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, MissionFacts.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachMission_HasEveryFact_AndTheEnemyLimitIsTheGroupsEnemyCount(int level)
    {
        var mission = MissionTable.Missions[level - 1];
        Assert.Equal(level, mission.Level);
        var facts = mission.Facts;
        Assert.Equal(level, facts.Level);
        Assert.Equal(mission.Enemies.Length, facts.EnemyLimit);
        // The count-down reaches 0:0 only from whole, positive seconds.
        Assert.True(facts.Seconds > 0 && facts.Seconds == MathF.Floor(facts.Seconds));
        Assert.False(string.IsNullOrWhiteSpace(facts.Briefing));
        Assert.False(string.IsNullOrWhiteSpace(facts.Objective));

        // The designers' names read the same table.
        Assert.Equal(facts.Minutes, ConstantValue<float>("minLevel", level));
        Assert.Equal(facts.Seconds, ConstantValue<float>("secLevel", level));
        Assert.Equal(facts.Objective, ConstantValue<string>("objective", level));
        Assert.True(Constant.TryGetCountdown(level, out float minutes, out float seconds));
        Assert.Equal((facts.Minutes, facts.Seconds), (minutes, seconds));
    }

    static T ConstantValue<T>(string prefix, int level) =>
        (T)typeof(Constant).GetProperty(prefix + level)!.GetValue(null)!;

    [Fact]
    public void TheContentTable_HoldsEveryMission_AndEachCutSceneEntryBelongsToOneMission()
    {
        Assert.Equal(MissionFacts.Count, MissionTable.Missions.Length);
        Assert.False(MissionFacts.TryGet(0, out _));
        Assert.False(MissionFacts.TryGet(MissionFacts.Count + 1, out _));
        Assert.False(Constant.TryGetCountdown(MissionFacts.Count + 1, out _, out _));
        Assert.Equal(MissionFacts.NoCutScene, MissionFacts.CutSceneEntry(MissionFacts.Count + 1));
        var entries = MissionFacts.All.Select(m => m.CutSceneEntry).Where(e => e != MissionFacts.NoCutScene).ToList();
        Assert.Equal(entries.Count, entries.Distinct().Count());
        Assert.All(entries, e => Assert.InRange(e, 0, MissionFacts.Count - 1));
    }

    [Fact]
    public void TheLevelTable_IsNumberedInOrder_AndTheSelectionCanOpenEveryLevel()
    {
        Assert.Equal(Enumerable.Range(1, LevelTable.Levels.Length), LevelTable.Levels.Select(l => l.Level));
        Assert.Equal(LevelSelectionHandler.MaxUnlocked + 1, LevelTable.Levels.Length);
    }
}
