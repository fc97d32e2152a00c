namespace HeroCity.Game.Playtest;

/// <summary>
/// One bot run of one level: how it ended, the game seconds from the start of play to the end screen, the hero's
/// health left, what took him down (a lost run), and how many different abilities it used. A probe run is held to
/// one ability (<see cref="Alone"/>).
/// </summary>
public sealed record PlaytestResult(PlaytestLevel Level, int Seed, BotAbility? Alone, BotOutcome Outcome, double Seconds, float HealthLeft, string? Cause, int AbilitiesUsed)
{
    /// <summary>The cause a run lost without the hero falling gets.</summary>
    public const string TimeRanOut = "time ran out";

    /// <summary>The cause of a run that reached neither end screen within its limit.</summary>
    public const string NoEnd = "no end screen";

    public bool Won => Outcome == BotOutcome.Won;
}
