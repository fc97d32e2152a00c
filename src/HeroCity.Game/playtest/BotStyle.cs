namespace HeroCity.Game.Playtest;

/// <summary>
/// One bot's way of playing, drawn from its seed: how quickly it reacts, how close it fights, how readily it reaches
/// for kicks, powers and ranged moves, and at what health it backs off. Different seeds make different players.
/// </summary>
internal sealed class BotStyle
{
    public BotStyle(Random random)
    {
        ThinkMin = Between(random, 0.12f, 0.2f);
        ThinkMax = ThinkMin + Between(random, 0.08f, 0.2f);
        MeleeReach = Between(random, 1.5f, 1.9f);
        KickChance = Between(random, 0.15f, 0.4f);
        RangedChance = Between(random, 0.25f, 0.6f);
        PowerCrowd = random.Next(2, 4);
        PowerChance = Between(random, 0.3f, 0.7f);
        BackOffBelow = Between(random, 0.22f, 0.4f);
        BackOffSeconds = Between(random, 2f, 4f);
        WebChance = Between(random, 0.1f, 0.3f);
    }

    /// <summary>Seconds between two decisions, at least and at most.</summary>
    public float ThinkMin { get; }

    public float ThinkMax { get; }

    /// <summary>Metres from an enemy at which the bot stops walking and hits.</summary>
    public float MeleeReach { get; }

    public float KickChance { get; }

    /// <summary>Chance per decision of a shield throw or a magic attack at an enemy out of reach.</summary>
    public float RangedChance { get; }

    /// <summary>Enemies within the strike's reach that make a power worth its charge.</summary>
    public int PowerCrowd { get; }

    public float PowerChance { get; }

    /// <summary>Share of health under which the bot backs away from the fight for a while.</summary>
    public float BackOffBelow { get; }

    public float BackOffSeconds { get; }

    /// <summary>Chance per decision of a web line toward an enemy far off.</summary>
    public float WebChance { get; }

    static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
