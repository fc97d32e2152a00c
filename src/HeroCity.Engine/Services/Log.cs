namespace HeroCity.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>Information, warning and error lines, sent to every sink: console, a file, an in-memory capture.</summary>
public sealed class Log
{
    readonly List<ILogSink> sinks = new();
    readonly object gate = new();

    public Log()
    {
        Capture = new LogCapture();
        sinks.Add(Capture);
    }

    /// <summary>The latest lines written, for tests.</summary>
    public LogCapture Capture { get; }

    /// <summary>Watches for lines containing <paramref name="fragments"/>, from the lines still held on.</summary>
    public LogWatch Watch(IEnumerable<string> fragments)
    {
        var watch = new LogWatch(fragments);
        lock (gate)
        {
            foreach (var line in Capture.Lines)
                watch.Write(line);
            sinks.Add(watch);
        }
        return watch;
    }

    public void AddSink(ILogSink sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    public void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            foreach (var s in sinks)
                s.Write(new LogLine(level, text));
        }
    }

    public void Debug(string text) => Write(LogLevel.Debug, text);

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Console form of a line: "[info] TEXT" with the text exactly as written.</summary>
    public static string Format(LogLine line) => line.Level switch
    {
        LogLevel.Debug => "[debug] " + line.Text,
        LogLevel.Info => "[info] " + line.Text,
        LogLevel.Warning => "[warning] " + line.Text,
        _ => "[error] " + line.Text,
    };

}

/// <summary>The running game's log, for components.</summary>
public static class GameLog
{
    public static void Info(string text) => Runtime.Current.Log.Info(text);

    public static void Warning(string text) => Runtime.Current.Log.Warning(text);

    public static void Error(string text) => Runtime.Current.Log.Error(text);

    public static void Debug(string text) => Runtime.Current.Log.Debug(text);
}

public interface ILogSink
{
    void Write(LogLine line);
}

/// <summary>
/// The latest lines in memory, for tests and input-script checks: a ring, so a long run keeps only the newest
/// <see cref="Capacity"/> lines. Checks that must see every line of a run use a <see cref="LogWatch"/>.
/// </summary>
public sealed class LogCapture : ILogSink
{
    public const int DefaultCapacity = 10_000;

    readonly LogLine[] ring;
    int start;
    int count;

    public LogCapture(int capacity = DefaultCapacity)
    {
        if (capacity < 1)
            throw new ArgumentOutOfRangeException(nameof(capacity), "The capture keeps at least one line.");
        ring = new LogLine[capacity];
    }

    public int Capacity => ring.Length;

    /// <summary>Lines written since start or the last clear, including those the ring no longer holds.</summary>
    public long Written { get; private set; }

    /// <summary>The lines held, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (ring)
            {
                var copy = new LogLine[count];
                for (int i = 0; i < count; i++)
                    copy[i] = ring[(start + i) % ring.Length];
                return copy;
            }
        }
    }

    public void Write(LogLine line)
    {
        lock (ring)
        {
            Written++;
            if (count < ring.Length)
            {
                ring[(start + count) % ring.Length] = line;
                count++;
                return;
            }
            ring[start] = line;
            start = (start + 1) % ring.Length;
        }
    }

    public bool Contains(string fragment) => Count(l => l.Text.Contains(fragment, StringComparison.Ordinal)) > 0;

    public bool Contains(LogLevel level, string exact) => Count(l => l.Level == level && l.Text == exact) > 0;

    public int Count(string fragment) => Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    int Count(Func<LogLine, bool> match)
    {
        lock (ring)
        {
            int n = 0;
            for (int i = 0; i < count; i++)
                n += match(ring[(start + i) % ring.Length]) ? 1 : 0;
            return n;
        }
    }

    public void Clear()
    {
        lock (ring)
        {
            Array.Clear(ring);
            start = count = 0;
            Written = 0;
        }
    }
}

/// <summary>Notes, as lines arrive, which of some text fragments have appeared in the log.</summary>
public sealed class LogWatch : ILogSink
{
    readonly List<string> waiting;
    readonly HashSet<string> seen = new(StringComparer.Ordinal);

    internal LogWatch(IEnumerable<string> fragments) => waiting = fragments.Distinct(StringComparer.Ordinal).ToList();

    /// <summary>True once a line containing <paramref name="fragment"/> was written (the fragment must be watched).</summary>
    public bool Seen(string fragment)
    {
        lock (seen)
            return seen.Contains(fragment);
    }

    public void Write(LogLine line)
    {
        lock (seen)
        {
            for (int i = waiting.Count - 1; i >= 0; i--)
            {
                if (line.Text.Contains(waiting[i], StringComparison.Ordinal))
                {
                    seen.Add(waiting[i]);
                    waiting.RemoveAt(i);
                }
            }
        }
    }
}

/// <summary>Writes "[level] text" lines to the console; debug lines only when asked for.</summary>
public sealed class ConsoleLogSink(bool verbose = false) : ILogSink
{
    bool broken;

    public void Write(LogLine line)
    {
        if (broken || (line.Level == LogLevel.Debug && !verbose))
            return;
        var w = line.Level >= LogLevel.Warning ? Console.Error : Console.Out;
        try
        {
            w.WriteLine(Log.Format(line));
        }
        catch (IOException)
        {
            // The console went to a file on a full disk, or a closed pipe: the game goes on without it.
            broken = true;
        }
    }
}
