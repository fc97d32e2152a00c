using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.VirtualInput;

namespace HeroCity.Kits.Locomotion;

/// <summary>
/// Third-person locomotion feel: feeds the animator's "H" / "V" floats from the input (damped), sets "Grounded" from
/// a ray down, and widens the camera's field of view while "Sprint" is held. Input comes from
/// <see cref="ReadInput"/>, which a game replaces to feed its own values. With <see cref="moveCharacter"/> it also
/// moves the body relative to the camera (off when a character controller does the moving).
/// </summary>
public class BasicLocomotion : Behaviour
{
    public string horizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";
    public string sprintButton = "Sprint";

    /// <summary>Damping time of the "H" / "V" floats, seconds.</summary>
    public float inputDamping = 0.1f;

    public float sprintFovBoost = 10f;

    /// <summary>Degrees a second the field of view moves toward its goal.</summary>
    public float fovChangeSpeed = 40f;

    public float groundProbeLength = 0.45f;
    public int groundLayers = Physics.AllLayers;

    public bool moveCharacter;
    public float moveSpeed = 4f;
    public float sprintSpeed = 7f;

    /// <summary>The camera whose field of view changes; the main camera when empty.</summary>
    public Camera? playerCamera;

    Animator? animator;
    RigidBody? body;
    float baseFov = -1f;

    /// <summary>The values last fed to the animator (before damping).</summary>
    public float Horizontal { get; protected set; }
    public float Vertical { get; protected set; }

    public bool IsGrounded { get; private set; } = true;
    public bool IsSprinting { get; private set; }

    protected override void OnStart()
    {
        animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);
        body = GetComponent<RigidBody>();
    }

    /// <summary>This frame's input: x sideways, y forward. The default reads the named axes.</summary>
    protected virtual Vector2 ReadInput() =>
        new(VirtualInputRegistry.GetAxis(horizontalAxis), VirtualInputRegistry.GetAxis(verticalAxis));

    protected override void OnUpdate()
    {
        var input = ReadInput();
        Horizontal = input.X;
        Vertical = input.Y;
        IsSprinting = VirtualInputRegistry.GetButton(sprintButton) && input.LengthSquared() > 0.01f;
        IsGrounded = body == null || Physics.Raycast(Transform.Position + Vector3.UnitY * 0.3f, -Vector3.UnitY, out _, groundProbeLength, groundLayers);

        float dt = Time.DeltaTime;
        if (animator != null)
        {
            animator.SetFloat("H", Horizontal, inputDamping, dt);
            animator.SetFloat("V", Vertical, inputDamping, dt);
            animator.SetBool("Grounded", IsGrounded);
        }
        UpdateFov(dt);
        if (moveCharacter)
            Move(input);
    }

    void UpdateFov(float dt)
    {
        var cam = playerCamera;
        // A cut scene's camera may have rendered first; follow whichever camera renders now.
        if (cam == null || !cam.IsAlive || !cam.IsActiveAndEnabled)
        {
            cam = Camera.Main;
            if (cam != playerCamera)
                baseFov = -1f;
            playerCamera = cam;
        }
        if (cam == null)
            return;
        if (baseFov < 0f)
            baseFov = cam.FieldOfView;
        float goal = IsSprinting ? baseFov + sprintFovBoost : baseFov;
        cam.FieldOfView = MathUtil.MoveTowards(cam.FieldOfView, goal, fovChangeSpeed * dt);
    }

    void Move(Vector2 input)
    {
        var cam = playerCamera;
        var f = cam != null ? MathUtil.Flat(cam.Transform.Forward) : Vector3.UnitZ;
        var r = cam != null ? MathUtil.Flat(cam.Transform.Right) : Vector3.UnitX;
        if (f.LengthSquared() < 1e-6f || r.LengthSquared() < 1e-6f)
            return;
        var dir = Vector3.Normalize(r) * input.X + Vector3.Normalize(f) * input.Y;
        if (dir.LengthSquared() > 1f)
            dir = Vector3.Normalize(dir);
        var v = dir * (IsSprinting ? sprintSpeed : moveSpeed);
        if (body != null)
            body.Velocity = new Vector3(v.X, body.Velocity.Y, v.Z);
        else
            Transform.Position += v * Time.DeltaTime;
        if (dir.LengthSquared() > 0.01f)
            Transform.Rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
    }
}
