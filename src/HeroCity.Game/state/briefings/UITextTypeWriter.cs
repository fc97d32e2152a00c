using System.Collections;
using HeroCity.Engine;

namespace HeroCity.Game.State.Briefings;

/// <summary>Types the mission's briefing into the text on its own object, once, when it first starts.</summary>
public sealed class UITextTypeWriter : Behaviour
{
    const float SecondsPerCharacter = 0.1f;

    public UiText? txt;

    public string story = "";

    protected override void OnStart()
    {
        txt = GetComponent<UiText>();
        if (!GameRefs.Has(this, txt, "text component on this object"))
            return;
        // Outside the missions the designer's text is typed instead.
        if (MissionFacts.TryGet(Prefs.GetInt(PrefKeys.LevelNo, PrefKeys.LevelNoDefault), out var mission))
            txt.Text = mission.Briefing;
        story = txt.Text;
        txt.Text = "";
        StartRoutine(PlayText(txt));
    }

    IEnumerator PlayText(UiText target)
    {
        yield return Typewriter.Type(target, story, SecondsPerCharacter);
        var levels = LevelsManager._instance;
        var cut = cutscenManager.instance;
        // A cut scene was shown and has ended: its container can go.
        if (GameRefs.IsLive(levels) && levels.cutFlag && GameRefs.IsLive(cut) && cut.isSkip)
            GameRefs.SetActive(levels, levels.cutObj, false, nameof(LevelsManager.cutObj));
    }
}
