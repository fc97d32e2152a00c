namespace HeroCity.Kits.Characters;

public enum AIState
{
    /// <summary>Stands, or walks where others send its agent (a patrol), until it notices its target.</summary>
    Idle,
    Chase,
    Attack,
    Dead,
}
