using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

public static class DamageUtility
{
    /// <summary>
    /// Hands a hit to an object: its attack receiver gets it as an attack; without one, every damage receiver on the
    /// object takes it; an object with neither ignores it.
    /// </summary>
    public static void ApplyDamage(SceneObject? target, DamageRecord damage)
    {
        if (target == null || !target.IsAlive)
            return;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IAttackReceiver attack && !comps[i].IsDestroyed)
            {
                attack.ReceiveAttack(damage);
                return;
            }
        }
        // Index loop: a receiver may add or remove components while it reacts.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IDamageReceiver receiver && !comps[i].IsDestroyed)
                receiver.TakeDamage(damage);
        }
    }
}
