using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Abilities;

/// <summary>
/// The kit's explosive as the game uses it: the one created last is shared, so the kick's finisher can set it off;
/// with its default method something on the "Enemy" layer entering its trigger also sets it off.
/// </summary>
public sealed class SharedExplosive : ExplosiveBase
{
    public static SharedExplosive? instance { get => GameSlot<SharedExplosive>.Value; set => GameSlot<SharedExplosive>.Value = value; }

    protected override void OnCreate()
    {
        instance = this;
        triggerLayers = Layers.Mask(Layers.FromName("Enemy"));
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
