using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The Missions button: makes sure a mission is stored, then goes to the missions' loading screen.</summary>
public sealed class MissionsEntry : Behaviour
{
    /// <summary>What "levelno" reads once the tenth mission is won.</summary>
    const int CampaignDone = 11;

    public void OpenMissions()
    {
        // First run, or the campaign finished: start again from the first mission.
        int level = Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault);
        if (level is < 1 or > 10)
        {
            if (level == CampaignDone)
                GameLog.Info("Missions: all ten missions are done; the campaign starts again from mission 1.");
            else if (level != PrefKeys.LevelNoDefault)
                GameLog.Warning($"Missions: stored \"{PrefKeys.LevelNo}\" is {level}, not a mission from 1 to 10; mission 1 is played.");
            Prefs.SetInt(PrefKeys.LevelNo, 1);
        }
        var manager = GameManager.Instance;
        if (GameRefs.IsLive(manager))
            manager.ChangeScene(SceneNames.MissionsLoading);
        else
            Scenes.Load(SceneNames.MissionsLoading);
    }
}
