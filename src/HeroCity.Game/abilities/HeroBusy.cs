using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Abilities;

/// <summary>
/// Marks the hero as in a custom action while a move plays: the controller holds it still, jumps and rolls wait, and
/// a lock request waits for the move to end.
/// </summary>
static class HeroBusy
{
    public static void Set(SceneObject? hero, bool busy)
    {
        var c = hero != null && hero.IsAlive ? hero.GetComponent<PlayerController>() : null;
        if (c != null)
            c.IsCustomAction = busy;
    }
}
