using System.Numerics;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Locomotion;

namespace HeroCity.Game.Abilities;

/// <summary>The locomotion package fed from the hero's own stick input instead of the input axes.</summary>
public sealed class HeroLocomotion : BasicLocomotion
{
    protected override Vector2 ReadInput()
    {
        var hero = PlayState.Of(this).character;
        var c = hero != null && hero.IsAlive ? hero.GetComponent<PlayerController>() : null;
        if (c == null)
            return Vector2.Zero;
        return new Vector2(c.MoveInput.X, c.MoveInput.Y / 5f);
    }
}
