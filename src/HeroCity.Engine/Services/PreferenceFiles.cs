namespace HeroCity.Engine;

/// <summary>The file operations the preference store needs; tests swap in one that fails where the disk would.</summary>
internal interface IPreferenceFiles
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> and flushes them to the disk.</summary>
    void WriteFlushed(string path, byte[] bytes);

    void Move(string from, string to, bool overwrite);

    void Copy(string from, string to);

    void Delete(string path);

    void CreateFolderFor(string path);

    /// <summary>Takes the store's lock file; null when another running game holds it.</summary>
    IDisposable? TryLock(string path);

    /// <summary>The files of <paramref name="folder"/> matching a wildcard pattern; none when the folder is absent.</summary>
    IEnumerable<string> List(string folder, string pattern);

    DateTime LastWriteUtc(string path);

    /// <summary>Whether a process with that id runs now.</summary>
    bool IsRunning(int processId);
}

internal sealed class DiskPreferenceFiles : IPreferenceFiles
{
    public static readonly DiskPreferenceFiles Instance = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void WriteFlushed(string path, byte[] bytes)
    {
        using var fs = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
        // A full disk can cut a write short without a fault on some file systems; such a file must never replace the old one.
        if (fs.Length != bytes.Length)
            throw new IOException($"only {fs.Length} of {bytes.Length} bytes reached the disk");
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public void Copy(string from, string to) => File.Copy(from, to, overwrite: false);

    public void Delete(string path) => File.Delete(path);

    public IEnumerable<string> List(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : Array.Empty<string>();

    public DateTime LastWriteUtc(string path) => File.GetLastWriteTimeUtc(path);

    public bool IsRunning(int processId)
    {
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(processId);
            return !p.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    public void CreateFolderFor(string path) => Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

    public IDisposable? TryLock(string path)
    {
        try
        {
            CreateFolderFor(path);
            // The lock is the open handle (an advisory lock on Unix, a sharing lock on Windows); the file stays behind.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // No lock can be made here (a read-only folder, say); saving reports its own failure.
            return NoLock.Instance;
        }
    }

    // EWOULDBLOCK on Unix; sharing and lock violations on Windows.
    internal static bool IsHeldElsewhere(IOException ex) => ex.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    sealed class NoLock : IDisposable
    {
        public static readonly NoLock Instance = new();

        public void Dispose()
        {
        }
    }
}
