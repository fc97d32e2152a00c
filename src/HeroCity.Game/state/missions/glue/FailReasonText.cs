using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>On the failed screen: says why the mission failed, the hero's fall or the clock, when the screen opens.</summary>
public sealed class FailReasonText : Behaviour
{
    public UiText? text;

    public string heroFell = "The hero fell.";

    public string timeRanOut = "Time ran out.";

    protected override void OnEnable()
    {
        if (text == null)
            return;
        var manager = GamePlaymanager._instance;
        var hero = GameRefs.IsLive(manager) ? manager.character?.GetComponent<CharacterBase>() : null;
        text.Text = hero != null && hero.IsDead ? heroFell : timeRanOut;
    }
}
