namespace HeroCity.Engine;

/// <summary>
/// Text files the game appends to in the user's state folder (event journals beside the log). Files are named by
/// a plain file name only; a name with a folder part is refused. Without a folder (tests) the lines stay in memory.
/// Safe from any thread.
/// </summary>
public sealed class StateFiles
{
    readonly string? folder;
    readonly Log log;
    readonly object gate = new();
    readonly Dictionary<string, List<string>> memory = new(StringComparer.Ordinal);
    readonly HashSet<string> failed = new(StringComparer.Ordinal);

    internal StateFiles(string? folder, Log log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>The folder the files go to; null when they are kept in memory.</summary>
    public string? Folder => folder;

    /// <summary>Appends one line; returns false (with one warning per file) when it cannot be written.</summary>
    public bool AppendLine(string fileName, string line)
    {
        if (!IsPlainName(fileName))
        {
            log.Warning($"State file \"{fileName}\" refused: only a plain file name is accepted.");
            return false;
        }
        lock (gate)
        {
            if (folder == null)
            {
                if (!memory.TryGetValue(fileName, out var lines))
                    memory[fileName] = lines = new List<string>();
                lines.Add(line);
                return true;
            }
            try
            {
                Directory.CreateDirectory(folder);
                File.AppendAllText(Path.Combine(folder, fileName), line + "\n");
                failed.Remove(fileName);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (failed.Add(fileName))
                    log.Warning($"State file {Path.Combine(folder, fileName)} cannot be written ({ex.Message}); its lines are dropped.");
                return false;
            }
        }
    }

    /// <summary>Whether the file's folder exists or can be made (a device-side check for services that journal).</summary>
    public bool CanWrite(string fileName)
    {
        if (!IsPlainName(fileName))
            return false;
        if (folder == null)
            return true;
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Every line of the file, oldest first; empty when it does not exist or cannot be read.</summary>
    public IReadOnlyList<string> ReadLines(string fileName)
    {
        if (!IsPlainName(fileName))
            return Array.Empty<string>();
        lock (gate)
        {
            if (folder == null)
                return memory.TryGetValue(fileName, out var lines) ? lines.ToArray() : Array.Empty<string>();
            try
            {
                string path = Path.Combine(folder, fileName);
                return File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return Array.Empty<string>();
            }
        }
    }

    static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name != "." && name != ".." && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.IndexOf('/') < 0 && name.IndexOf('\\') < 0;
}
