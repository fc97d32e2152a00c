namespace HeroCity.Engine;

/// <summary>What a routine yields to wait. Yielding null waits one frame; yielding an IEnumerator runs it to the end.</summary>
public abstract class Wait
{
    internal Wait()
    {
    }

    /// <summary>Seconds of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);

    /// <summary>Seconds of real time, unaffected by the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());

    /// <summary>Resumes after the frame was rendered, before destroys and scene switches.</summary>
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();
}

internal sealed class WaitSeconds(float seconds, bool scaled) : Wait
{
    public float Duration { get; } = seconds;

    public bool Scaled { get; } = scaled;
}

internal sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

internal sealed class WaitEndOfFrame : Wait
{
}
