namespace HeroCity.Kits.Characters;

/// <summary>What sets an explosive off.</summary>
public enum ExplosiveMethod
{
    /// <summary>Contact, or a trigger entry on one of the trigger layers: explode at once.</summary>
    collisionEnter = 0,

    /// <summary>Contact or trigger entry of anything: start the timer.</summary>
    collisionEnterTimer = 1,

    /// <summary><see cref="ExplosiveBase.ActiveExplosion"/>: explode at once.</summary>
    remote = 2,

    /// <summary>The timer starts when the explosive is armed.</summary>
    timer = 3,

    /// <summary><see cref="ExplosiveBase.ActiveExplosion"/>: start the timer.</summary>
    remoteTimer = 4,
}
