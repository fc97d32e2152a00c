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

    /// <summary>Every line written since start, for tests and input-script expectations.</summary>
    public LogCapture Capture { get; }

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

public sealed class LogCapture : ILogSink
{
    readonly List<LogLine> lines = new();

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (lines)
                return lines.ToArray();
        }
    }

    public void Write(LogLine line)
    {
        lock (lines)
            lines.Add(line);
    }

    public bool Contains(string fragment)
    {
        lock (lines)
            return lines.Exists(l => l.Text.Contains(fragment, StringComparison.Ordinal));
    }

    public bool Contains(LogLevel level, string exact)
    {
        lock (lines)
            return lines.Exists(l => l.Level == level && l.Text == exact);
    }

    public int Count(string fragment)
    {
        lock (lines)
            return lines.FindAll(l => l.Text.Contains(fragment, StringComparison.Ordinal)).Count;
    }

    public void Clear()
    {
        lock (lines)
            lines.Clear();
    }
}

/// <summary>Writes "[level] text" lines to the console; debug lines only when asked for.</summary>
public sealed class ConsoleLogSink(bool verbose = false) : ILogSink
{
    public void Write(LogLine line)
    {
        if (line.Level == LogLevel.Debug && !verbose)
            return;
        var w = line.Level >= LogLevel.Warning ? Console.Error : Console.Out;
        w.WriteLine(Log.Format(line));
    }
}

/// <summary>Appends lines to a log file; a file that cannot be opened turns the sink off without stopping the game.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter? writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] The log file {path} cannot be written ({ex.Message}); logging to the console only.");
        }
    }

    public void Write(LogLine line) => writer?.WriteLine(Log.Format(line));

    public void Dispose() => writer?.Dispose();
}
