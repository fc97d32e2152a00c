namespace HeroCity.Game.City;

/// <summary>The filler of the hero's health bar in the HUD, told by the hero's health-change notification.</summary>
public sealed class PlayerHealth : HealthFiller
{
}
