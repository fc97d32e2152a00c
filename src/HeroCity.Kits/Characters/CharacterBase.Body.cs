using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

public abstract partial class CharacterBase
{
    RigidBody? body;
    Animator? animator;
    bool partsFound;

    /// <summary>Seconds a knocked-down character lies before it stands up again.</summary>
    public float getUpDelay = 1.5f;

    /// <summary>Speed of the push a hit reaction gives, in m/s.</summary>
    public float hitPushSpeed = 2f;

    /// <summary>Lying on the ground after a knock-down or death, rotating freely with physics.</summary>
    public bool IsTumbling { get; private set; }

    protected float TumbleUntil { get; private set; }

    /// <summary>Until this game time a hit reaction holds the character: its own movement stays off so the push shows.</summary>
    protected float StunnedUntil { get; private set; }

    public bool IsStunned => Time.Now < StunnedUntil;

    protected RigidBody? Body
    {
        get
        {
            FindParts();
            return body;
        }
    }

    protected Animator? CharacterAnimator
    {
        get
        {
            FindParts();
            return animator;
        }
    }

    void FindParts()
    {
        if (partsFound)
            return;
        partsFound = true;
        body = GetComponent<RigidBody>();
        animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);
    }

    /// <summary>Lets physics take the body: rotation free, a push along <paramref name="push"/> (m/s) and a spin.</summary>
    public void Tumble(Vector3 push)
    {
        IsTumbling = true;
        TumbleUntil = Time.Now + getUpDelay;
        var b = Body;
        if (b == null)
            return;
        b.IsKinematic = false;
        b.FreezeRotation = false;
        b.WakeUp();
        b.AddForce(push, ForceMode.VelocityChange);
        // Spin about the horizontal axis across the push so the body topples over backwards.
        var axis = Vector3.Cross(Vector3.UnitY, MathUtil.Flat(push));
        if (axis.LengthSquared() < 1e-6f)
            axis = Transform.Right;
        b.AngularVelocity += Vector3.Normalize(axis) * 4f;
    }

    /// <summary>Back on the feet after a knock-down: upright, rotation frozen again.</summary>
    protected void StandUp()
    {
        IsTumbling = false;
        var b = Body;
        if (b != null)
        {
            b.AngularVelocity = Vector3.Zero;
            b.FreezeRotation = true;
        }
        var f = MathUtil.Flat(Transform.Forward);
        Transform.Rotation = MathUtil.LookRotation(f.LengthSquared() > 1e-6f ? f : Vector3.UnitZ, Vector3.UnitY);
    }

    /// <summary>Stands a knocked-down (living) character up once its delay has passed; subclasses call it each frame.</summary>
    protected bool UpdateTumble()
    {
        if (!IsTumbling)
            return false;
        if (!IsDead && Time.Now >= TumbleUntil)
            StandUp();
        return IsTumbling;
    }

    /// <summary>A hit that did not kill: a flinch and a small push; the character's own movement pauses meanwhile.</summary>
    protected virtual void OnHitReaction(DamageRecord damage)
    {
        StunnedUntil = Time.Now + Math.Max(0f, damage.recoveryDelay);
        CharacterAnimator?.SetTrigger(AnimatorNames.Hit);
        var b = Body;
        if (b != null && !b.IsKinematic)
            b.AddForce(AwayFromLastHit() * hitPushSpeed, ForceMode.VelocityChange);
    }

    /// <summary>A hit that knocks the character off its feet: a tumble, standing up after a while.</summary>
    protected virtual void OnKnockedDown(DamageRecord damage)
    {
        CharacterAnimator?.SetTrigger(AnimatorNames.Hit);
        Tumble(AwayFromLastHit() * 4f + Vector3.UnitY * 2f);
    }

    /// <summary>The default death: the death clip, then a tumble away from the killing hit.</summary>
    protected void FallDead()
    {
        var a = CharacterAnimator;
        if (a != null)
        {
            a.SetBool(AnimatorNames.Dead, true);
            a.SetTrigger(AnimatorNames.Death);
        }
        Tumble(AwayFromLastHit() * 3f + Vector3.UnitY * 1.5f);
    }
}
