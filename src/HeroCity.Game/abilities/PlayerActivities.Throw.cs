using System.Collections;
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

public sealed partial class PlayerActivities
{
    /// <summary>Most pieces one throw launches.</summary>
    public const int MaxPieces = 5;

    /// <summary>Seconds the throw button stays locked after a press.</summary>
    public const float ThrowLock = 1.5f;

    /// <summary>Seconds from the press to the launch.</summary>
    public const float LaunchDelay = 0.5f;

    /// <summary>The shield throw: the throw pose now, the pieces half a second later; the button locks for 1.5 s.</summary>
    public void frisbeeThroughPressed()
    {
        anim?.SetBool("isFrisbee", true);
        HeroBusy.Set(Owner, true);
        var button = throughButton?.GetComponent<UiButton>();
        if (button != null)
            StartRoutine(LockButton(button));
        StartRoutine(Launch());
    }

    IEnumerator LockButton(UiButton button)
    {
        button.Interactable = false;
        yield return Wait.Seconds(ThrowLock);
        button.Interactable = true;
    }

    IEnumerator Launch()
    {
        yield return Wait.Seconds(LaunchDelay);
        anim?.SetBool("isFrisbee", false);
        HeroBusy.Set(Owner, false);
        int count = Math.Min(shieldThrough.Length, MaxPieces);
        if (shield.Length < count)
        {
            GameLog.Warning($"PlayerActivities on '{Owner.Name}': shield holds {shield.Length} entries for {count} pieces; it is made longer.");
            Array.Resize(ref shield, count);
        }
        for (int i = 0; i < count; i++)
        {
            var template = shieldThrough[i];
            if (template == null)
                continue;
            var at = i < shieldInsPoint.Length && shieldInsPoint[i] != null ? shieldInsPoint[i]!.Transform.Position : Transform.Position + Vector3.UnitY;
            shield[i] = SceneObject.Spawn(template, at, Quaternion.Identity);
        }
        PlayState.Of(this).shieldThroughSound?.Play();
    }

    public void IskickExplossionTrueEvent() => isKickExplode = true;

    /// <summary>The kick's finisher: sets off the shared explosive once per arming and asks for a lock toggle.</summary>
    public void IskickExplossionTrue()
    {
        if (!isKickExplode)
            return;
        var bomb = SharedExplosive.instance;
        if (bomb != null && bomb.IsAlive)
            bomb.Explode();
        else
            GameLog.Warning("Kick: there is no shared explosive in the scene to set off.");
        GamePlaymanager.isLockTarget = true;
        isKickExplode = false;
    }

    /// <summary>The kick's strike: switches the kick object's collider on, once per arming, and asks for a lock toggle.</summary>
    public void IskickExplossionTrue2()
    {
        if (!isKickExplode)
            return;
        SetKickCollider(true);
        GamePlaymanager.isLockTarget = true;
        isKickExplode = false;
    }

    public void IskickExplossionFalseEvent()
    {
        isKickExplode = false;
        SetKickCollider(false);
    }

    void SetKickCollider(bool on)
    {
        var box = kickObj?.GetComponent<BoxCollider>();
        if (box != null)
            box.Enabled = on;
        else if (on)
            GameLog.Warning($"PlayerActivities on '{Owner.Name}': the kick object has no box collider to switch on.");
    }
}
