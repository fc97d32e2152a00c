namespace HeroCity.Game.Playtest;

/// <summary>
/// One of the hero's attacks as a player thinks of it: the five powers are one ability (the strike round the feet),
/// each other attack is its own. A bot held to one ability shows whether a level folds to it.
/// </summary>
public enum BotAbility
{
    Punch,
    Boxing,
    Kick,
    Power,
    Shield,
    Magic1,
    Magic2,
}

internal static class BotAbilities
{
    public static BotAbility? Of(BotMove move) => move switch
    {
        BotMove.Punch => BotAbility.Punch,
        BotMove.Boxing => BotAbility.Boxing,
        BotMove.Kick => BotAbility.Kick,
        BotMove.Shield => BotAbility.Shield,
        BotMove.Magic1 => BotAbility.Magic1,
        BotMove.Magic2 => BotAbility.Magic2,
        >= BotMove.Power1 and <= BotMove.Power5 => BotAbility.Power,
        _ => null,
    };

    /// <summary>Abilities that hit from where the hero stands (the strike) or from afar (throws, magic).</summary>
    public static bool IsMelee(BotAbility a) => a is BotAbility.Punch or BotAbility.Boxing or BotAbility.Kick;
}
