/*
 * Turns each frame's input into the hero's horizontal velocity, facing and animator values.
 * UpdateGround runs first and passes the height fallen to Landed; UpdateActions then sets the
 * flags that Move reads, so the order matters. Unless the hero is stunned, Move eases
 * planarVelocity toward a wanted velocity, gives it to the body or transform, and ends with Face.
 * UpdateAnimator publishes the result last.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

public sealed partial class PlayerController
{
    const float GroundProbeUp = 0.3f;
    /// <summary>
    /// Measured from 0.3 above the transform, so ground down to 0.15 m below it counts as standing.
    /// </summary>
    const float GroundProbeLength = 0.45f;

    Vector3 planarVelocity;
    /// <summary>
    /// Until this time the ground ray is skipped; Jump sets it 0.15 s ahead, or the ray would still
    /// find the floor at take-off.
    /// </summary>
    float airborneGraceUntil;
    float peakHeight;

    /// <summary>Horizontal velocity the hero is moving with, in m/s.</summary>
    public Vector3 PlanarVelocity => planarVelocity;

    void UpdateGround()
    {
        bool was = IsGrounded;
        if (Body == null)
            IsGrounded = true;
        else if (Time.Now < airborneGraceUntil)
            IsGrounded = false;
        else
            IsGrounded = Physics.Raycast(Transform.Position + Vector3.UnitY * GroundProbeUp, -Vector3.UnitY, out _, GroundProbeLength, groundLayers);

        float y = Transform.Position.Y;
        if (!IsGrounded)
        {
            // Leaving the ground restarts the peak, so an earlier, higher one cannot lengthen this
            // fall. Stepping off at 5 m and landing at 1 m gives 4, above the default hard landing
            // height of 3.
            if (was || y > peakHeight)
                peakHeight = was ? y : MathF.Max(peakHeight, y);
            return;
        }
        if (!was)
            Landed(peakHeight - y);
    }

    /// <summary>Movement direction in the world for this frame's input, relative to the camera (to the lock target while strafing at one).</summary>
    Vector3 WorldDirection(Vector2 input)
    {
        if (Strafe && StrafeFacing != null && StrafeFacing.Owner.IsAlive)
        {
            // Locked on: forward closes in on the target and sideways circles it, wherever the camera stands.
            var toTarget = MathUtil.Flat(StrafeFacing.Position - Transform.Position);
            if (toTarget.LengthSquared() > 1e-4f)
            {
                toTarget = Vector3.Normalize(toTarget);
                // With the target along +Z the cross product is +X, so pushing right moves right
                // as seen facing the target.
                return Vector3.Cross(Vector3.UnitY, toTarget) * input.X + toTarget * input.Y;
            }
        }
        var cam = PlayerCamera;
        var forward = cam != null ? MathUtil.Flat(cam.Transform.Forward) : Vector3.UnitZ;
        var right = cam != null ? MathUtil.Flat(cam.Transform.Right) : Vector3.UnitX;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
        return right * input.X + forward * input.Y;
    }

    float TargetSpeed(float magnitude)
    {
        if (magnitude < 0.05f)
            return 0f;
        if (IsSprinting)
            return sprintSpeed;
        return magnitude >= runThreshold ? runSpeed : walkSpeed;
    }

    void Move(float dt)
    {
        var b = Body;
        if (IsStunned)
        {
            // Follows the body's own motion, so control resumes from its real speed.
            if (b != null)
                planarVelocity = MathUtil.Flat(b.Velocity);
            return;
        }

        Vector3 wanted;
        float accel = acceleration;
        // Tested before IsInAction, which is also true during a roll.
        if (IsRolling)
        {
            wanted = rollDirection * rollSpeed;
            accel *= 4f;
        }
        else if (IsInAction)
        {
            wanted = Vector3.Zero;
            accel *= IsQuickStop ? 2f : 4f;
        }
        else
        {
            var dir = WorldDirection(MoveInput);
            float m = MathF.Min(1f, dir.Length());
            // Stick length only picks the speed: a push of 0.5 walks at the full 2.5 m/s.
            wanted = m > 1e-4f ? dir / dir.Length() * TargetSpeed(m) : Vector3.Zero;
        }
        planarVelocity = MathUtil.MoveTowards(planarVelocity, wanted, accel * dt);

        // Keeps the vertical part, which carries gravity and the jump.
        if (b != null)
            b.Velocity = new Vector3(planarVelocity.X, b.Velocity.Y, planarVelocity.Z);
        else
            Transform.Position += planarVelocity * dt;

        Face(dt);
    }

    void Face(float dt)
    {
        Vector3 look;
        var aim = AimTarget;
        if (aim != null && !IsRolling)
        {
            look = MathUtil.Flat(aim.Position - Transform.Position);
        }
        else if (Strafe && !IsRolling)
        {
            var cam = PlayerCamera;
            look = StrafeFacing != null && StrafeFacing.Owner.IsAlive
                ? MathUtil.Flat(StrafeFacing.Position - Transform.Position)
                : cam != null ? MathUtil.Flat(cam.Transform.Forward) : Vector3.Zero;
        }
        else
        {
            look = IsRolling ? rollDirection : planarVelocity;
        }
        // Below 0.1 in length the direction is unreliable, so a hero coming to rest keeps its
        // facing.
        if (look.LengthSquared() < 0.01f)
            return;
        var goal = MathUtil.LookRotation(look, Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, goal, turnSpeed * dt);
    }

    void UpdateAnimator()
    {
        var a = CharacterAnimator;
        if (a == null)
            return;
        a.SetFloat(AnimatorNames.Speed, planarVelocity.Length());
        a.SetBool(AnimatorNames.Grounded, IsGrounded);
    }
}
