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
        var c = ControllerOf(hero);
        if (c != null)
            c.IsCustomAction = busy;
    }

    /// <summary>Turns the hero to its attack target (the lock target, else an enemy just in front) as a move starts.</summary>
    public static void Aim(SceneObject? hero, float holdSeconds) => ControllerOf(hero)?.AimAttack(holdSeconds);

    static PlayerController? ControllerOf(SceneObject? hero) => hero != null && hero.IsAlive ? hero.GetComponent<PlayerController>() : null;
}
