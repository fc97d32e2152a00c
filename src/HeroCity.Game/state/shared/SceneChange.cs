using HeroCity.Engine;

namespace HeroCity.Game.State.Shared;

/// <summary>How the game's own buttons and keys leave a scene.</summary>
public static class SceneChange
{
    /// <summary>Through the game manager when one lives (scene changes are its job), else straight to the loader.</summary>
    public static void To(string scene) => To(scene, GameManager.Instance);

    /// <summary>The same with a manager the caller has looked up (and complained about when it is missing).</summary>
    public static void To(string scene, GameManager? manager)
    {
        if (GameRefs.IsLive(manager))
            manager.ChangeScene(scene);
        else
            Scenes.Load(scene);
    }
}
