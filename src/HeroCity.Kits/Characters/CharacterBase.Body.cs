using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

public abstract partial class CharacterBase
{
    RigidBody? body;
    Animator? animator;
    Collider? capsule;
    float standingFriction;
    bool partsFound;

    /// <summary>Friction of the body's collider while it lies tumbling, so it comes to rest instead of sliding on.</summary>
    public float tumbleFriction = 0.9f;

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
        capsule = GetComponent<Collider>();
    }

    /// <summary>Lets physics take the body: rotation free, a push along <paramref name="push"/> (m/s) and a spin.</summary>
    public void Tumble(Vector3 push)
    {
        FindParts();
        if (IsTumbling && body != null && body.FreezeRotation)
            return;
        if (!IsTumbling && capsule != null)
        {
            // Characters glide on a frictionless capsule; a fallen one should grip the ground.
            standingFriction = capsule.Friction;
            capsule.Friction = tumbleFriction;
        }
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

    /// <summary>Height of the body's middle above its origin (the feet); gravity turns a tumbling body about it.</summary>
    public float centreHeight = 0.9f;

    protected override void OnPhysicsStep()
    {
        if (IsTumbling)
            TurnUnderGravity(Time.FixedStep);
        else if (knockBack != Vector3.Zero)
            KnockBackStep();
    }

    // The push of a hit reaction, held for the flinch: whatever steers the body (its navigation agent, its own
    // movement) would otherwise take it back within a frame.
    Vector3 knockBack;

    void KnockBackStep()
    {
        var b = Body;
        if (b == null || b.IsKinematic || IsDead || !IsStunned)
        {
            knockBack = Vector3.Zero;
            return;
        }
        b.Velocity = new Vector3(knockBack.X, b.Velocity.Y, knockBack.Z);
    }

    // The physics body pivots on its object's origin, which for a character is at its feet, so gravity alone would
    // rock it like a toy. Add the turn that gravity pulling at the body's middle gives a rod falling about its end.
    void TurnUnderGravity(float dt)
    {
        var b = Body;
        if (b == null || b.IsKinematic || centreHeight <= 0f)
            return;
        var up = Transform.Up;
        if (up.Y < 0.3f)
        {
            // Down: lock the lying pose, or the body would rock back up about its feet.
            b.AngularVelocity = Vector3.Zero;
            b.FreezeRotation = true;
            return;
        }
        var r = up * centreHeight;
        var turn = Vector3.Cross(r, Physics.Gravity) / (centreHeight * centreHeight * (4f / 3f));
        b.AngularVelocity = (b.AngularVelocity + turn * dt) * (1f - 0.5f * dt);
    }

    /// <summary>Back on the feet after a knock-down: upright, rotation frozen again.</summary>
    protected void StandUp()
    {
        if (IsTumbling && capsule != null)
            capsule.Friction = standingFriction;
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
        {
            knockBack = AwayFromLastHit() * hitPushSpeed;
            b.AddForce(knockBack, ForceMode.VelocityChange);
        }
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
