using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>
/// Plays the player's menu paths round and round by clicking named buttons: the hero selection and level 1 into
/// the play scene and back by its pause menu, then the missions and back. A step counts as done once the next
/// step's button can be clicked; a step stuck for a few seconds closes what may cover it (an ad, a briefing).
/// </summary>
internal sealed class MenuPathDriver
{
    static readonly string[] Steps =
    {
        "PlayButton", "NextBtn", "Level1", "NextButtonClick", "pauseBtn", "HomeButton",
        "GoToModeSelection", "Missions", "skipCutSceneButton", "pauseBtn", "pauseMainMenu",
    };

    static readonly string[] Covers = { "OkButton", "skipObjective", "skipCutSceneButton" };

    const int FramesBetweenClicks = 40;
    // Tries of one step (one every FramesBetweenClicks) before what may cover it is closed.
    const int StuckTries = 6;

    int step;
    int sinceClick;
    int stuck;
    bool clickedStep;
    bool releaseMouse;

    /// <summary>The button the driver is at, for the bench's line when the walk ends.</summary>
    public string Step => Steps[step];

    public void BeforeFrame(Runtime rt)
    {
        var input = rt.Input;
        if (releaseMouse)
        {
            input.SetMouseButton(MouseButton.Left, false);
            releaseMouse = false;
        }
        input.SetKey(Key.Escape, false);
        if (++sinceClick <= FramesBetweenClicks)
            return;
        // An interstitial covers everything; its close button shows once its delay is over.
        if (Click(rt, "AdClose"))
            return;
        if (clickedStep && rt.Ui.FindClickable(Steps[(step + 1) % Steps.Length]) != null)
        {
            step = (step + 1) % Steps.Length;
            clickedStep = false;
            stuck = 0;
        }
        if (++stuck >= StuckTries)
        {
            stuck = 0;
            foreach (var cover in Covers)
            {
                if (Click(rt, cover))
                    return;
            }
            input.SetKey(Key.Escape, true);
            sinceClick = 0;
            return;
        }
        clickedStep |= Click(rt, Steps[step]);
    }

    bool Click(Runtime rt, string name)
    {
        var target = rt.Ui.FindClickable(name);
        if (target == null)
            return false;
        rt.Input.SetMousePosition(rt.Ui.CenterOf(target));
        rt.Input.SetMouseButton(MouseButton.Left, true);
        releaseMouse = true;
        sinceClick = 0;
        return true;
    }
}
