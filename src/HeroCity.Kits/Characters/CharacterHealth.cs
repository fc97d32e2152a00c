using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>The damage receiver of a character: hits land here and go to the character on this object or above it.</summary>
public sealed class CharacterHealth : Behaviour, IDamageReceiver
{
    CharacterBase? character;
    bool warned;

    public CharacterBase? Character => character ??= GetComponentInParent<CharacterBase>();

    public float CurrentHealth => Character?.CurrentHealth ?? 0f;

    public void TakeDamage(DamageRecord damage)
    {
        var c = Character;
        if (c == null)
        {
            if (!warned)
                GameLog.Warning($"{Owner.Name}: CharacterHealth has no character on its object or above it; hits are ignored.");
            warned = true;
            return;
        }
        c.ApplyHit(damage);
    }
}
