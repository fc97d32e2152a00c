using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>Puts the reticle on the enemy the hero's lock-on holds; hidden while nothing is locked.</summary>
public sealed class LockReticle : Behaviour
{
    /// <summary>The hero's lock-on; found on the level manager's hero when empty.</summary>
    public LockOn? lockOn;

    /// <summary>The reticle, a world-anchored UI element.</summary>
    public UiWorldAnchor? reticle;

    protected override void OnLateUpdate()
    {
        if (lockOn == null && GamePlaymanager._instance is { } m && GameRefs.IsLive(m) && m.character != null)
            lockOn = m.character.GetComponent<LockOn>();
        if (reticle == null)
            return;
        var target = lockOn != null && lockOn.IsLockingOn && lockOn.IsCurrentTargetAlive ? lockOn.CurrentTarget : null;
        bool show = target != null;
        if (reticle.Owner.ActiveSelf != show)
            reticle.Owner.SetActive(show);
        if (show && reticle.Target != target!.Owner)
            reticle.Target = target.Owner;
    }
}
