using System.Globalization;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.City;

/// <summary>
/// Fires bursts at the hero when it is closer than 6 m: a shot each time a counter that grows by 0.01 a frame
/// reaches <see cref="fireRate"/>, <see cref="maxFireCount"/> shots a burst, then a pause until a second counter
/// passes <see cref="maxwait"/>. Counted in frames, not seconds. The two shooters differ only in the hooks below.
/// </summary>
public abstract class BurstShooter : Behaviour
{
    public float dist = 0;
    public SceneObject? player;
    public SceneObject? aimpos;
    public SceneObject? gun;
    public float fireRate = 0.5f;
    public float nextFire = 0;
    public int fireCount = 0;
    public int maxFireCount = 3;
    public float waiteForNextRound = 0;
    public float maxwait = 5;
    public bool isOnWait = false;

    const float Step = 0.01f;
    const float Range = 6.0f;
    const string Shoot = "isShoot";
    const string ShootToIdle = "isShootToIdle";

    Animator? animator;
    AIController? brain;
    ShooterWeapon? weapon;
    bool started;
    bool warnedPlayer, warnedGun, warnedAim;

    /// <summary>Shots are allowed only while this holds.</summary>
    protected virtual bool MayShoot => true;

    /// <summary>Leaving range also clears "isShoot".</summary>
    protected virtual bool OutOfRangeClearsShoot => false;

    /// <summary>The end of a pause is written to the log.</summary>
    protected virtual bool LogsRelease => false;

    protected Animator? ShooterAnimator => animator;

    protected override void OnEnable()
    {
        if (started)
            return;
        started = true;
        animator = GetComponent<Animator>();
        brain = GetComponent<AIController>();
        OnFirstEnable();
    }

    protected virtual void OnFirstEnable()
    {
    }

    /// <summary>Runs before the distance is taken each frame.</summary>
    protected virtual void BeforeStep()
    {
    }

    protected override void OnUpdate()
    {
        BeforeStep();
        if (player == null || !player.IsAlive)
        {
            Warn(ref warnedPlayer, "has no hero to shoot at; it holds fire");
            return;
        }
        dist = System.Numerics.Vector3.Distance(player.Transform.Position, Transform.Position);
        if (isOnWait)
            waitForNextRoundFire();
        else
            CurrentRoundShooting();
    }

    void CurrentRoundShooting()
    {
        nextFire += Step;
        // A held enemy (the play stands still) holds its fire too.
        if (dist < Range && nextFire >= fireRate && MayShoot && brain is not { Held: true })
        {
            nextFire = 0;
            SetBool(Shoot, true);
            SetBool(ShootToIdle, false);
            Fire();
            fireCount++;
            if (fireCount >= maxFireCount)
            {
                fireCount = 0;
                isOnWait = true;
                SetBool(Shoot, false);
            }
        }
        if (dist > Range)
        {
            nextFire = 0;
            SetBool(ShootToIdle, true);
            if (OutOfRangeClearsShoot)
                SetBool(Shoot, false);
        }
    }

    void waitForNextRoundFire()
    {
        waiteForNextRound += Step;
        if (waiteForNextRound > maxwait)
        {
            if (LogsRelease)
                GameLog.Info("releasing lock" + waiteForNextRound.ToString(CultureInfo.InvariantCulture));
            waiteForNextRound = 0;
            isOnWait = false;
        }
    }

    void Fire()
    {
        weapon ??= gun?.GetComponent<ShooterWeapon>();
        if (weapon == null)
        {
            Warn(ref warnedGun, "has no gun with a shooter weapon; the shot is not fired");
            return;
        }
        var at = aimpos;
        if (at == null)
        {
            // Aimed at the hero's chest instead of a missing aim point.
            Warn(ref warnedAim, "has no aim point; it aims at the hero's chest");
            weapon.ShootEffect(player!.Transform.Position + System.Numerics.Vector3.UnitY * 1.2f);
            return;
        }
        weapon.ShootEffect(at.Transform.Position);
    }

    protected void SetBool(string name, bool value) => animator?.SetBool(name, value);

    void Warn(ref bool warned, string what)
    {
        if (warned)
            return;
        warned = true;
        GameLog.Warning($"{Owner.Name}: {GetType().Name} {what}.");
    }
}
