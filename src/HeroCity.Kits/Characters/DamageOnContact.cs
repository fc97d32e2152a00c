using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>
/// Hurts what it touches: a contact or trigger entry with an object tagged <see cref="targetTag"/> hands it a hit of
/// <see cref="damage"/> through the kit's damage path, once per object for the life of this component.
/// </summary>
public sealed class DamageOnContact : Behaviour
{
    public int damage = 40;
    public string targetTag = "Enemy";

    /// <summary>The struck one tumbles instead of flinching.</summary>
    public bool ragdoll;

    readonly List<SceneObject> struck = new();

    // Each showing of an effect may strike everyone once more.
    protected override void OnEnable() => struck.Clear();

    protected override void OnTriggerEnter(Collider other) => Strike(other);

    protected override void OnContactEnter(Contact contact) => Strike(contact.Other);

    void Strike(Collider other)
    {
        var target = other.AttachedBody != null ? other.AttachedBody.Owner : other.Owner;
        if (target.Tag != targetTag || struck.Contains(target))
            return;
        struck.Add(target);
        DamageUtility.ApplyDamage(target, new DamageRecord(damage)
        {
            sender = Transform,
            receiver = target.Transform,
            hitPosition = other.ClosestPointOnBounds(Transform.Position),
            ragdoll = ragdoll,
        });
    }
}
