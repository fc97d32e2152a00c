using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.VirtualInput;

namespace HeroCity.Kits.Characters;

/// <summary>
/// A punch: plays the punch clip and, when it lands, damages every other character just in front of the puncher.
/// With <see cref="inputButton"/> set it punches when that button is pressed.
/// </summary>
public sealed class MeleeAttack : Behaviour
{
    public int damage = 25;

    /// <summary>Distance in front of the puncher where the blow lands, and the radius it reaches around that point.</summary>
    public float reach = 1f;

    public float radius = 0.8f;
    public float cooldown = 0.6f;

    /// <summary>Seconds from the start of the punch to the blow.</summary>
    public float hitDelay = 0.25f;

    public int hitLayers = Physics.AllLayers;

    /// <summary>Named button that punches (for example "Punch"); none when empty.</summary>
    public string? inputButton;

    readonly List<Collider> overlaps = new();
    readonly List<SceneObject> struck = new();
    DamageRecord? record;
    float ready;
    float hitAt = -1f;

    public int Punches { get; private set; }

    protected override void OnStart() => record = new DamageRecord(damage);

    protected override void OnUpdate()
    {
        float now = Time.Now;
        if (inputButton != null && VirtualInputRegistry.GetButtonDown(inputButton))
            Punch();
        if (hitAt >= 0f && now >= hitAt)
        {
            hitAt = -1f;
            Strike();
        }
    }

    /// <summary>Starts a punch unless the last one is still recovering or the puncher is down.</summary>
    public void Punch()
    {
        float now = Time.Now;
        var self = GetComponent<CharacterBase>();
        if (now < ready || (self != null && (self.IsDead || self.IsTumbling)))
            return;
        ready = now + cooldown;
        hitAt = now + hitDelay;
        Punches++;
        // The blow lands where the hero faces: a player's punch turns to its target first.
        (self as PlayerController)?.AimAttack(cooldown);
        GetComponent<Animator>()?.SetTrigger(AnimatorNames.Attack);
    }

    /// <summary>Lands a blow now, without the punch's own animation or cooldown (a combo clip's event).</summary>
    public void LandBlow() => Strike();

    void Strike()
    {
        var forward = MathUtil.Flat(Transform.Forward);
        if (forward.LengthSquared() < 1e-6f)
            forward = Vector3.UnitZ;
        var centre = Transform.Position + Vector3.UnitY * 1.1f + Vector3.Normalize(forward) * reach;
        overlaps.Clear();
        struck.Clear();
        Physics.OverlapSphere(centre, radius, overlaps, hitLayers, includeTriggers: false);
        var r = record ??= new DamageRecord(damage);
        foreach (var col in overlaps)
        {
            var target = col.AttachedBody != null ? col.AttachedBody.Owner : col.Owner;
            if (target == Owner || struck.Contains(target))
                continue;
            struck.Add(target);
            r.value = damage;
            r.sender = Transform;
            r.receiver = target.Transform;
            r.hitPosition = col.ClosestPointOnBounds(centre);
            r.hitReaction = true;
            r.ragdoll = false;
            DamageUtility.ApplyDamage(target, r);
        }
    }
}
