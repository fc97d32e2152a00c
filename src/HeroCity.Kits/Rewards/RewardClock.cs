using System.Globalization;
using HeroCity.Engine;

namespace HeroCity.Kits.Rewards;

/// <summary>The kit's stored times: instants as round-trip UTC texts under its own preference keys.</summary>
internal static class RewardClock
{
    public static DateTimeOffset Now => WallClock.UtcNow;

    /// <summary>The stored instant, or null when absent; a broken or future one is logged and read as absent or now.</summary>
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
        var now = Now;
        if (when > now)
        {
            // The clock went back: count from now rather than wait for a time that may be far off.
            GameLog.Warning($"{owner}: the stored time under \"{key}\" is later than now; counting from now.");
            Write(key, now);
            return now;
        }
        return when;
    }

    public static void Write(string key, DateTimeOffset when) => Prefs.SetString(key, when.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));

    /// <summary>The calendar day of an instant on the player's clock.</summary>
    public static DateTime LocalDay(DateTimeOffset when) => TimeZoneInfo.ConvertTime(when, Runtime.Current.Options.WallClock.LocalTimeZone).Date;
}
