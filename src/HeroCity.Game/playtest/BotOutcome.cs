namespace HeroCity.Game.Playtest;

/// <summary>How the level on screen stands, read from its end screens.</summary>
public enum BotOutcome
{
    InPlay,
    Won,
    Failed,
}

/// <summary>Reads the end screens of both level controllers.</summary>
public static class BotOutcomes
{
    public static BotOutcome Read()
    {
        var missions = GamePlayUI._instance;
        if (GameRefs.IsLive(missions))
        {
            if (missions.successPanel is { ActiveInHierarchy: true })
                return BotOutcome.Won;
            if (missions.failPanel is { ActiveInHierarchy: true })
                return BotOutcome.Failed;
        }
        var levels = UIManager.Instance;
        if (GameRefs.IsLive(levels))
        {
            if (levels.LevelCompleted is { ActiveInHierarchy: true })
                return BotOutcome.Won;
            if (levels.LevelFailed is { ActiveInHierarchy: true })
                return BotOutcome.Failed;
        }
        return BotOutcome.InPlay;
    }
}
