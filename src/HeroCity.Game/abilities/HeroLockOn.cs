using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Abilities;

/// <summary>
/// The game's lock-on: it toggles when game code raises <see cref="GamePlaymanager.isLockTarget"/> (the lock
/// button, a kick, a long stick drag, a target that died), not on a button of its own. A request raised while the
/// hero rolls, stops short, lands hard or plays a custom action waits for it to end.
/// </summary>
public sealed class HeroLockOn : LockOn
{
    public static HeroLockOn? instance { get => GameSlot<HeroLockOn>.Value; set => GameSlot<HeroLockOn>.Value = value; }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void InputStep()
    {
        var c = Controller;
        if (c == null || c.PlayerCamera == null)
            return;
        if (GamePlaymanager.isLockTarget && !c.IsRolling && !c.IsQuickStop && !c.IsLandingFromHeight && !c.IsCustomAction)
        {
            IsLockingOn = !IsLockingOn;
            ApplyLock();
            GamePlaymanager.isLockTarget = false;
        }
        else if (IsLockingOn && CameraLockTarget == null)
        {
            IsLockingOn = false;
            ApplyLock();
        }
        ApplyStrafe();
    }

    protected override void LostTargetStep()
    {
        if (CurrentTarget == null || IsCurrentTargetAlive)
            return;
        base.LostTargetStep();
        GamePlaymanager.isLockTarget = true;
    }
}
