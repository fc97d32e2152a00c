using HeroCity.Engine;

namespace HeroCity.Game.State.Levels.Glue;

/// <summary>
/// The objective line under a level's count-down: the step before the fight while it is not done ("Ring the bell at
/// the house"), then the fight with its live progress ("Defeat the gangsters — 1 of 4"). Rewritten only on a change.
/// </summary>
public sealed class LevelObjectiveLine : Behaviour
{
    public UiText? text;

    /// <summary>What shows the line (its box); off while no level is in play.</summary>
    public SceneObject? box;

    /// <summary>Each level's fight, by level index.</summary>
    public string[] goals = Array.Empty<string>();

    /// <summary>Each level's step before the fight, by level index; empty where there is none.</summary>
    public string[] steps = Array.Empty<string>();

    int shownLevel = -1, shownKilled = -1, shownTarget = -1;
    bool shownStep;

    protected override void OnUpdate()
    {
        var m = GamePlayManager.instance;
        var level = GameRefs.IsLive(m) ? m.CurrentLevel : null;
        int index = m?.lvlnumber ?? -1;
        string goal = Entry(goals, index);
        if (level == null || goal.Length == 0)
        {
            Show(false);
            return;
        }
        Show(true);
        string step = Entry(steps, index);
        bool onStep = step.Length > 0 && !m!.bellRung;
        int target = level.EnemiesToKill;
        int killed = Math.Min(m!.killed, target);
        if (index == shownLevel && onStep == shownStep && killed == shownKilled && target == shownTarget)
            return;
        shownLevel = index;
        shownStep = onStep;
        shownKilled = killed;
        shownTarget = target;
        if (text != null)
            text.Text = onStep ? step : $"{goal} — {killed} of {target}";
    }

    static string Entry(string[] list, int index) => index >= 0 && index < list.Length ? list[index] ?? "" : "";

    void Show(bool on)
    {
        if (box != null && box.ActiveSelf != on)
            box.SetActive(on);
    }
}
