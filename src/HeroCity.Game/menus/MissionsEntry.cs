using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The Missions button: makes sure a mission is stored, then goes to the missions' loading screen.</summary>
public sealed class MissionsEntry : Behaviour
{

    public void OpenMissions()
    {
        // First run, or the campaign finished: start again from the first mission.
        int level = Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault);
        if (!MissionFacts.IsMission(level))
        {
            // Winning the last mission stores the one after it.
            if (level == MissionFacts.Count + 1)
                GameLog.Info($"Missions: all {MissionFacts.Count} missions are done; the campaign starts again from mission 1.");
            else if (level != PrefKeys.LevelNoDefault)
                GameLog.Warning($"Missions: stored \"{PrefKeys.LevelNo}\" is {level}, not a mission from 1 to {MissionFacts.Count}; mission 1 is played.");
            Prefs.SetInt(PrefKeys.LevelNo, 1);
        }
        SceneChange.To(SceneNames.MissionsLoading);
    }
}
