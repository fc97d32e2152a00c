namespace HeroCity.Kits.Characters;

/// <summary>Something that loses health to a hit.</summary>
public interface IDamageReceiver
{
    void TakeDamage(DamageRecord damage);
}

/// <summary>Something that answers an attack itself (blocks, parries, passes it on) instead of simply taking damage.</summary>
public interface IAttackReceiver
{
    void ReceiveAttack(DamageRecord damage);
}
