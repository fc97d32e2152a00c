using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.VirtualInput;

namespace HeroCity.Kits.Characters;

/// <summary>
/// The hero: moves relative to the main camera from the virtual axes, walks or runs by how far the stick is pushed,
/// sprints, jumps, rolls, stops short from a run and lands hard from a height. Drives a dynamic capsule by velocity
/// (gravity keeps its vertical part); without a body it moves the transform.
/// </summary>
public sealed partial class PlayerController : CharacterBase
{
    public string horizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";

    public float walkSpeed = 2.5f;
    public float runSpeed = 5f;
    public float sprintSpeed = 8f;

    /// <summary>Stick magnitude from which the hero runs instead of walking.</summary>
    public float runThreshold = 0.6f;

    /// <summary>Degrees a second the hero turns toward where it moves.</summary>
    public float turnSpeed = 720f;

    public float acceleration = 30f;
    public float jumpSpeed = 6f;
    public float rollSpeed = 7f;
    public float rollDuration = 0.6f;

    /// <summary>A fall longer than this (metres) ends in a hard landing that holds the hero for <see cref="hardLandingDuration"/>.</summary>
    public float hardLandingHeight = 3f;

    public float hardLandingDuration = 0.5f;
    public float quickStopDuration = 0.3f;

    /// <summary>Layers the ground test hits.</summary>
    public int groundLayers = Physics.AllLayers;

    /// <summary>Keyboard / gamepad buttons for jump, roll and sprint; off when the game drives these actions itself.</summary>
    public bool readActionButtons = true;

    /// <summary>
    /// Animator bool during which the game carries the hero itself (the web line): the controller neither moves nor
    /// turns it, and once the bool is false again it hands a body left kinematic back to the simulation.
    /// </summary>
    public string carriedFlag = "isSpider";

    Camera? mainCamera;

    /// <summary>Movement input of this frame: x right, y forward, length up to 1.</summary>
    public Vector2 MoveInput { get; private set; }

    /// <summary>Strafing: the hero keeps facing the camera's (or the lock target's) direction and moves sideways.</summary>
    public bool Strafe { get; set; }

    /// <summary>A point the hero faces while strafing (a lock target); null faces along the camera.</summary>
    public Transform? StrafeFacing { get; set; }

    public bool IsRolling { get; set; }
    public bool IsQuickStop { get; set; }
    public bool IsLandingFromHeight { get; set; }

    /// <summary>Set by the game while a power or special move plays; the hero does not move itself meanwhile.</summary>
    public bool IsCustomAction { get; set; }

    public bool IsGrounded { get; private set; } = true;
    public bool IsSprinting { get; private set; }
    public bool IsJumping { get; private set; }

    /// <summary>The camera the hero moves relative to: the one set here, or whichever camera renders now (a cut scene's ends).</summary>
    public Camera? PlayerCamera
    {
        get => mainCamera is { IsAlive: true } ? mainCamera : Camera.Main;
        set => mainCamera = value;
    }

    /// <summary>Any action that takes the hero's movement away from the stick.</summary>
    public bool IsInAction => IsRolling || IsQuickStop || IsLandingFromHeight || IsCustomAction;

    protected override void OnUpdate()
    {
        if (IsDead)
            return;
        ReadMoveInput();
        if (UpdateTumble() || UpdateCarried())
            return;
        UpdateGround();
        UpdateActions();
        Move(Time.DeltaTime);
        UpdateAnimator();
    }

    protected override void OnDied()
    {
        MoveInput = Vector2.Zero;
        IsRolling = IsQuickStop = IsLandingFromHeight = IsSprinting = false;
        var b = Body;
        if (b != null)
            b.Velocity = new Vector3(0, b.Velocity.Y, 0);
        FallDead();
    }

    void ReadMoveInput()
    {
        var v = new Vector2(VirtualInputRegistry.GetAxis(horizontalAxis), VirtualInputRegistry.GetAxis(verticalAxis));
        if (v.LengthSquared() > 1f)
            v = Vector2.Normalize(v);
        MoveInput = v;
    }
}
