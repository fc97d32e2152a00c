/*
 * Listens, while enabled, to the Died event of the CharacterBase on its own object and answers a
 * death with a routine that waits, then revives.
 */
using System.Collections;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Playground;

/// <summary>Where nothing ends the game, a hero who falls gets back on his feet after <see cref="delay"/> seconds.</summary>
public sealed class FallenHeroRevival : Behaviour
{
    public float delay = 3f;

    CharacterBase? hero;

    protected override void OnEnable()
    {
        hero = GetComponent<CharacterBase>();
        if (!GameRefs.Has(this, hero, "CharacterBase"))
            return;
        hero.Died += OnDied;
    }

    protected override void OnDisable()
    {
        // Null when OnEnable found no CharacterBase, in which case nothing was subscribed.
        if (hero != null)
            hero.Died -= OnDied;
    }

    void OnDied(CharacterBase c)
    {
        GameLog.Info($"{c.Owner.Name} is down; back on his feet in {delay:0.#} s.");
        StartRoutine(StandAgain(c));
    }

    IEnumerator StandAgain(CharacterBase c)
    {
        yield return Wait.Seconds(delay);
        // The character can be destroyed during the wait, so it is checked again before Revive.
        if (!c.IsAlive)
            yield break;
        c.Revive();
        GameLog.Info($"{c.Owner.Name} is back on his feet.");
    }
}
