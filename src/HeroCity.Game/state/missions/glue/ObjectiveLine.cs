using HeroCity.Engine;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>The objective of the level in play with its live progress ("Defeat the gang — 1 of 2"); hidden while no level runs.</summary>
public sealed class ObjectiveLine : Behaviour
{
    public UiText? text;

    /// <summary>What shows the line (its box); off while there is no objective.</summary>
    public SceneObject? box;

    MissionGoal? shownGoal;
    int shownDefeated = -1;
    int shownTotal = -1;

    protected override void OnUpdate()
    {
        var goal = MissionGoal.Current;
        if (goal == null || goal.Total == 0)
        {
            Show(false);
            shownGoal = null;
            return;
        }
        Show(true);
        if (goal == shownGoal && goal.Defeated == shownDefeated && goal.Total == shownTotal)
            return;
        shownGoal = goal;
        shownDefeated = goal.Defeated;
        shownTotal = goal.Total;
        if (text != null)
            text.Text = $"{goal.objective} — {shownDefeated} of {shownTotal}";
    }

    void Show(bool on)
    {
        if (box != null && box.ActiveSelf != on)
            box.SetActive(on);
    }
}
