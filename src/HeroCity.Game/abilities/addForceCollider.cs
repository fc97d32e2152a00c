/*
 * Gives one push per trigger entry, and only when the touching collider's own object carries the
 * "Enemy" tag.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>A trigger that throws an enemy entering it along the enemy's own facing.</summary>
public sealed class addForceCollider : Behaviour
{
    /// <summary>
    /// An impulse, not a speed: the speed gained is this divided by the body's mass.
    /// </summary>
    public float smoothAmount = 5000f;

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.Owner;
        if (o.Tag != "Enemy")
            return;
        GameLog.Info(o.Name + "collide");
        var body = o.GetComponent<RigidBody>();
        if (body != null)
            body.AddForce(o.Transform.Forward * smoothAmount, ForceMode.Impulse);
        else
            GameLog.Warning($"addForceCollider: '{o.Name}' has no rigid body to throw.");
        GameLog.Info("forced");
    }
}
