using HeroCity.Engine;
using HeroCity.Kits.Locomotion;

namespace HeroCity.Game.Abilities;

/// <summary>Shakes the player's camera a little when its object appears (a strike, an explosion).</summary>
public sealed class ShakeOnEnable : Behaviour
{
    public float strength = 0.25f;
    public float seconds = 0.35f;

    protected override void OnEnable() => Shake();

    public void Shake()
    {
        var cam = Camera.Main;
        cam?.GetComponent<OrbitCamera>()?.Shake(strength, seconds);
    }
}
