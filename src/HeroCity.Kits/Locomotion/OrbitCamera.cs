using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Kits.Locomotion;

/// <summary>
/// A third-person camera on its own object: follows the target, orbits with the mouse (right button held) or the
/// right stick, zooms with the wheel, and never loses the hero: a sphere swept back from the look point pulls it in
/// before walls and it eases back out; props and characters between it and the hero are marked to be drawn faded;
/// after the hero was carried, knocked back or knocked down it swings back behind him. While the target's lock-on
/// holds a lock target it moves over the hero's shoulder and turns so hero and target stand side by side inside the
/// free part of the screen. A hit taken or landed by the target gives the view a small kick.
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

    /// <summary>Gap kept between the camera's sphere and a wall it is pulled in front of.</summary>
    public float wallMargin = 0.25f;

    /// <summary>Radius of the sphere around the camera that is kept out of walls (more than the near plane needs).</summary>
    public float cameraRadius = 0.3f;

    /// <summary>Walls, roofs and ground: the camera pulls in before them.</summary>
    public int obstacleLayers = Physics.AllLayers;

    /// <summary>Small solid things (poles, trees, cars): they fade when in the way, and the camera only keeps out of their inside.</summary>
    public int keepOutLayers;

    /// <summary>What fades when it stands between the camera and the hero's chest.</summary>
    public int fadeLayers;

    /// <summary>Height above the target's origin of the point that must stay in sight.</summary>
    public float chestHeight = 1.2f;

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

    /// <summary>The point the camera looks from, kept clear of walls: the target's look height, or lower when a roof is in the way.</summary>
    public Vector3 Pivot { get; private set; }

    CharacterBase? watched;
    Camera? view;

    protected override void OnEnable() => Watch(target != null ? target.Owner.GetComponent<CharacterBase>() : null);

    protected override void OnDisable()
    {
        Watch(null);
        view?.Occluders.Clear();
    }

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
        carrier = character as PlayerController;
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
        restPitch = pitch;
        view = GetComponent<Camera>();
        if (lockOn == null && target != null)
            lockOn = target.Owner.GetComponent<LockOn>();
    }

    protected override void OnLateUpdate()
    {
        if (target == null || !target.Owner.IsAlive)
        {
            view?.Occluders.Clear();
            return;
        }
        if (watched == null || watched.Owner != target.Owner)
            Watch(target.Owner.GetComponent<CharacterBase>());
        float dt = Time.DeltaTime;
        bool steered = ReadControls();
        var locked = lockOn != null && lockOn.IsLockingOn ? lockOn.CameraLockTarget : null;
        UpdateRecovery(steered || locked != null, dt);
        ShoulderBlend = MathUtil.MoveTowards(ShoulderBlend, locked != null ? 1f : 0f, 3f * dt);

        var anchor = SafeAnchor(target.Position);
        var yawRot = MathUtil.FromEulerDegrees(0f, yaw, 0f);
        var side = Vector3.Transform(Vector3.UnitX, yawRot) * (shoulderOffset * ShoulderShare * Smooth(ShoulderBlend));
        var pivot = ClearPoint(anchor, target.Position + Vector3.UnitY * pivotHeight + side);
        Pivot = pivot;
        FrameLockTarget(locked, pivot, dt);

        Kick = MathUtil.MoveTowards(Kick, 0f, hitKickDegrees * 10f * dt);
        var rot = MathUtil.FromEulerDegrees(pitch - Kick, yaw, 0f);
        var back = -Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(pitch, yaw, 0f));
        float wanted = WallDistance(pivot, back, distance);
        wanted = KeepOutOfProps(pivot, back, wanted, wanted);
        CurrentDistance = KeepOutOfProps(pivot, back, EaseDistance(CurrentDistance, wanted, dt), wanted);
        var eye = pivot + back * CurrentDistance;
        Transform.Position = eye + ShakeOffset(rot, dt);
        Transform.Rotation = rot;
        MarkOccluders(Transform.Position);
        MeasureFraming(locked, dt);
    }

    /// <summary>Pulls in at once (never show the inside of a wall) and eases back out, quickly enough to be back within a fraction of a second.</summary>
    float EaseDistance(float current, float wanted, float dt)
    {
        if (wanted < current)
            return wanted;
        float gap = wanted - current;
        float speed = MathF.Max(6f, gap * 9f);
        if (recoverLeft > 0f)
            speed = MathF.Max(speed, gap / MathF.Max(recoverLeft, dt));
        return MathUtil.MoveTowards(current, wanted, speed * dt);
    }

    static float Smooth(float x) => x * x * (3f - 2f * x);

    /// <summary>Reads orbit and zoom; true when the player turned the camera this frame.</summary>
    bool ReadControls()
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
        return dx != 0f || dy != 0f;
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
