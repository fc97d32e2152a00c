namespace HeroCity.Game.State.Levels;

/// <summary>How a level-selection level ended, once decided.</summary>
public enum LevelOutcome
{
    None,
    Completed,
    Failed,
}

public sealed partial class GamePlayManager
{
    /// <summary>The first outcome scheduled; the other one no longer opens its menu.</summary>
    public LevelOutcome Outcome { get; private set; }

    /// <summary>
    /// Takes the level's outcome if none is decided yet. A level completes once however many enemies fall within
    /// the delay, and a hero who dies after the last enemy (or the clock running out then) does not also fail it.
    /// Without a controller in the scene every request goes through.
    /// </summary>
    public static bool ClaimOutcome(LevelOutcome outcome)
    {
        var m = instance;
        if (!GameRefs.IsLive(m))
            return true;
        if (m.Outcome != LevelOutcome.None)
            return false;
        m.Outcome = outcome;
        PlayState.Of(m).isShoot = false;
        return true;
    }
}
