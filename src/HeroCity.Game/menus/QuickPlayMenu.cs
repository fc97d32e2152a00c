using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The first menu's quick play: level 1 in game mode 1, through the loading screen.</summary>
public sealed class QuickPlayMenu : Behaviour
{
    public void HitMode()
    {
        var gm = GameManager.Instance;
        if (gm == null || !gm.IsAlive)
        {
            GameLog.Warning("Quick play needs a GameManager in the menu scene; loading \"Loading\" directly.");
            Scenes.Load(SceneNames.Loading);
            return;
        }
        gm.SelectedLevel = 1;
        gm.GameMode = 1;
        gm.ChangeScene(SceneNames.Loading);
    }
}
