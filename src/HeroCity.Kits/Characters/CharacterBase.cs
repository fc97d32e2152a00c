using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>What every character has: health up to a maximum, and one death notification per death.</summary>
public abstract partial class CharacterBase : Behaviour, IOutOfPlay
{
    /// <summary>Maximum health; designers and the level set-up write it.</summary>
    public int maxHealth = 100;

    float health = -1f;

    /// <summary>Raised once when health reaches 0.</summary>
    public event Action<CharacterBase>? Died;

    /// <summary>Raised with (current, maximum) whenever the current health changes; health bars listen.</summary>
    public event Action<float, float>? HealthChanged;

    public float CurrentHealth => health < 0 ? maxHealth : health;

    // Scripts can then ask about characters (their health, the lock target) in any scene that has one.
    protected override void OnCreate() => CharacterScriptQueries.Register(Owner.Scene?.Runtime);

    public bool IsDead { get; private set; }

    /// <summary>A dead character's body stays in the scene but is out of play.</summary>
    public bool IsOutOfPlay => IsDead;

    /// <summary>Sets the current health (clamped to 0..maxHealth); reaching 0 kills the character.</summary>
    public void SetHealth(float value)
    {
        if (IsDead)
            return;
        float before = CurrentHealth;
        health = Math.Clamp(value, 0f, Math.Max(0, maxHealth));
        if (health != before)
            HealthChanged?.Invoke(health, maxHealth);
        if (health <= 0f)
            Die();
    }

    void Die()
    {
        if (IsDead)
            return;
        IsDead = true;
        OnDied();
        Died?.Invoke(this);
    }

    /// <summary>The character's own reaction to death (fall, stop acting), before the notifications go out.</summary>
    protected virtual void OnDied()
    {
    }
}
