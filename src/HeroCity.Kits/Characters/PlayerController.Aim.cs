using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>
/// Attack aim: a move turns the hero to the locked target, else to the nearest living enemy a short way in front
/// (the soft aim), and keeps it facing that target while the move plays.
/// </summary>
public sealed partial class PlayerController
{
    /// <summary>Metres within which the soft aim picks an enemy when nothing is locked.</summary>
    public float softAimReach = 3f;

    /// <summary>Half the arc in front of the hero, in degrees, within which the soft aim looks.</summary>
    public float softAimHalfArc = 75f;

    /// <summary>Tag of the characters the soft aim turns to.</summary>
    public string softAimTag = "Enemy";

    Transform? aimTarget;
    float aimUntil;

    /// <summary>The target the current move faces, or null.</summary>
    public Transform? AimTarget => aimTarget != null && aimTarget.Owner.IsAlive && Time.Now < aimUntil ? aimTarget : null;

    /// <summary>
    /// Turns the hero at once toward its attack target and keeps it turned for <paramref name="holdSeconds"/>; with no
    /// target in reach the hero keeps its facing. Returns the target, or null.
    /// </summary>
    public Transform? AimAttack(float holdSeconds)
    {
        aimTarget = null;
        if (IsDead)
            return null;
        var target = LockedTarget() ?? SoftAimTarget();
        if (target == null)
            return null;
        var to = MathUtil.Flat(target.Position - Transform.Position);
        if (to.LengthSquared() > 1e-4f)
            Transform.Rotation = MathUtil.LookRotation(to, Vector3.UnitY);
        aimTarget = target;
        aimUntil = Time.Now + holdSeconds;
        return target;
    }

    Transform? LockedTarget()
    {
        var lockOn = GetComponent<LockOn>();
        return lockOn != null && lockOn.IsLockingOn && lockOn.IsCurrentTargetAlive ? lockOn.CameraLockTarget : null;
    }

    Transform? SoftAimTarget()
    {
        var from = Transform.Position;
        var forward = FlatForward();
        float minCos = MathF.Cos(softAimHalfArc * MathUtil.Deg2Rad);
        Transform? best = null;
        float bestDist = float.MaxValue;
        // Once per move, not per frame: the characters of the scene are few.
        // A character whose brain is switched off (held by a cut scene, stunned) still stands there to be hit.
        foreach (var ch in SceneObject.FindAll<CharacterBase>(includeInactive: true))
        {
            var o = ch.Owner;
            if (o == Owner || o.Tag != softAimTag || ch.IsDead || !o.ActiveInHierarchy)
                continue;
            var to = MathUtil.Flat(o.Transform.Position - from);
            float d = to.Length();
            if (d > softAimReach || d >= bestDist || (d > 1e-3f && Vector3.Dot(to / d, forward) < minCos))
                continue;
            best = o.Transform;
            bestDist = d;
        }
        return best;
    }
}
