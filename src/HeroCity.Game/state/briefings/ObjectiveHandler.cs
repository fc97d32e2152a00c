using HeroCity.Engine;

namespace HeroCity.Game.State.Briefings;

/// <summary>The objective screen of the level-selection levels: types the chosen level's objective.</summary>
public sealed class ObjectiveHandler : Behaviour
{
    const float SecondsPerCharacter = 0.125f;

    public static ObjectiveHandler? Instance { get => GameSlot<ObjectiveHandler>.Value; set => GameSlot<ObjectiveHandler>.Value = value; }

    /// <summary>Entry k is the objective of level k+1.</summary>
    public string[] ObjectiveDescriptions = Array.Empty<string>();

    public UiText? ObjDesText;

    public UiText? _text;

    public float letterPause = 0;

    public SceneObject? OkButton;

    public string message = "";

    public string story = "";

    Routine? typing;

    protected override void OnCreate()
    {
        if (!GameRefs.IsLive(Instance))
            Instance = this;
        Time.Scale = 1;
    }

    protected override void OnStart()
    {
        int level = SelectedLevel();
        if (level < 1 || level > ObjectiveDescriptions.Length)
        {
            GameLog.Warning($"ObjectiveHandler: no objective for level {level} ({ObjectiveDescriptions.Length} objectives); the objective text is left as it is.");
            return;
        }
        string objective = ObjectiveDescriptions[level - 1] ?? "";
        GameLog.Error("GameManager.Instance.SelectedLevel" + objective);
        story = objective;
        if (GameRefs.Has(this, _text, nameof(_text)))
            typing = StartRoutine(Typewriter.Type(_text, story, SecondsPerCharacter));
    }

    int SelectedLevel()
    {
        var manager = GameManager.Instance;
        if (GameRefs.Has(this, manager, "GameManager"))
            return manager.SelectedLevel;
        // Without the menus' state the level reads as the one a fresh start selects.
        return 1;
    }

    /// <summary>Closes the objective screen.</summary>
    public void OkButtonClick() => Owner.SetActive(false);

    /// <summary>Shows the whole objective at once with the OK button.</summary>
    public void ObjText()
    {
        GameRefs.SetActive(this, OkButton, true, nameof(OkButton));
        // The whole text is in; typing on would write the rest a second time.
        StopRoutine(typing);
        typing = null;
        if (GameRefs.Has(this, _text, nameof(_text)))
            _text.Text = story;
    }
}
