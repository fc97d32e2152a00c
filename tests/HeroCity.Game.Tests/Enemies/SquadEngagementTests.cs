using System.Globalization;
using HeroCity.Content;
using HeroCity.Game.Tests.Scripts;

namespace HeroCity.Game.Tests.Enemies;

/// <summary>
/// Every squad waits while the play is held (a briefing or objective panel on screen) and comes for a hero who just
/// stands at the start within a minute of play. Played headless through the menus, as a player would.
/// </summary>
public sealed class SquadEngagementTests
{
    /// <summary>Seconds of play within which a still hero must have been hurt.</summary>
    const int Minute = 60;

    // Each case plays a minute or more of a real scene, so the cases run in parts, side by side.
    const int Parts = 3;

    public static TheoryData<int> Missions(int part) => TestParts.Of(Enumerable.Range(1, MissionTable.Missions.Length), part, Parts);

    public static TheoryData<int> Levels(int part) => TestParts.Of(LevelTable.Levels.Select(l => l.Level), part, Parts);

    static void MissionSquadWaitsThenHurts(int mission)
    {
        // Missions with a cut scene start play when it is skipped; the others hold play on their objective panel,
        // read here for 20 s before START.
        bool cutScene = Game.State.Missions.MissionFacts.CutSceneEntry(mission) != Game.State.Missions.MissionFacts.NoCutScene && mission <= 5;
        double start = cutScene ? 4 : 24;
        var script = $"""
            at 0 set pref levelno {mission}
            at 0.4 click GoToModeSelection
            at 0.5 click Missions
            at 4 expect scene Missions
            {(cutScene ? "at 4 click skipCutSceneButton" : "at 24 expect health Hero = max\nat 24 click skipObjective")}
            at {N(start + Minute)} expect health Hero < max
            """;
        Assert.Null(InputScriptRunTests.Play(script, out _));
    }

    static void LevelSquadHurts(int level)
    {
        var script = $"""
            at 0 set pref UnlockLevel {level - 1}
            at 0.4 click GoToModeSelection
            at 0.6 click StoryMode
            at 0.9 click Level{level}
            at 1.2 click NextButtonClick
            at 8.5 click AdClose
            at 9 click ObjText
            at 9.5 click OkButton
            at 9.6 expect health Hero = max
            at {N(9.5 + Minute)} expect health Hero < max
            """;
        Assert.Null(InputScriptRunTests.Play(script, out _));
    }

    static string N(double v) => v.ToString(CultureInfo.InvariantCulture);

    public sealed class MissionsPart1
    {
        [Theory, MemberData(nameof(Missions), 0, MemberType = typeof(SquadEngagementTests))]
        public void MissionSquad_WaitsOutTheObjective_ThenHurtsAStillHero(int mission) => MissionSquadWaitsThenHurts(mission);
    }

    public sealed class MissionsPart2
    {
        [Theory, MemberData(nameof(Missions), 1, MemberType = typeof(SquadEngagementTests))]
        public void MissionSquad_WaitsOutTheObjective_ThenHurtsAStillHero(int mission) => MissionSquadWaitsThenHurts(mission);
    }

    public sealed class MissionsPart3
    {
        [Theory, MemberData(nameof(Missions), 2, MemberType = typeof(SquadEngagementTests))]
        public void MissionSquad_WaitsOutTheObjective_ThenHurtsAStillHero(int mission) => MissionSquadWaitsThenHurts(mission);
    }

    public sealed class LevelsPart1
    {
        [Theory, MemberData(nameof(Levels), 0, MemberType = typeof(SquadEngagementTests))]
        public void LevelSquad_HurtsAStillHeroWithinAMinuteOfTheBriefing(int level) => LevelSquadHurts(level);
    }

    public sealed class LevelsPart2
    {
        [Theory, MemberData(nameof(Levels), 1, MemberType = typeof(SquadEngagementTests))]
        public void LevelSquad_HurtsAStillHeroWithinAMinuteOfTheBriefing(int level) => LevelSquadHurts(level);
    }

    public sealed class LevelsPart3
    {
        [Theory, MemberData(nameof(Levels), 2, MemberType = typeof(SquadEngagementTests))]
        public void LevelSquad_HurtsAStillHeroWithinAMinuteOfTheBriefing(int level) => LevelSquadHurts(level);
    }
}
