using HeroCity.Engine;

namespace HeroCity.Game.Playtest;

/// <summary>
/// The screens between the bot and play: ad cards, cut scenes, objective panels, a pause left open, the rate-us card,
/// and the way from the main menu into the missions. Each is closed by a click on its named button, as a person taps
/// it, at most one look (and click) every few frames. On an end screen the demo goes on after a moment: the next level once won,
/// a retry once failed.
/// </summary>
internal sealed class BotScreens
{
    // A look over the screen for a button to press, as often as a person glances at it; each look searches the scene.
    const int LookEveryFrames = 12;

    /// <summary>Real seconds an end screen stays up before the demo moves on, so a watcher can read it.</summary>
    const double EndScreenSeconds = 3;

    // In the order they are tried: a card in front first, the panel behind it after.
    static readonly string[] closers =
    {
        "AdClose", "AdSkip", "no", "skipCutSceneButton", "skipObjective", "OkButton", "ObjText", "resume", "ResumeGame",
    };

    static readonly string[] afterWin = { "next", "OnNextLevel" };
    static readonly string[] afterFail = { "levelFailRestart", "RestartLevel1" };
    static readonly string[] intoMissions = { "Missions", "GoToModeSelection" };
    static readonly string[] outOfEmptyMission = { "pauseMainMenu", "pauseBtn" };

    long nextLook;
    double endSeenAt = -1;

    /// <summary>Whether the bot goes on past an end screen (the demo) or leaves it for its caller to read.</summary>
    public bool PlayOn { get; set; } = true;

    /// <summary>Clicks the first screen button that waits for one; true when it clicked.</summary>
    public bool Tend(Runtime rt, BotHands hands, BotOutcome outcome)
    {
        if (hands.Frame < nextLook)
            return false;
        nextLook = hands.Frame + LookEveryFrames;
        string scene = rt.ActiveScene.Name;
        if (outcome != BotOutcome.InPlay)
        {
            if (!PlayOn)
                return false;
            if (endSeenAt < 0)
                endSeenAt = rt.Clock.RealNow;
            // A card over the end screen (rate us, an ad) goes first; the end screen itself after a moment.
            if (TryClick(rt, hands, closers))
                return true;
            return rt.Clock.RealNow - endSeenAt >= EndScreenSeconds && TryClick(rt, hands, outcome == BotOutcome.Won ? afterWin : afterFail);
        }
        endSeenAt = -1;
        // The missions scene opened with no mission stored: back to the menu, whose Missions button stores one.
        if (scene == SceneNames.Missions && LevelsManager._instance is { } lm && GameRefs.IsLive(lm) && lm.levelNo is < 1 or > 10)
            return TryClick(rt, hands, outOfEmptyMission);
        if (TryClick(rt, hands, closers))
            return true;
        return scene == SceneNames.MainMenu && TryClick(rt, hands, intoMissions);
    }

    bool TryClick(Runtime rt, BotHands hands, string[] names)
    {
        for (int i = 0; i < names.Length; i++)
        {
            var target = rt.Ui.FindClickable(names[i]);
            if (target == null || target.GetComponent<UiButton>() is { Interactable: false })
                continue;
            if (hands.Click(rt, target))
                return true;
        }
        return false;
    }
}
