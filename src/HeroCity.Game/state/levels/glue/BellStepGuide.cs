using HeroCity.Engine;
using HeroCity.Kits.Minimap;

namespace HeroCity.Game.State.Levels.Glue;

/// <summary>
/// What leads the hero to the bell (its minimap marker, its guide arrows) shows until the bell has rung; then the
/// arrows to the fight come on.
/// </summary>
public sealed class BellStepGuide : Behaviour
{
    public SceneObject?[] arrows = Array.Empty<SceneObject?>();

    /// <summary>Arrows switched on once the bell has rung (those to the squad).</summary>
    public SceneObject?[] thenArrows = Array.Empty<SceneObject?>();

    bool done;

    // Play begins with the house switched on; each arrow goes out by itself once reached.
    protected override void OnEnable() => SetAll(arrows, !done);

    protected override void OnUpdate()
    {
        var m = GamePlayManager.instance;
        if (done || !GameRefs.IsLive(m) || !m.bellRung)
            return;
        done = true;
        Finish();
    }

    void Finish()
    {
        GetComponent<MinimapMarker>()?.Hide();
        SetAll(arrows, false);
        SetAll(thenArrows, true);
    }

    static void SetAll(SceneObject?[] list, bool on)
    {
        foreach (var a in list)
        {
            if (GameRefs.IsLive(a))
                a.SetActive(on);
        }
    }
}
