using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.City;

/// <summary>The filler of the hero's health bar in the HUD, told by the hero's health-change notification.</summary>
public sealed class PlayerHealth : Behaviour, IHealthDisplay
{
    UiImage? image;
    bool warned;

    public void showCurrentHealth(float ch, float mh) => HealthFill.Show(this, ref image, ref warned, ch, mh);

    void IHealthDisplay.ShowHealth(float current, float max) => showCurrentHealth(current, max);
}
