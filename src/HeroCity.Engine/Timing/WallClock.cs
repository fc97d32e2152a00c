namespace HeroCity.Engine;

/// <summary>
/// The calendar date and time, for what runs by the day or the hour (reward schedules). Tests give the runtime a
/// time provider of their own; games read it only here.
/// </summary>
public static class WallClock
{
    public static DateTimeOffset UtcNow => Runtime.Current.Options.WallClock.GetUtcNow();

    public static DateTimeOffset LocalNow => Runtime.Current.Options.WallClock.GetLocalNow();
}
