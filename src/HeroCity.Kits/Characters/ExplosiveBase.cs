using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

/// <summary>
/// The base of explosives: something entering its trigger volume on one of <see cref="triggerLayers"/> sets it off.
/// What an explosion does (damage, push, effects) belongs to <see cref="Explode"/>, which subclasses fill; the base
/// only tells its listeners.
/// </summary>
public class ExplosiveBase : Behaviour
{
    public int triggerLayers = Physics.AllLayers;

    /// <summary>Radius of the trigger sphere made at start when the object has no collider of its own; 0 makes none.</summary>
    public float triggerRadius;

    public event Action<ExplosiveBase>? Exploded;

    public int Explosions { get; private set; }

    protected override void OnStart()
    {
        if (triggerRadius > 0f && GetComponent<Collider>() == null)
        {
            Owner.AddComponent<SphereCollider>(c =>
            {
                c.Radius = triggerRadius;
                c.IsTrigger = true;
            });
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (SetsOff(other))
            Explode();
    }

    /// <summary>Whether a collider entering the trigger sets the explosive off (by default: its layer is one of <see cref="triggerLayers"/>).</summary>
    protected virtual bool SetsOff(Collider other) => (triggerLayers & (1 << other.Owner.Layer)) != 0;

    /// <summary>One explosion now.</summary>
    public virtual void Explode()
    {
        Explosions++;
        Exploded?.Invoke(this);
    }
}
