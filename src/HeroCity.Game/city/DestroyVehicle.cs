using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>Lets a vehicle be blown up: the power strike calls <see cref="DestrouVehicle"/> on the car it hits.</summary>
public sealed class DestroyVehicle : Behaviour
{
    /// <summary>The explosion copied above the wreck.</summary>
    public SceneObject? DestroyParticle;

    const float EffectHeight = 1.0f;
    const float EffectLifetime = 3f;

    bool destroyed;

    public void DestrouVehicle()
    {
        // Two strikes in one frame would otherwise leave two explosions for one car.
        if (destroyed || !Owner.IsAlive)
            return;
        destroyed = true;
        if (DestroyParticle != null)
        {
            var effect = SceneObject.Spawn(DestroyParticle, Transform.Position + Vector3.UnitY * EffectHeight, Quaternion.Identity);
            SceneObject.Destroy(effect, EffectLifetime);
        }
        else
        {
            GameLog.Warning($"DestroyVehicle on '{Owner.Name}' has no DestroyParticle; the vehicle goes without an explosion.");
        }
        SceneObject.Destroy(Owner);
    }
}
