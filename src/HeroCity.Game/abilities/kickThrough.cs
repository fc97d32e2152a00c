using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Abilities;

/// <summary>
/// The explosive on the hero's kick object. Its collider is on only during a kick's strike; whatever it touches
/// then, it goes off at the kick object.
/// </summary>
public sealed class kickThrough : ExplosiveBase
{
    public static kickThrough? instance { get => GameSlot<kickThrough>.Value; set => GameSlot<kickThrough>.Value = value; }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void Exploder() => Explode();

    protected override void OnContactEnter(Contact contact) => OnAnyContact();

    // The kick box is a trigger in the scenes so it cannot shove what it strikes; its entry counts as a contact.
    protected override void OnTriggerEnter(Collider other) => OnAnyContact();
}
