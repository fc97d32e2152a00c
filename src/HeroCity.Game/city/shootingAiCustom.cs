namespace HeroCity.Game.City;

/// <summary>Burst fire at a designer-given hero, whether or not the level is still in play.</summary>
public sealed class shootingAiCustom : BurstShooter
{
}
