using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>One hit: how much, from whom, to whom, where, and how the receiver reacts.</summary>
public sealed class DamageRecord : ICloneRemappable
{
    /// <summary>Stamina a blocked hit costs the receiver, unless a record says otherwise.</summary>
    public const float DefaultStaminaCost = 3f;

    /// <summary>Seconds a receiver needs to recover from a hit, unless a record says otherwise.</summary>
    public const float DefaultRecoveryDelay = 0.25f;

    public int value = 15;

    public Transform? sender;

    public Transform? receiver;

    /// <summary>Where the hit landed, in world space; null when the attacker gave no point.</summary>
    public Vector3? hitPosition;

    /// <summary>The receiver flinches and is pushed back a little.</summary>
    public bool hitReaction = true;

    /// <summary>The receiver loses its footing and tumbles with physics.</summary>
    public bool ragdoll;

    public float staminaCost = DefaultStaminaCost;

    public float recoveryDelay = DefaultRecoveryDelay;

    /// <summary>The kit's default record (designers start from it).</summary>
    public DamageRecord()
    {
    }

    /// <summary>A hit of <paramref name="value"/> with a hit reaction and the kit's defaults; no sender, receiver or point.</summary>
    public DamageRecord(int value) => this.value = value;

    /// <summary>A copy of every field of <paramref name="other"/>; the copy always has its hit reaction on.</summary>
    public DamageRecord(DamageRecord other)
    {
        value = other.value;
        sender = other.sender;
        receiver = other.receiver;
        hitPosition = other.hitPosition;
        ragdoll = other.ragdoll;
        staminaCost = other.staminaCost;
        recoveryDelay = other.recoveryDelay;
        hitReaction = true;
    }

    object ICloneRemappable.CloneRemapped(Func<object?, object?> map) => new DamageRecord(this)
    {
        sender = (Transform?)map(sender),
        receiver = (Transform?)map(receiver),
        hitReaction = hitReaction,
    };

    public override string ToString() => $"DamageRecord {value} from {sender?.Owner.Name ?? "nobody"}";
}
