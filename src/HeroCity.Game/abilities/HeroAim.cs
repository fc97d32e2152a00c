using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Abilities;

/// <summary>Turns the hero to its attack target (the lock target, else an enemy just in front) as a move starts.</summary>
static class HeroAim
{
    public static void At(SceneObject? hero, float holdSeconds)
    {
        var c = hero != null && hero.IsAlive ? hero.GetComponent<PlayerController>() : null;
        c?.AimAttack(holdSeconds);
    }
}
