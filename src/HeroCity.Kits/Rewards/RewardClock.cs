using System.Globalization;
using HeroCity.Engine;

namespace HeroCity.Kits.Rewards;

/// <summary>
/// The kit's stored times: instants as round-trip UTC texts under its own preference keys. A stored claim time is
/// never moved: when the clock reads earlier (it was turned back), nothing is ready until it passes that time again,
/// so turning the clock back and forth pays nothing twice.
/// </summary>
internal static class RewardClock
{
    public static DateTimeOffset Now => WallClock.UtcNow;

    /// <summary>The stored instant, or null when absent; a broken one is kept under another key and read as absent.</summary>
    public static DateTimeOffset? Read(string key, string owner)
    {
        string text = Prefs.GetString(key);
        if (text.Length == 0)
            return null;
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when))
        {
            // Kept aside under another key, so the warning comes once and the text is not lost.
            var prefs = Runtime.Current.Prefs;
            prefs.SetString(key + ".unreadable", text);
            prefs.DeleteKey(key);
            GameLog.Warning($"{owner}: the stored time \"{text}\" under \"{key}\" is not a time; it is kept under \"{key}.unreadable\" and counts as never claimed.");
            return null;
        }
        return when;
    }

    public static void Write(string key, DateTimeOffset when) => Prefs.SetString(key, when.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));

    /// <summary><paramref name="when"/> plus <paramref name="span"/>, stopping at the last instant there is.</summary>
    public static DateTimeOffset Later(DateTimeOffset when, TimeSpan span) =>
        when > DateTimeOffset.MaxValue - span ? DateTimeOffset.MaxValue : when + span;

    /// <summary>The calendar day of an instant on the player's clock.</summary>
    public static DateTime LocalDay(DateTimeOffset when) => Local(when).Date;

    /// <summary>The instant as the player's clock shows it.</summary>
    public static DateTimeOffset Local(DateTimeOffset when) => TimeZoneInfo.ConvertTime(when, Runtime.Current.Options.WallClock.LocalTimeZone);

    /// <summary>A day on the player's clock as the panels write it.</summary>
    public static string DayText(DateTime day) => day.ToString("d MMMM yyyy", CultureInfo.InvariantCulture);
}
