using System.Globalization;

namespace HeroCity.Game.State.Shared;

/// <summary>
/// The count-downs' "minutes:seconds" read-out, unpadded ("4:59", "0:1"). Each text is made once and kept, so a
/// running count-down allocates nothing after its first minute.
/// </summary>
public static class ClockText
{
    const int MaxMinutes = 60;
    const int MaxSeconds = 60;

    static readonly string?[] made = new string?[(MaxMinutes + 1) * (MaxSeconds + 1)];

    public static string Of(int minutes, int seconds)
    {
        if ((uint)minutes > MaxMinutes || (uint)seconds > MaxSeconds)
            return Format(minutes, seconds);
        ref var slot = ref made[minutes * (MaxSeconds + 1) + seconds];
        return slot ??= Format(minutes, seconds);
    }

    /// <summary>The read-out of a count-down kept in floats; a fraction shows as .NET writes it ("0:30.5").</summary>
    public static string Of(float minutes, float seconds)
    {
        if (minutes == (int)minutes && seconds == (int)seconds)
            return Of((int)minutes, (int)seconds);
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString(CultureInfo.InvariantCulture);
    }

    static string Format(int m, int s) =>
        m.ToString(CultureInfo.InvariantCulture) + ":" + s.ToString(CultureInfo.InvariantCulture);
}
