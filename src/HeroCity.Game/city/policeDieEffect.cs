using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>Reveals a police character's death effect; bound to the character's death notification.</summary>
public sealed class policeDieEffect : Behaviour
{
    public SceneObject? effect;

    public void efectOn()
    {
        if (effect == null)
        {
            GameLog.Warning($"{Owner.Name}: policeDieEffect has no effect to show.");
            return;
        }
        effect.SetActive(true);
    }
}
