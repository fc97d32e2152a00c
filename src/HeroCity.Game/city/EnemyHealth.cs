namespace HeroCity.Game.City;

/// <summary>The filler of an enemy's health bar, told by the character's health-change notification.</summary>
public sealed class EnemyHealth : HealthFiller
{
}
