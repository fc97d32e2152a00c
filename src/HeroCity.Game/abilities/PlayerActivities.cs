using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>
/// The hero's powers, shield throw and kick hooks. A power button chooses a power and its animation ends in
/// <see cref="Attack"/>, a strike around the feet; the shield button throws up to five pieces; the kick's animation
/// events arm the kick and set it off.
/// </summary>
public sealed partial class PlayerActivities : Behaviour
{
    /// <summary>Radius of the power strike around the feet.</summary>
    public const float StrikeRadius = 10f;

    public const int StrikeDamage = 100;

    /// <summary>Seconds a strike effect stays.</summary>
    public const float StrikeEffectLife = 3f;

    /// <summary>Seconds at most that a power's charge aura and "POWER!" overlay stay, should its strike never come.</summary>
    public const float ChargeShownAtMost = 1.5f;

    public static PlayerActivities? instance { get => GameSlot<PlayerActivities>.Value; set => GameSlot<PlayerActivities>.Value = value; }

    public SceneObject? kickObj;

    public bool isKickExplode;

    public SceneObject? footposition;

    public SceneObject?[] PowerParticles = Array.Empty<SceneObject?>();

    public SceneObject?[] destroyparticles = Array.Empty<SceneObject?>();

    public SceneObject? image;

    public int PowerIndex;

    public Animator? anim;

    public SceneObject?[] shieldThrough = Array.Empty<SceneObject?>();

    public SceneObject?[] shieldInsPoint = Array.Empty<SceneObject?>();

    public SceneObject?[] shield = Array.Empty<SceneObject?>();

    public SceneObject? throughButton;

    static readonly string[] PowerTriggers = { "power1", "power2", "power3", "power4", "power5" };

    readonly List<Collider> struck = new();
    float chargeEnds = -1f;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnStart() => anim = GetComponent<Animator>();

    protected override void OnUpdate()
    {
        if (chargeEnds >= 0f && Time.Now >= chargeEnds)
            EndCharge();
    }

    /// <summary>Chooses power <paramref name="index"/> (0 to 4): its charge effect and the overlay show, its animation starts.</summary>
    public void power(int index)
    {
        // One aura at a time: one left by a power whose strike never came goes now.
        EndCharge();
        PowerIndex = index;
        SetEntry(PowerParticles, index, true, nameof(PowerParticles));
        image?.SetActive(true);
        chargeEnds = Time.Now + ChargeShownAtMost;
        if ((uint)index < (uint)PowerTriggers.Length)
        {
            anim?.SetTrigger(PowerTriggers[index]);
            HeroBusy.Set(Owner, true);
        }
    }

    /// <summary>The power strike: every "Enemy" within reach of the feet takes 100, every "Vehicle" is wrecked.</summary>
    public void Attack()
    {
        var centre = footposition != null ? footposition.Transform.Position : Transform.Position;
        Physics.OverlapSphere(centre, StrikeRadius, struck);
        for (int i = 0; i < struck.Count; i++)
        {
            var col = struck[i];
            var o = col.Owner;
            if (o.Tag == "Enemy")
            {
                var health = o.GetComponent<Kits.Characters.CharacterHealth>();
                if (health != null)
                    health.TakeDamage(new Kits.Characters.DamageRecord(StrikeDamage));
                else
                    GameLog.Warning($"Power strike: '{o.Name}' is tagged Enemy but has no CharacterHealth; it takes nothing.");
            }
            if (o.Tag == "Vehicle")
            {
                var wreck = o.GetComponentInParent<DestroyVehicle>();
                if (wreck != null)
                    wreck.DestrouVehicle();
                else
                    GameLog.Warning($"Power strike: '{o.Name}' is tagged Vehicle but has no DestroyVehicle on it or above it.");
            }
        }
        struck.Clear();
        EndCharge();
        var effect = Entry(destroyparticles, PowerIndex, nameof(destroyparticles));
        if (effect != null)
            SceneObject.Destroy(SceneObject.Spawn(effect, centre, Quaternion.Identity), StrikeEffectLife);
        HeroBusy.Set(Owner, false);
    }

    /// <summary>Every charge aura and the overlay off.</summary>
    void EndCharge()
    {
        chargeEnds = -1f;
        for (int i = 0; i < PowerParticles.Length; i++)
        {
            var p = PowerParticles[i];
            if (p != null && p.IsAlive && p.ActiveSelf)
                p.SetActive(false);
        }
        image?.SetActive(false);
    }

    void SetEntry(SceneObject?[] list, int index, bool active, string field) => Entry(list, index, field)?.SetActive(active);

    SceneObject? Entry(SceneObject?[] list, int index, string field)
    {
        if ((uint)index < (uint)list.Length && list[index] != null)
            return list[index];
        GameLog.Warning($"PlayerActivities on '{Owner.Name}': {field} has no entry {index}.");
        return null;
    }
}
