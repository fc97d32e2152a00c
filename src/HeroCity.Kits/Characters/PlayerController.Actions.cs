using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.VirtualInput;

namespace HeroCity.Kits.Characters;

public sealed partial class PlayerController
{
    Vector3 rollDirection = Vector3.UnitZ;
    float rollEnd;
    float quickStopEnd;
    float landingEnd;

    void UpdateActions()
    {
        float now = Time.Now;
        if (Ended(ref rollEnd, now))
            IsRolling = false;
        if (Ended(ref quickStopEnd, now))
            IsQuickStop = false;
        if (Ended(ref landingEnd, now))
            IsLandingFromHeight = false;
        if (IsGrounded)
            IsJumping = false;

        bool sprintHeld = readActionButtons && VirtualInputRegistry.GetButton("Sprint");
        IsSprinting = sprintHeld && IsGrounded && !IsInAction && MoveInput.LengthSquared() > 0.01f;

        if (!readActionButtons || IsInAction)
            return;
        if (VirtualInputRegistry.GetButtonDown("Jump"))
            Jump();
        else if (VirtualInputRegistry.GetButtonDown("Roll"))
            Roll();
        else
            CheckQuickStop();
    }

    // Clears a flag the kit started once its time is up; a flag the game set itself (no end time) stays until the game clears it.
    static bool Ended(ref float end, float now)
    {
        if (end <= 0f || now < end)
            return false;
        end = 0f;
        return true;
    }

    /// <summary>Jumps when on the ground and free to act.</summary>
    public void Jump()
    {
        if (IsDead || !IsGrounded || IsInAction)
            return;
        var b = Body;
        if (b != null)
            b.Velocity = new Vector3(b.Velocity.X, jumpSpeed, b.Velocity.Z);
        IsJumping = true;
        IsGrounded = false;
        peakHeight = Transform.Position.Y;
        airborneGraceUntil = Time.Now + 0.15f;
        CharacterAnimator?.SetTrigger(AnimatorNames.Jump);
    }

    /// <summary>Rolls along the stick direction (or forward) when on the ground and free to act.</summary>
    public void Roll()
    {
        if (IsDead || !IsGrounded || IsInAction)
            return;
        var dir = WorldDirection(MoveInput);
        rollDirection = dir.LengthSquared() > 0.01f ? Vector3.Normalize(dir) : FlatForward();
        IsRolling = true;
        rollEnd = Time.Now + rollDuration;
        CharacterAnimator?.SetTrigger(AnimatorNames.Roll);
    }

    void CheckQuickStop()
    {
        // Letting go of the stick from a full run skids to a short stop instead of gliding on.
        if (!IsGrounded || Strafe || MoveInput.LengthSquared() > 0.01f)
            return;
        if (planarVelocity.Length() < runSpeed * 0.9f)
            return;
        IsQuickStop = true;
        quickStopEnd = Time.Now + quickStopDuration;
    }

    void Landed(float fallHeight)
    {
        IsJumping = false;
        if (fallHeight <= hardLandingHeight)
            return;
        IsLandingFromHeight = true;
        landingEnd = Time.Now + hardLandingDuration;
        planarVelocity = Vector3.Zero;
        CharacterAnimator?.SetTrigger(AnimatorNames.Land);
    }

    Vector3 FlatForward()
    {
        var f = MathUtil.Flat(Transform.Forward);
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }
}
