using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>Turns an effect to the hero's facing the first time it shows.</summary>
public sealed class effectPos : Behaviour
{
    protected override void OnStart()
    {
        var hero = PlayState.Of(this).character;
        if (hero != null && hero.IsAlive)
            Transform.Rotation = hero.Transform.Rotation;
    }
}
