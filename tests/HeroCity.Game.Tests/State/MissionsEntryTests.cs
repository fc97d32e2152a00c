/*
 * Checks that MissionsEntry.OpenMissions leaves a playable number in "levelno" and then goes to
 * the loading screen of the missions. Stored values from 1 to 10 are kept, while a missing, zero,
 * negative or higher value becomes 1. The second test does the same with no GameManager present.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.State;

public sealed class MissionsEntryTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(11, 1)]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    [InlineData(10, 10)]
    public void OpenMissions_StoresAMissionAndGoesToItsLoadingScreen(int? stored, int expected)
    {
        var host = new HeadlessHost();
        // The null row leaves the key out altogether, so a first run is tested apart from a stored
        // 0.
        if (stored is int n)
            host.Runtime.Prefs.SetInt("levelno", n);
        host.Runtime.Catalog.Add(SceneNames.MissionsLoading, 4, _ => { });
        MissionsEntry entry = null!;
        host.Build(s =>
        {
            s.CreateObject("GameManager").AddComponent<GameManager>();
            entry = s.CreateObject("MissionsButton").AddComponent<MissionsEntry>();
        }, SceneNames.MainMenu);

        entry.OpenMissions();
        // The load takes effect during this frame, so the scene name is read after it.
        host.Frame();

        Assert.Equal(expected, host.Runtime.Prefs.GetInt("levelno"));
        Assert.Equal(SceneNames.MissionsLoading, host.Scene.Name);
    }

    [Fact]
    public void OpenMissions_WorksWithoutAGameManager()
    {
        var host = new HeadlessHost();
        host.Runtime.Catalog.Add(SceneNames.MissionsLoading, 4, _ => { });
        MissionsEntry entry = null!;
        host.Build(s => entry = s.CreateObject("MissionsButton").AddComponent<MissionsEntry>(), SceneNames.MainMenu);
        // The instance is static and could still hold a manager from an earlier test, so it is
        // cleared to make sure there is none.
        GameManager.Instance = null;

        entry.OpenMissions();
        host.Frame();

        Assert.Equal(SceneNames.MissionsLoading, host.Scene.Name);
        Assert.Equal(1, host.Runtime.Prefs.GetInt("levelno"));
    }
}
