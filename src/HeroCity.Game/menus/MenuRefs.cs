using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The menus' way to the game manager: a missing one is logged once per component and the scene still changes.</summary>
internal static class MenuRefs
{
    public static GameManager? Manager(Component owner)
    {
        var gm = GameManager.Instance;
        if (GameRefs.IsLive(gm))
            return gm;
        GameRefs.WarnOnce(owner, nameof(GameManager), "there is no GameManager in the menu scene");
        return null;
    }

    /// <summary>Through the game manager when there is one, else straight to the loader.</summary>
    public static void ChangeScene(Component owner, string scene) => SceneChange.To(scene, Manager(owner));
}
