using HeroCity.Engine;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>The skip button's target: ends whichever cut scene is playing through its manager.</summary>
public sealed class SkipCutScene : Behaviour
{
    public void Skip()
    {
        var current = cutscenManager.instance;
        if (current == null || !current.IsAlive)
        {
            GameLog.Warning("Skip pressed with no cut scene playing.");
            return;
        }
        current.cutSceneEnd();
    }
}
