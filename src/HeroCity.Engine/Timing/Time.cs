/*
 * Forwards to the current runtime's clock, looked up on every access, so no time is stored here.
 */
namespace HeroCity.Engine;

/// <summary>The running game's clock, for components.</summary>
public static class Time
{
    static GameClock Clock => Runtime.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>
    /// Float steps widen as the value grows: from 131072 they are 1/64.
    /// </summary>
    public static float Now => (float)Clock.Now;

    public static float RealNow => (float)Clock.RealNow;

    public static float FixedStep => Clock.FixedStep;

    public static long FrameCount => Clock.FrameCount;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }
}
