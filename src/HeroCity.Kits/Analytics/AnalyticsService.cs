using System.Text.Json;
using HeroCity.Engine;

namespace HeroCity.Kits.Analytics;

/// <summary>
/// Named events, kept on this machine: each is appended as one JSON line to the services journal in the user's
/// state folder. Events sent before data collection is switched on wait (up to a limit) and go out when it is.
/// </summary>
public sealed class AnalyticsService
{
    /// <summary>Events kept while collection is off; older ones are dropped beyond this.</summary>
    public const int MaxWaiting = 256;

    readonly Runtime rt;
    readonly Queue<string> waiting = new();

    AnalyticsService(Runtime rt) => this.rt = rt;

    static AnalyticsService Current => Runtime.Current.State(static rt => new AnalyticsService(rt));

    public static bool CollectionEnabled => Current.collecting;

    /// <summary>The session time-out the game set; null while the service keeps its own.</summary>
    public static TimeSpan? SessionTimeout => Current.timeout;

    /// <summary>Names sent so far, in order, whether written yet or waiting (tests read it).</summary>
    public static IReadOnlyList<string> SentEvents => Current.sent;

    bool collecting;
    TimeSpan? timeout;
    readonly List<string> sent = new();

    public static void SetAnalyticsCollectionEnabled(bool enabled)
    {
        var s = Current;
        s.collecting = enabled;
        if (!enabled)
            return;
        while (s.waiting.Count > 0)
            s.Write(s.waiting.Dequeue());
    }

    public static void SetSessionTimeoutDuration(TimeSpan duration) => Current.timeout = duration;

    /// <summary>Sends an event by name; an empty name is refused with a warning.</summary>
    public static void LogEvent(string name)
    {
        var s = Current;
        if (string.IsNullOrEmpty(name))
        {
            s.rt.Log.Warning("Analytics: an event without a name is not sent.");
            return;
        }
        s.sent.Add(name);
        if (s.collecting)
        {
            s.Write(name);
            return;
        }
        if (s.waiting.Count == MaxWaiting)
            s.waiting.Dequeue();
        s.waiting.Enqueue(name);
    }

    void Write(string name) => rt.StateFiles.AppendLine(ServiceApp.JournalFile, Line("event", name, rt));

    /// <summary>One journal line: {"kind":…,"name":…,"time":ISO 8601 UTC}.</summary>
    internal static string Line(string kind, string name, Runtime rt)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("kind", kind);
            w.WriteString("name", name);
            w.WriteString("time", rt.Options.WallClock.GetUtcNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
