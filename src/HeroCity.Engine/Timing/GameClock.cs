namespace HeroCity.Engine;

/// <summary>The game's clock: scaled and unscaled time, the fixed-step accumulator and the frame count.</summary>
public sealed class GameClock
{
    /// <summary>Real frame time is clamped to this, so a stall does not fire a burst of catch-up steps.</summary>
    public const float MaxFrameTime = 1f / 3f;

    float scale = 1f;
    double fixedAccumulator;
    float deltaTime;

    /// <summary>Scaled seconds of the current frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Now { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public double RealNow { get; private set; }

    public float FixedStep { get; set; } = 1f / 60f;

    public long FrameCount { get; private set; }

    internal bool InFixedStep { get; set; }

    /// <summary>Global time scale: 1 plays, 0 stops fixed steps, 0.000001 all but freezes every wait.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            if (float.IsNaN(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), "The time scale is 0 or more.");
            scale = value;
        }
    }

    internal void BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0)
            realDelta = 0;
        realDelta = MathF.Min(realDelta, MaxFrameTime);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        RealNow += realDelta;
        deltaTime = realDelta * scale;
        Now += deltaTime;
        fixedAccumulator += deltaTime;
    }

    internal bool TakeFixedStep()
    {
        // A small tolerance keeps a 1/60 s frame from missing its step to rounding.
        if (fixedAccumulator + 1e-7 < FixedStep)
            return false;
        fixedAccumulator -= FixedStep;
        if (fixedAccumulator < 0)
            fixedAccumulator = 0;
        return true;
    }

    internal void DropFixedBacklog() => fixedAccumulator = 0;
}
