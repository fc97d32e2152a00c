using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

public sealed partial class AIController
{
    public int attackDamage = 10;

    /// <summary>Reach of a punch, in metres between centres.</summary>
    public float attackRange = 1.5f;

    public float attackCooldown = 1.2f;

    /// <summary>Seconds from the start of a punch to the moment it lands.</summary>
    public float attackHitDelay = 0.35f;

    /// <summary>With a weapon the enemy keeps its distance and shoots instead of punching.</summary>
    public ShooterWeapon? weapon;

    public float shootRange = 9f;

    /// <summary>False when another component pulls the trigger (a burst shooter): the enemy still closes to
    /// <see cref="shootRange"/> and faces its target, and its weapon is still put away at death.</summary>
    public bool firesItself = true;
    public float shootInterval = 1.1f;

    /// <summary>Height above the target's feet that shots aim at.</summary>
    public float aimHeight = 1.2f;

    // One record per enemy, refilled for each hit, so fights allocate nothing; receivers copy what they keep.
    DamageRecord? hitRecord;
    float nextAttack;
    float hitAt = -1f;

    float AttackReach => weapon != null ? shootRange : attackRange;

    /// <summary>Attacks started so far (punches or shots).</summary>
    public int AttackCount { get; private set; }

    void UpdateCombat(float dist)
    {
        float now = Time.Now;
        if (hitAt >= 0f && now >= hitAt)
        {
            hitAt = -1f;
            LandPunch(dist);
        }
        if (weapon != null && !firesItself)
            return;
        if (State != AIState.Attack)
        {
            if (weapon != null)
                CharacterAnimator?.SetBool(AnimatorNames.Shoot, false);
            return;
        }
        if (now < nextAttack)
            return;
        nextAttack = now + (weapon != null ? shootInterval : attackCooldown);
        AttackCount++;
        if (weapon != null)
        {
            var a = CharacterAnimator;
            if (a != null)
            {
                a.SetBool(AnimatorNames.Shoot, true);
                a.SetBool(AnimatorNames.ShootToIdle, false);
            }
            weapon.ShootEffect(target!.Transform.Position + Vector3.UnitY * aimHeight, Owner);
            return;
        }
        CharacterAnimator?.SetTrigger(AnimatorNames.Attack);
        hitAt = now + attackHitDelay;
    }

    void LandPunch(float dist)
    {
        // The target may have stepped away or round during the wind-up.
        if (target == null || dist > attackRange * 1.3f)
            return;
        var to = MathUtil.Flat(target.Transform.Position - Transform.Position);
        if (to.LengthSquared() > 1e-4f && Vector3.Dot(Vector3.Normalize(to), MathUtil.Flat(Transform.Forward)) < 0.2f)
            return;
        var r = hitRecord ??= new DamageRecord(attackDamage);
        r.value = attackDamage;
        r.sender = Transform;
        r.receiver = target.Transform;
        r.hitPosition = target.Transform.Position + Vector3.UnitY * aimHeight;
        r.hitReaction = true;
        r.ragdoll = false;
        DamageUtility.ApplyDamage(target, r);
    }

    protected override void OnDied()
    {
        State = AIState.Dead;
        hitAt = -1f;
        if (agent != null)
        {
            agent.ResetPath();
            agent.Enabled = false;
        }
        if (weapon != null)
        {
            weapon.Enabled = false;
            var a = CharacterAnimator;
            if (a != null)
            {
                a.SetBool(AnimatorNames.Shoot, false);
                a.SetBool(AnimatorNames.ShootToIdle, true);
            }
        }
        FallDead();
    }
}
