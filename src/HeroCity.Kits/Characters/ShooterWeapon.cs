using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>
/// A gun: each shot shows a muzzle flash and a tracer, plays its sound and sends an instant projectile (a ray) that
/// damages what it hits. A disabled weapon does not fire.
/// </summary>
public sealed partial class ShooterWeapon : Behaviour
{
    public int damage = 8;
    public float range = 40f;

    /// <summary>Layers the projectile hits.</summary>
    public int hitLayers = Physics.AllLayers;

    /// <summary>The layer of the muzzle flash and tracer the weapon makes.</summary>
    public int effectsLayer;

    /// <summary>Where shots leave the gun; the weapon's own object when empty.</summary>
    public Transform? muzzle;

    public AudioClip? shotSound;
    public float shotVolume = 0.8f;
    public float flashTime = 0.05f;
    public float tracerTime = 0.07f;
    public Color tracerColor = new(1f, 0.9f, 0.55f);

    /// <summary>A bright object shown for <see cref="flashTime"/> at each shot; made by the weapon when empty.</summary>
    public SceneObject? muzzleFlash;

    // One record per weapon, refilled each shot; receivers copy what they keep.
    DamageRecord? shot;
    float flashOff = -1f;
    float tracerOff = -1f;

    public int ShotsFired { get; private set; }

    public Vector3 LastHitPoint { get; private set; }

    public SceneObject? LastHitObject { get; private set; }

    Vector3 MuzzlePosition => (muzzle ?? Transform).Position;

    protected override void OnStart()
    {
        shot = new DamageRecord(damage);
        EnsureEffects();
        muzzleFlash?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        float now = Time.Now;
        if (flashOff >= 0f && now >= flashOff)
        {
            flashOff = -1f;
            muzzleFlash?.SetActive(false);
        }
        if (tracerOff >= 0f && now >= tracerOff)
        {
            tracerOff = -1f;
            HideTracer();
        }
    }

    /// <summary>Fires one shot at <paramref name="aimPosition"/>; hits are credited to <paramref name="sender"/> (the weapon's holder when empty).</summary>
    public void ShootEffect(Vector3 aimPosition, SceneObject? sender = null)
    {
        if (!IsActiveAndEnabled)
            return;
        var from = MuzzlePosition;
        var dir = aimPosition - from;
        if (dir.LengthSquared() < 1e-8f)
            dir = Transform.Forward;
        dir = Vector3.Normalize(dir);
        var holder = sender ?? Root(Owner);

        var end = from + dir * range;
        LastHitObject = null;
        if (CastShot(from, dir, holder, out var hit))
        {
            end = hit.Point;
            LastHitObject = hit.Object;
            var r = shot ??= new DamageRecord(damage);
            r.value = damage;
            r.sender = holder.Transform;
            r.receiver = hit.Object.Transform;
            r.hitPosition = hit.Point;
            r.hitReaction = true;
            r.ragdoll = false;
            DamageUtility.ApplyDamage(hit.Object, r);
        }
        LastHitPoint = end;
        ShotsFired++;

        float now = Time.Now;
        if (muzzleFlash != null)
        {
            muzzleFlash.Transform.Position = from;
            muzzleFlash.SetActive(true);
            flashOff = now + flashTime;
        }
        ShowTracer(from, end);
        tracerOff = now + tracerTime;
        PlaySound();
    }

    bool CastShot(Vector3 from, Vector3 dir, SceneObject holder, out RaycastHit hit)
    {
        float left = range;
        // The first hit may be the shooter's own body; look on past it once.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            if (!Physics.Raycast(from, dir, out hit, left, hitLayers))
                return false;
            if (!IsPartOf(hit.Object, holder))
                return true;
            float skip = hit.Distance + 0.05f;
            from += dir * skip;
            left -= skip;
            if (left <= 0f)
                break;
        }
        hit = default;
        return false;
    }

    static bool IsPartOf(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (t.Owner == root)
                return true;
        }
        return false;
    }

    static SceneObject Root(SceneObject o)
    {
        var t = o.Transform;
        while (t.Parent != null)
            t = t.Parent;
        return t.Owner;
    }
}
