/*
 * Passes preference file operations on to the real disk, with a hook before reading, writing and
 * moving. A test sets a hook to choose by path which operation fails and with what exception;
 * until then none does. Faults strike before the disk is touched, so a failed write or move leaves
 * the files as they were.
 */
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Services;

/// <summary>The disk, except where a test makes an operation fail the way a locked-down folder would.</summary>
internal sealed class FlakyFiles : IPreferenceFiles
{
    readonly IPreferenceFiles disk = DiskPreferenceFiles.Instance;

    /// <summary>
    /// Gets the path and returns the exception to throw, or null to let the read go on.
    /// </summary>
    public Func<string, Exception?> ReadFault { get; set; } = _ => null;

    public Func<string, Exception?> WriteFault { get; set; } = _ => null;

    public Func<string, Exception?> MoveFault { get; set; } = _ => null;

    public List<string> Written { get; } = new();

    public bool Exists(string path) => disk.Exists(path);

    public byte[] Read(string path) => ReadFault(path) is { } ex ? throw ex : disk.Read(path);

    public void WriteFlushed(string path, byte[] bytes)
    {
        if (WriteFault(path) is { } ex)
            throw ex;
        // Noted after the fault check but before the disk is asked, so a write refused by the hook
        // is not listed.
        Written.Add(path);
        disk.WriteFlushed(path, bytes);
    }

    public void Move(string from, string to, bool overwrite)
    {
        // The hook is asked about the source path, not the destination.
        if (MoveFault(from) is { } ex)
            throw ex;
        disk.Move(from, to, overwrite);
    }

    public void Copy(string from, string to) => disk.Copy(from, to);

    public void Delete(string path) => disk.Delete(path);

    public void CreateFolderFor(string path) => disk.CreateFolderFor(path);

    public IDisposable? TryLock(string path) => disk.TryLock(path);

    public IEnumerable<string> List(string folder, string pattern) => disk.List(folder, pattern);

    public DateTime LastWriteUtc(string path) => disk.LastWriteUtc(path);

    public bool IsRunning(int processId) => disk.IsRunning(processId);
}
