using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

public abstract partial class CharacterBase
{
    /// <summary>The last hit taken; a death push goes away from it.</summary>
    public Vector3? LastHitFrom { get; private set; }

    /// <summary>Takes a hit: loses its value in health, then flinches or tumbles as the record asks. The dead take nothing.</summary>
    public void ApplyHit(DamageRecord damage)
    {
        if (IsDead)
            return;
        LastHitFrom = damage.sender != null ? damage.sender.Position : damage.hitPosition;
        SetHealth(CurrentHealth - Math.Max(0, damage.value));
        ShowHitFeedback(damage);
        if (IsDead)
            return;
        if (damage.ragdoll)
            OnKnockedDown(damage);
        else if (damage.hitReaction)
            OnHitReaction(damage);
    }

    /// <summary>Horizontal direction from the last hit's source toward this character (its back when unknown).</summary>
    protected Vector3 AwayFromLastHit()
    {
        if (LastHitFrom is Vector3 from)
        {
            var d = MathUtil.Flat(Transform.Position - from);
            if (d.LengthSquared() > 1e-6f)
                return Vector3.Normalize(d);
        }
        var back = -MathUtil.Flat(Transform.Forward);
        return back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : -Vector3.UnitZ;
    }
}
