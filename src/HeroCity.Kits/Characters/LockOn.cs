using HeroCity.Engine;
using HeroCity.Kits.VirtualInput;

namespace HeroCity.Kits.Characters;

/// <summary>
/// Camera target lock for the hero. Turned on, it picks the nearest living enemy within range that the camera sees
/// and holds it as the camera's lock target until turned off or the target dies. Each frame runs
/// <see cref="InputStep"/> (what toggles the lock) and then <see cref="LostTargetStep"/> (what happens when the
/// target dies); a game subclass replaces either.
/// </summary>
public partial class LockOn : Behaviour
{
    public string targetTag = "Enemy";
    public float range = 20f;

    /// <summary>The hero strafes around the target while locked on.</summary>
    public bool StrafeWhileLocked = true;

    /// <summary>The hero; found on this object when empty.</summary>
    public PlayerController? controller;

    public bool IsLockingOn { get; protected set; }

    /// <summary>The character locked on, or null.</summary>
    public CharacterBase? CurrentTarget { get; private set; }

    /// <summary>What the camera frames besides the hero: the current target's transform, or null.</summary>
    public Transform? CameraLockTarget => CurrentTarget != null && CurrentTarget.IsAlive ? CurrentTarget.Transform : null;

    public bool IsCurrentTargetAlive => CurrentTarget != null && CurrentTarget.IsAlive && !CurrentTarget.IsDead;

    public PlayerController? Controller => controller ??= GetComponent<PlayerController>() ?? GetComponentInParent<PlayerController>();

    protected override void OnUpdate()
    {
        InputStep();
        LostTargetStep();
    }

    /// <summary>Once a frame: the default toggles the lock with the lock-on button while the hero is free to act, and strafes while locked.</summary>
    protected virtual void InputStep()
    {
        var c = Controller;
        if (VirtualInputRegistry.GetButtonDown("LockOn") && (c == null || !c.IsInAction))
        {
            if (IsLockingOn)
                TurnOff();
            else
                TurnOn();
        }
        else if (IsLockingOn && CameraLockTarget == null && CurrentTarget == null)
        {
            TurnOff();
        }
        ApplyStrafe();
    }

    /// <summary>Once a frame after the input step: a target that died is dropped; the lock moves on to the next one or stops.</summary>
    protected virtual void LostTargetStep()
    {
        if (CurrentTarget == null || IsCurrentTargetAlive)
            return;
        ResetLock();
        if (IsLockingOn)
            CurrentTarget = ChooseTarget();
        if (CurrentTarget == null)
            StopLockOn();
    }

    /// <summary>Turns the lock on and picks a target (there may be none).</summary>
    public void TurnOn()
    {
        IsLockingOn = true;
        CurrentTarget = ChooseTarget();
        ApplyStrafe();
    }

    public void TurnOff()
    {
        IsLockingOn = false;
        CurrentTarget = null;
        ApplyStrafe();
    }

    /// <summary>Applies <see cref="IsLockingOn"/>: locks on when set, releases when clear.</summary>
    protected void ApplyLock()
    {
        if (IsLockingOn)
            TurnOn();
        else
            TurnOff();
    }

    /// <summary>Drops the current target; the lock flag is left as it is.</summary>
    public void ResetLock()
    {
        CurrentTarget = null;
        ApplyStrafe();
    }

    /// <summary>Ends locking altogether: no flag, no target, no strafing.</summary>
    public void StopLockOn()
    {
        IsLockingOn = false;
        CurrentTarget = null;
        var c = Controller;
        if (c != null && StrafeWhileLocked)
        {
            c.Strafe = false;
            c.StrafeFacing = null;
        }
    }

    /// <summary>The hero strafes exactly while locked on with a target (when the option is on).</summary>
    protected void ApplyStrafe()
    {
        var c = Controller;
        if (c == null || !StrafeWhileLocked)
            return;
        var t = IsLockingOn ? CameraLockTarget : null;
        c.Strafe = t != null;
        c.StrafeFacing = t;
    }
}
