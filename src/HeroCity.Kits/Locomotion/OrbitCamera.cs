using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Kits.Locomotion;

/// <summary>
/// A third-person camera on its own object: follows the target, orbits with the mouse (right button held) or the
/// right stick, zooms with the wheel, pulls in rather than pass through buildings, and while the target's lock-on
/// holds a lock target it turns to keep both in frame.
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

    public float CurrentDistance { get; private set; }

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
        float dt = Time.DeltaTime;
        ReadControls();
        var pivot = target.Position + Vector3.UnitY * pivotHeight;
        FrameLockTarget(pivot, dt);

        var rot = MathUtil.FromEulerDegrees(pitch, yaw, 0f);
        var back = -Vector3.Transform(Vector3.UnitZ, rot);
        float wanted = distance;
        if (Physics.Raycast(pivot, back, out var hit, distance + wallMargin, obstacleLayers))
            wanted = MathF.Max(0.3f, hit.Distance - wallMargin);
        // Pull in at once (never show the inside of a wall), ease back out.
        CurrentDistance = wanted < CurrentDistance ? wanted : MathUtil.MoveTowards(CurrentDistance, wanted, 6f * dt);
        Transform.Position = pivot + back * CurrentDistance + ShakeOffset(rot, dt);
        Transform.Rotation = rot;
    }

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

    void FrameLockTarget(Vector3 pivot, float dt)
    {
        var locked = lockOn != null && lockOn.IsLockingOn ? lockOn.CameraLockTarget : null;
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
