using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>Writes to the log the name of whatever its object's particles hit.</summary>
public sealed class ParticleCollisionDetect : Behaviour
{
    protected override void OnParticleCollision(SceneObject other) => GameLog.Info(other.Name);
}
