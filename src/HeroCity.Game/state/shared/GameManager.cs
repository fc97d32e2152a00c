using HeroCity.Engine;

namespace HeroCity.Game.State.Shared;

/// <summary>What the menus picked (level and modes); the first one lives for the whole run.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? Instance { get => GameSlot<GameManager>.Value; set => GameSlot<GameManager>.Value = value; }

    public GameData? GData;

    public int SelectedLevel = 1;

    public int GameMode = 1;

    public int selectedMode = 0;

    protected override void OnCreate()
    {
        if (!GameRefs.IsLive(Instance))
        {
            Instance = this;
            SceneObject.MarkPersistent(Owner);
            return;
        }
        // A reloaded menu brings its own copy; the first one keeps the choices made so far.
        SceneObject.Destroy(Owner);
    }

    /// <summary>Replaces the open scene with the named one.</summary>
    public void ChangeScene(string SceneName) => Scenes.Load(SceneName);
}
