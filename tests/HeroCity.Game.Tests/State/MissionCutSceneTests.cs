/*
 * Loads the game's real missions scene through RealMissions and checks which cut scene objects
 * exist in it. Two theories cover a fresh load with and without a cut scene, and the last test
 * follows one game through a win, a replay, the menu and the next mission. The stored level number
 * is what links these steps, so their order matters.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.State;

/// <summary>The missions scene holds the stored mission's briefing flight only, and a change of mission brings the new one.</summary>
public sealed class MissionCutSceneTests
{
    /// <summary>
    /// Only live objects count, since a destroyed one may still be listed. The trailing space in
    /// the prefix keeps out names such as "CutSceneDirector".
    /// </summary>
    static List<string> CutScenesIn(HeadlessHost host) =>
        host.Scene.Objects.Where(o => o.IsAlive && o.Name.StartsWith("CutScene ", StringComparison.Ordinal)).Select(o => o.Name).ToList();

    /// <summary>
    /// Takes the first live match and throws if there is none.
    /// </summary>
    static T Find<T>(HeadlessHost host) where T : Component =>
        host.Scene.Objects.Where(o => o.IsAlive).Select(o => o.GetComponent<T>()).First(c => c != null)!;

    static LevelsManager Levels(HeadlessHost host) => Find<LevelsManager>(host);

    /// <summary>
    /// The entry is not simply the level minus one: mission 7 sits at 5, because mission 6 has no
    /// cut scene.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(7, 5)]
    [InlineData(10, 9)]
    public void TheScene_BuildsOnlyTheStoredMissionsCutScene(int level, int entry)
    {
        var host = RealMissions.Load(level);
        Assert.Equal(new[] { $"CutScene {level}" }, CutScenesIn(host));
        var cuts = Levels(host).cutscens;
        Assert.Equal($"CutScene {level}", cuts[entry]!.Name);
        Assert.Equal(1, cuts.Count(c => c != null));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(0)]
    [InlineData(11)]
    public void AMissionWithoutACutScene_BuildsNone(int level)
    {
        var host = RealMissions.Load(level);
        Assert.Empty(CutScenesIn(host));
        Assert.All(Levels(host).cutscens, c => Assert.Null(c));
    }

    [Fact]
    public void ReplayAndTheNextMission_ReloadWithTheirOwnCutScene()
    {
        var host = RealMissions.Play(2);
        Find<GamePlaymanager>(host).levelCompletee();
        host.RunFor(3);
        // Winning mission 2 has already stored 3, so the replay must put 2 back.
        Assert.Equal(3, host.Runtime.Prefs.GetInt(PrefKeys.LevelNo));

        // Replay takes "levelno" back and reloads the scene: mission 2's flight plays again.
        Find<GamePlayUI>(host).levelCompRestart();
        host.Frames(2);
        Assert.Equal(new[] { "CutScene 2" }, CutScenesIn(host));
        Assert.True(Levels(host).cutscens[1]!.ActiveSelf);

        // Won again, on to the menu and back into the missions: mission 3's flight.
        Find<cutscenManager>(host).cutSceneEnd();
        Find<GamePlaymanager>(host).levelCompletee();
        host.RunFor(3);
        Find<GamePlayUI>(host).next();
        host.Frame();
        Assert.Equal(SceneNames.MainMenu, host.Scene.Name);
        // No level is set here; mission 3 comes from the preference kept through the menu.
        host.Load(SceneNames.Missions);
        host.Frame();
        Assert.Equal(new[] { "CutScene 3" }, CutScenesIn(host));
        Assert.True(Levels(host).cutscens[2]!.ActiveSelf);
    }
}
