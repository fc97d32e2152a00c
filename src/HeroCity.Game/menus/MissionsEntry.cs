using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The Missions button: makes sure a mission is stored, then goes to the missions' loading screen.</summary>
public sealed class MissionsEntry : Behaviour
{
    public void OpenMissions()
    {
        // First run, or the campaign finished: start again from the first mission.
        int level = Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault);
        if (level is < 1 or > 10)
            Prefs.SetInt(PrefKeys.LevelNo, 1);
        var manager = GameManager.Instance;
        if (GameRefs.IsLive(manager))
            manager.ChangeScene(SceneNames.MissionsLoading);
        else
            Scenes.Load(SceneNames.MissionsLoading);
    }
}
