/*
 * Moves the menu between panels by switching each one on or off explicitly; no previous panel is
 * remembered, so each way back names what it restores. StoryMode goes through LevelSelection,
 * while HitMode goes straight to the loading scene. Mode and level choices are passed on through
 * the game manager, and the player name through Prefs. Without a manager the choices are not
 * recorded, but the panels and scenes still change.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Menus;

// Moving between the menu's panels.
public sealed partial class MainMenuHandler
{
    public void GoToModeSelection() => Set(ModeSelectoin, true, nameof(ModeSelectoin));

    public void BackModeSelection() => Set(ModeSelectoin, false, nameof(ModeSelectoin));

    /// <summary>
    /// Unlike BackModeSelection, this also brings back the logo, which PlayButtonClick and
    /// StoryMode hide.
    /// </summary>
    public void Back()
    {
        Set(ModeSelectoin, false, nameof(ModeSelectoin));
        Set(Logo, true, nameof(Logo));
    }

    public void SelectMode(int value)
    {
        // A mode without a highlight is not one the menu offers; storing it would send the level an unknown mode.
        if (value < 0 || value >= modesHighlighter.Length)
        {
            GameLog.Warning($"Menu: there is no mode {value} (0 to {modesHighlighter.Length - 1}); the mode stays as it is.");
            return;
        }
        var gm = Manager();
        if (gm != null)
            gm.selectedMode = value;
        // All highlights go off before one goes on, so a single mode is lit: with 3 entries, value
        // 2 clears entries 0 to 2 and then lights entry 2.
        for (int i = 0; i < modesHighlighter.Length; i++)
            Set(modesHighlighter[i], false, nameof(modesHighlighter) + "[" + i + "]");
        var chosen = GameRefs.At(this, modesHighlighter, value, nameof(modesHighlighter));
        chosen?.SetActive(true);
    }

    /// <summary>
    /// Leaves SelectedLevel alone: the level panel sets it when it starts and again on each valid
    /// press.
    /// </summary>
    public void StoryMode()
    {
        var gm = Manager();
        if (gm != null)
            gm.GameMode = 2;
        Set(ModeSelectoin, false, nameof(ModeSelectoin));
        Set(LevelSelection, true, nameof(LevelSelection));
        GameLog.Info("story mode");
        Set(Logo, false, nameof(Logo));
        // The hero selection is skipped on this road.
        MenuSound.Current.PlayClick();
    }

    public void HitMode()
    {
        if (Manager() is { } gm)
        {
            // No panel asks for a level on this route, so level 1 is set here, before the scene
            // change is requested.
            gm.SelectedLevel = 1;
            gm.GameMode = 1;
        }
        MenuRefs.ChangeScene(this, SceneNames.Loading);
    }

    /// <summary>
    /// Hides the info, social and rename panels as well; SettingBtn opens the same settings panel
    /// but leaves those as they are.
    /// </summary>
    public void SettingsButtonClick()
    {
        MenuSound.Current.PlayClick();
        Set(SettingPanel, true, nameof(SettingPanel));
        Set(Socialmediabutton, false, nameof(Socialmediabutton));
        Set(InfoPannel, false, nameof(InfoPannel));
        Set(Logo, false, nameof(Logo));
        Set(ChangeNamePannel, false, nameof(ChangeNamePannel));
    }

    public void SettingBtn()
    {
        MenuSound.Current.PlayClick();
        OnGameSettingPannelShow();
        Set(Logo, false, nameof(Logo));
    }

    public void OnGameSettingPannelShow() => Set(SettingPanel, true, nameof(SettingPanel));

    /// <summary>
    /// Hides both panels whichever was open, so it can close the settings as well as the level
    /// selection.
    /// </summary>
    public void Cross()
    {
        Set(Logo, true, nameof(Logo));
        Set(SettingPanel, false, nameof(SettingPanel));
        Set(LevelSelection, false, nameof(LevelSelection));
    }

    public void ShareButtonClick()
    {
        MenuSound.Current.PlayClick();
        Set(Socialmediabutton, true, nameof(Socialmediabutton));
        Set(SettingButton, false, nameof(SettingButton));
        Set(InfoPannel, false, nameof(InfoPannel));
        Set(ChangeNamePannel, false, nameof(ChangeNamePannel));
    }

    public void InfoButtonClick()
    {
        MenuSound.Current.PlayClick();
        Set(InfoPannel, true, nameof(InfoPannel));
        Set(SettingPanel, false, nameof(SettingPanel));
        Set(Socialmediabutton, false, nameof(Socialmediabutton));
        Set(ChangeNamePannel, false, nameof(ChangeNamePannel));
    }

    public void TutorialButtonClick() => Set(TutorialPannel, true, nameof(TutorialPannel));

    public void ChangeNameButtonClick()
    {
        MenuSound.Current.PlayClick();
        Set(ChangeNamePannel, true, nameof(ChangeNamePannel));
        Set(Logo, false, nameof(Logo));
    }

    public void ExitButtonClick()
    {
        Set(Logo, false, nameof(Logo));
        Set(ExitDialog, true, nameof(ExitDialog));
    }

    public void Yes() => App.Quit();

    /// <summary>
    /// Undoes ExitButtonClick, which swapped the logo for the dialog.
    /// </summary>
    public void No()
    {
        Set(ExitDialog, false, nameof(ExitDialog));
        Set(Logo, true, nameof(Logo));
    }

    public void LeaderBoardButtonClick()
    {
        if (GameRefs.Has(this, LeaderBoardPannel, nameof(LeaderBoardPannel)))
        {
            // The parent is what gets opened; the panel's own active state is left alone, so it
            // appears only if it is already on.
            var parent = LeaderBoardPannel.Transform.Parent?.Owner;
            if (parent != null)
                parent.SetActive(true);
            else
                GameRefs.WarnOnce(this, "LeaderBoardPannel.parent", "LeaderBoardPannel has no parent panel to open");
        }
    }

    /// <summary>
    /// LeaderboardRecords calls this after it has filled in its text, so the button opens onto
    /// finished records.
    /// </summary>
    public void OnLeaderboardReadyToShow()
    {
        if (GameRefs.Has(this, LeaderboardButton, nameof(LeaderboardButton)))
            LeaderboardButton.Interactable = true;
    }

    /// <summary>
    /// Returns to the hero selection, restoring what selectplayerClick took away: its panel, the
    /// backdrop and model, and the native banner.
    /// </summary>
    public void levelBAckBtn()
    {
        Set(LevelSelection, false, nameof(LevelSelection));
        activeEnv(true);
        Set(playerSelectionPanel, true, nameof(playerSelectionPanel));
        MenuAds.Current.ShowNativeBanner();
    }

    /// <summary>Shows <paramref name="playerName"/> and keeps it, to be shown again at the next visit.</summary>
    public void UpdatePlayerName(string playerName)
    {
        // A null name is kept as an empty one, which LeaderboardRecords then lists as "Hero".
        playerName ??= "";
        if (GameRefs.Has(this, NameText, nameof(NameText)))
            NameText.Text = playerName;
        Prefs.SetString(PrefKeys.PlayerName, playerName);
        // OnStart and LeaderboardRecords use the stored name only when this flag is "yes", so the
        // two keys belong together. Both are written even when there is no NameText to show the
        // name.
        Prefs.SetString(PrefKeys.SetPlayerName, "yes");
    }

    GameManager? Manager() => MenuRefs.Manager(this);
}
