using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>
/// The level-selection panel: opens the levels the stored progress allows, marks the pressed level, records it in the
/// game manager, and goes to play (Next) or reloads the menu (Back).
/// </summary>
public sealed class LevelSelectionHandler : Behaviour
{
    /// <summary>Most levels beyond the first the progress can open.</summary>
    public const int MaxUnlocked = 10;

    /// <summary>The number of the last level: every level up to it can be completed and stored.</summary>
    public const int HighestLevel = MaxUnlocked + 1;

    public SceneObject?[] LockObjs = Array.Empty<SceneObject?>();
    public SceneObject?[] LevelObjs = Array.Empty<SceneObject?>();
    public int LvlUnlocked;
    public Sprite? normal;
    public Sprite? selected;

    protected override void OnStart()
    {
        int stored = Prefs.GetInt(PrefKeys.UnlockLevel, PrefKeys.UnlockLevelDefault);
        // The stored value is left as it is: a later win stores the next level the usual way. Below 0 opens no
        // level past the first, as 0 does.
        LvlUnlocked = Math.Min(stored, MaxUnlocked);
        // Winning the last level stores its number, one past the cap, so only a value no win can store is odd.
        if (stored is < 0 or > HighestLevel)
            GameLog.Warning($"Level selection: stored \"{PrefKeys.UnlockLevel}\" is {stored}, outside 0 to {HighestLevel}; {Math.Max(0, LvlUnlocked) + 1} level(s) open.");
        UnlockLevels();
        if (Manager() is { } gm)
            gm.SelectedLevel = 1;
    }

    /// <summary>
    /// Only opens, never locks: levels past LvlUnlocked keep the state the scene gave them. With
    /// progress 3, locks 0 to 2 are hidden and LevelObjs 1 to 3, which are levels 2 to 4, become
    /// pressable; zero or less opens nothing.
    /// </summary>
    public void UnlockLevels()
    {
        for (int i = 1; i <= LvlUnlocked; i++)
        {
            GameRefs.At(this, LockObjs, i - 1, nameof(LockObjs))?.SetActive(false);
            var button = GameRefs.At(this, LevelObjs, i, nameof(LevelObjs))?.GetComponent<UiButton>();
            if (button != null)
                button.Interactable = true;
        }
    }

    public void LevelButtonPressed(int val)
    {
        if (val < 1 || val > LevelObjs.Length)
        {
            GameLog.Warning($"Level selection: there is no level button {val} (1 to {LevelObjs.Length}); the selection stays as it is.");
            return;
        }
        if (Manager() is { } gm)
            gm.SelectedLevel = val;
        // Each entry is reset first, the pressed one included, so that a single level ends up with
        // the selected picture; pressing 3 then marks LevelObjs[2].
        for (int i = 0; i < LevelObjs.Length; i++)
        {
            var level = GameRefs.At(this, LevelObjs, i, nameof(LevelObjs));
            if (level == null)
                continue;
            var children = level.Transform.Children;
            if (children.Count > 0)
                children[0].Owner.SetActive(false);
            SetPicture(level, normal);
        }
        var chosen = GameRefs.At(this, LevelObjs, val - 1, nameof(LevelObjs));
        if (chosen != null)
            SetPicture(chosen, selected);
    }

    static void SetPicture(SceneObject level, Sprite? sprite)
    {
        var image = level.GetComponent<UiImage>();
        if (image != null)
            image.Sprite = sprite;
    }

    public void NextButtonClick()
    {
        Load(SceneNames.Loading);
        MenuAds.Current.ShowInterstitialAd();
    }

    public void BackButtonClick() => Load(SceneNames.MainMenu);

    void Load(string scene) => MenuRefs.ChangeScene(this, scene);

    GameManager? Manager() => MenuRefs.Manager(this);
}
