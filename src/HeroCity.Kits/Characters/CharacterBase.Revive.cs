using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

public abstract partial class CharacterBase
{
    /// <summary>Raised when a dead character is brought back on its feet.</summary>
    public event Action<CharacterBase>? Revived;

    /// <summary>Back from the dead: full health, on its feet, its death pose cleared. The living are left alone.</summary>
    public void Revive()
    {
        if (!IsDead)
            return;
        IsDead = false;
        health = Math.Max(1, maxHealth);
        HealthChanged?.Invoke(health, maxHealth);
        var a = CharacterAnimator;
        a?.SetBool(AnimatorNames.Dead, false);
        StandUp();
        var b = Body;
        if (b != null && !b.IsKinematic)
            b.Velocity = System.Numerics.Vector3.Zero;
        OnRevived();
        Revived?.Invoke(this);
    }

    /// <summary>The character's own return to action after <see cref="Revive"/>.</summary>
    protected virtual void OnRevived()
    {
    }
}
