using System.Globalization;
using HeroCity.Engine;

namespace HeroCity.Game.State.Levels.Glue;

/// <summary>The HUD's "N / target" read-out of the level's enemy deaths; rewritten only when a number changes.</summary>
public sealed class KillCounter : Behaviour
{
    public UiText? label;

    int shownKilled = -1;
    int shownTarget = -1;

    protected override void OnUpdate()
    {
        var m = GamePlayManager.instance;
        if (!GameRefs.IsLive(m) || label == null)
            return;
        int target = m.CurrentLevel?.EnemiesToKill ?? 0;
        int killed = Math.Min(m.killed, target);
        if (killed == shownKilled && target == shownTarget)
            return;
        shownKilled = killed;
        shownTarget = target;
        label.Text = killed.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);
    }
}
