/*
 * Keeps the animator parameter names in one place, because a setter finds its parameter by this
 * exact text.
 */
namespace HeroCity.Kits.Characters;

/// <summary>Animator parameters the character kit writes; the content's controllers define them.</summary>
public static class AnimatorNames
{
    /// <summary>
    /// Horizontal speed only, so a velocity of (3, -5, 4) is written as 5.
    /// </summary>
    public const string Speed = "Speed";
    public const string Grounded = "Grounded";
    public const string Jump = "jump";
    public const string Roll = "roll";
    public const string Land = "land";
    public const string Hit = "hit";
    public const string Death = "death";
    /// <summary>
    /// A bool held until Revive clears it, unlike the death trigger fired beside it.
    /// </summary>
    public const string Dead = "isDead";
    public const string Attack = "attack";
    public const string Boxing = "isBoxing";
    public const string Shoot = "isShoot";
    /// <summary>
    /// Set false as a shot starts and true when an armed enemy dies; leaving the attack state
    /// clears only isShoot.
    /// </summary>
    public const string ShootToIdle = "isShootToIdle";
    public const string H = "H";
    public const string V = "V";
}
