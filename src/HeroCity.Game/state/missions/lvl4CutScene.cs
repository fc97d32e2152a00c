using HeroCity.Engine;

namespace HeroCity.Game.State.Missions;

/// <summary>The level-4 scripted scene: a blast at the jail wall, then the level without starting the count-down.</summary>
public sealed class lvl4CutScene : Behaviour
{
    public SceneObject? currentScene;

    public SceneObject? Bang;

    public void cutSceneEnd()
    {
        GameRefs.SetActive(this, currentScene, false, nameof(currentScene));
        var levels = LevelsManager._instance;
        if (!GameRefs.Has(this, levels, "LevelsManager"))
            return;
        levels.isControlsActive(true);
        levels.loadLevel();
        GameRefs.SetActive(levels, levels.cutObj, false, nameof(LevelsManager.cutObj));
    }

    public void bigBang() => GameRefs.SetActive(this, Bang, true, nameof(Bang));
}
