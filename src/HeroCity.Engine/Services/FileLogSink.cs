namespace HeroCity.Engine;

/// <summary>
/// Writes lines to a log file. The first game on a folder writes "NAME.log" and keeps the previous run's beside it
/// as "NAME.log.1"; a game that finds another one running writes "NAME-PID.log" and leaves the other's log alone.
/// Past <see cref="MaxBytes"/> the file rolls over to ".1". A file that cannot be opened or written is dropped with
/// one line on standard error; the game goes on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The size at which the file starts afresh, the full one kept as ".1".</summary>
    public const long MaxBytes = 4L * 1024 * 1024;

    readonly long maxBytes;
    readonly Func<string, Stream> open;
    readonly FileStream? runningLock;
    readonly string file;
    readonly TextWriter? errors;
    StreamWriter? writer;

    public FileLogSink(string path, long maxBytes = MaxBytes)
        : this(path, maxBytes, OpenFile, null)
    {
    }

    /// <summary>
    /// With the stream the file is written through made by <paramref name="open"/> (tests give one that fails) and
    /// the sink's own complaints going to <paramref name="errors"/> (standard error when null).
    /// </summary>
    internal FileLogSink(string path, long maxBytes, Func<string, Stream> open, TextWriter? errors)
    {
        this.maxBytes = maxBytes;
        this.open = open;
        this.errors = errors;
        file = path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (HeldElsewhere(path + ".lock", out runningLock))
                file = OwnName(path);
            else
                KeepPrevious(file);
            writer = Open(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Drop($"cannot be written ({ex.Message})");
        }
    }

    /// <summary>The file this sink writes.</summary>
    public string FilePath => file;

    /// <summary>False once the file was dropped.</summary>
    public bool IsWriting => writer != null;

    public void Write(LogLine line)
    {
        if (writer == null)
            return;
        try
        {
            writer.WriteLine(Log.Format(line));
            if (writer.BaseStream.Position >= maxBytes)
                RollOver();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Drop($"could not be written ({ex.Message})");
        }
    }

    public void Dispose()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
        }
        writer = null;
        runningLock?.Dispose();
    }

    void RollOver()
    {
        writer!.Dispose();
        writer = null;
        File.Move(file, file + ".1", overwrite: true);
        writer = Open(file);
    }

    void Drop(string why)
    {
        var broken = writer;
        writer = null;
        try
        {
            broken?.Dispose();
        }
        catch (IOException)
        {
            // The unwritten end cannot be flushed either.
        }
        try
        {
            (errors ?? Console.Error).WriteLine($"[warning] The log file {file} {why}; logging to the console only.");
        }
        catch (IOException)
        {
        }
    }

    StreamWriter Open(string path) => new(open(path)) { AutoFlush = true };

    static Stream OpenFile(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);

    /// <summary>"herocity.log" becomes "herocity-PID.log".</summary>
    static string OwnName(string path)
    {
        string folder = Path.GetDirectoryName(path) ?? "";
        string name = Path.GetFileNameWithoutExtension(path);
        string ext = Path.GetExtension(path);
        return Path.Combine(folder, $"{name}-{Environment.ProcessId}{ext}");
    }

    // The lock is the open handle, held for the run; a lock that cannot be made at all (a full disk) counts as free.
    static bool HeldElsewhere(string lockPath, out FileStream? held)
    {
        held = null;
        try
        {
            held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException ex) when (DiskPreferenceFiles.IsHeldElsewhere(ex))
        {
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    void KeepPrevious(string path)
    {
        if (!File.Exists(path))
            return;
        try
        {
            File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            (errors ?? Console.Error).WriteLine($"[warning] The previous log {path} could not be kept as {path}.1 ({ex.Message}); it is written over.");
        }
    }
}
