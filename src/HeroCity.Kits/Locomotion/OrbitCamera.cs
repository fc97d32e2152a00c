using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Kits.Locomotion;

/// <summary>
/// A third-person camera on its own object: follows the target, orbits with the mouse (right button held) or the
/// right stick, zooms with the wheel, pulls in rather than pass through buildings, and while the target's lock-on
/// holds a lock target it moves over the hero's shoulder and turns so hero and target stand side by side, the
/// target never hidden behind the hero. A hit taken or landed by the target gives the view a small kick.
/// </summary>
public sealed partial class OrbitCamera : Behaviour
{
    public Transform? target;

    /// <summary>Height above the target's origin that the camera looks at.</summary>
    public float pivotHeight = 1.5f;

    public float distance = 5f;
    public float minDistance = 2f;
    public float maxDistance = 12f;
    public float zoomStep = 0.8f;

    /// <summary>Degrees per unit of "Mouse X" / "Mouse Y".</summary>
    public float sensitivity = 3f;

    public float minPitch = -30f;
    public float maxPitch = 70f;
    public float yaw;
    public float pitch = 15f;

    /// <summary>How quickly the camera swings round to frame a lock target (1/s).</summary>
    public float lockTurnRate = 6f;

    /// <summary>Gap kept between the camera and a wall it is pulled in front of.</summary>
    public float wallMargin = 0.25f;

    public int obstacleLayers = Physics.AllLayers;

    /// <summary>The lock-on whose target is framed; looked up on the target when empty.</summary>
    public LockOn? lockOn;

    /// <summary>Metres the camera moves to the hero's right while locked on, so the target shows beside him.</summary>
    public float shoulderOffset = 1.3f;

    /// <summary>Degrees the view jolts on a hit; it settles within a fraction of a second.</summary>
    public float hitKickDegrees = 1.8f;

    public float CurrentDistance { get; private set; }

    /// <summary>0 behind the hero, 1 fully over his shoulder (eases in and out with the lock).</summary>
    public float ShoulderBlend { get; private set; }

    /// <summary>The kick still showing, in degrees.</summary>
    public float Kick { get; private set; }

    CharacterBase? watched;

    protected override void OnEnable() => Watch(target != null ? target.Owner.GetComponent<CharacterBase>() : null);

    protected override void OnDisable() => Watch(null);

    /// <summary>Follows the hits of the character the camera follows (it may change with the target).</summary>
    void Watch(CharacterBase? character)
    {
        if (character == watched)
            return;
        if (watched != null)
        {
            watched.HitTaken -= OnHitTaken;
            watched.HitLanded -= OnHitLanded;
        }
        watched = character;
        if (watched != null)
        {
            watched.HitTaken += OnHitTaken;
            watched.HitLanded += OnHitLanded;
        }
    }

    void OnHitTaken(CharacterBase hit, DamageRecord damage) => Kick = hitKickDegrees;

    void OnHitLanded(CharacterBase hit, DamageRecord damage) => Kick = hitKickDegrees * 0.6f;

    protected override void OnStart()
    {
        CurrentDistance = distance;
        if (lockOn == null && target != null)
            lockOn = target.Owner.GetComponent<LockOn>();
    }

    protected override void OnLateUpdate()
    {
        if (target == null || !target.Owner.IsAlive)
            return;
        if (watched == null || watched.Owner != target.Owner)
            Watch(target.Owner.GetComponent<CharacterBase>());
        float dt = Time.DeltaTime;
        ReadControls();
        var locked = lockOn != null && lockOn.IsLockingOn ? lockOn.CameraLockTarget : null;
        ShoulderBlend = MathUtil.MoveTowards(ShoulderBlend, locked != null ? 1f : 0f, 3f * dt);
        var yawRot = MathUtil.FromEulerDegrees(0f, yaw, 0f);
        var side = Vector3.Transform(Vector3.UnitX, yawRot) * (shoulderOffset * Smooth(ShoulderBlend));
        // The shoulder point must not go through a wall either.
        if (side.LengthSquared() > 1e-6f && Physics.Raycast(target.Position + Vector3.UnitY * pivotHeight, Vector3.Normalize(side), out var sideHit, side.Length() + wallMargin, obstacleLayers))
            side = Vector3.Normalize(side) * MathF.Max(0f, sideHit.Distance - wallMargin);
        var pivot = target.Position + Vector3.UnitY * pivotHeight + side;
        FrameLockTarget(locked, pivot, dt);

        Kick = MathUtil.MoveTowards(Kick, 0f, hitKickDegrees * 10f * dt);
        var rot = MathUtil.FromEulerDegrees(pitch - Kick, yaw, 0f);
        var back = -Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(pitch, yaw, 0f));
        float wanted = distance;
        if (Physics.Raycast(pivot, back, out var hit, distance + wallMargin, obstacleLayers))
            wanted = MathF.Max(0.3f, hit.Distance - wallMargin);
        // Pull in at once (never show the inside of a wall), ease back out.
        CurrentDistance = wanted < CurrentDistance ? wanted : MathUtil.MoveTowards(CurrentDistance, wanted, 6f * dt);
        Transform.Position = pivot + back * CurrentDistance + ShakeOffset(rot, dt);
        Transform.Rotation = rot;
    }

    static float Smooth(float x) => x * x * (3f - 2f * x);

    void ReadControls()
    {
        bool mouseOrbit = Input.GetMouseButton(MouseButton.Right);
        float dx = Input.GetAxis("Mouse X");
        float dy = Input.GetAxis("Mouse Y");
        // The axes carry the right stick too; mouse motion counts only while the right button is held.
        if (!mouseOrbit)
        {
            var s = Runtime.Current.Input.RightStick;
            dx = s.X * 2f;
            dy = s.Y * 2f;
        }
        yaw += dx * sensitivity;
        pitch = Math.Clamp(pitch - dy * sensitivity, minPitch, maxPitch);
        float wheel = Input.MouseWheel;
        if (wheel != 0f)
            distance = Math.Clamp(distance - wheel * zoomStep, minDistance, maxDistance);
    }

    /// <summary>Turns from the shoulder point toward the target: the target in the middle of the frame, the hero to one side.</summary>
    void FrameLockTarget(Transform? locked, Vector3 pivot, float dt)
    {
        if (locked == null)
            return;
        var to = MathUtil.Flat(locked.Position - pivot);
        if (to.LengthSquared() < 0.25f)
            return;
        float goalYaw = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        float delta = WrapAngle(goalYaw - yaw);
        yaw += delta * MathUtil.Clamp01(lockTurnRate * dt);
        pitch = MathUtil.Lerp(pitch, 12f, lockTurnRate * dt * 0.5f);
    }

    static float WrapAngle(float a)
    {
        a %= 360f;
        if (a > 180f)
            a -= 360f;
        else if (a < -180f)
            a += 360f;
        return a;
    }
}
