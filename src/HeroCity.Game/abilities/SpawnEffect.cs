using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>Leaves a copy of an effect where its object is, for a while (an explosion's listener).</summary>
public sealed class SpawnEffect : Behaviour
{
    public SceneObject? template;
    public float lifetime = 2f;

    public void Play()
    {
        if (template == null)
            return;
        SceneObject.Destroy(SceneObject.Spawn(template, Transform.Position, Quaternion.Identity), lifetime);
    }
}
