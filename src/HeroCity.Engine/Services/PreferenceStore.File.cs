using System.Text.Json;

namespace HeroCity.Engine;

public sealed partial class PreferenceStore
{
    /// <summary>
    /// The UTF-8 byte order mark. ReadValues cuts it off because JsonDocument.Parse rejects it in
    /// raw bytes.
    /// </summary>
    static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    // Saves hold the lock for a few milliseconds; a game that waits longer tries again at its next save.
    static readonly TimeSpan SaveLockWait = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// True from the first failed save to the next successful one, so the retries of AutoSave
    /// repeat neither the error line nor the player note.
    /// </summary>
    bool saveFailing;

    /// <summary>
    /// Re-reads the file under a short lock, writes this game's changed keys over it and takes the other keys as
    /// stored; a failure leaves the file as it was and is logged once until a save succeeds again.
    /// </summary>
    public void Save()
    {
        if (path == null)
        {
            changed.Clear();
            IsDirty = false;
            return;
        }
        if (IsReadOnly)
            return;
        // A name of its own, with the process id, so a leftover of a game that no longer runs can be told apart.
        string temp = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        IDisposable? saveLock = null;
        Dictionary<string, object> merged;
        try
        {
            files.CreateFolderFor(path);
            saveLock = TakeSaveLock();
            merged = MergeWithStored();
            files.WriteFlushed(temp, Serialize(merged));
            files.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            TryDelete(temp);
            if (!saveFailing)
            {
                saveFailing = true;
                log?.Error($"Saving preferences to {path} failed: {ex.Message}. The game keeps them in memory and tries again.");
                PlayerNote?.Invoke(SaveFailedNote);
            }
            return;
        }
        finally
        {
            saveLock?.Dispose();
        }
        values.Clear();
        foreach (var (k, v) in merged)
            values[k] = v;
        changed.Clear();
        keptCopy = null;
        IsDirty = false;
        if (saveFailing)
        {
            saveFailing = false;
            log?.Info($"Preferences saved to {path} again.");
        }
    }

    IDisposable TakeSaveLock()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            var taken = files.TryLock(path + ".saving");
            if (taken != null)
                return taken;
            if (waited.Elapsed >= SaveLockWait)
                throw new IOException("another game is saving to the same file");
            Thread.Sleep(5);
        }
    }

    /// <summary>The stored keys with this game's changes over them; the whole of this game's values when the file is gone.</summary>
    Dictionary<string, object> MergeWithStored()
    {
        var stored = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!files.Exists(path!))
            return new Dictionary<string, object>(values, StringComparer.Ordinal);
        byte[] bytes = files.Read(path!);
        try
        {
            ReadValues(bytes, stored, dropped: null);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // Spoilt since this game read it: set aside, and this game's copy takes its place.
            string aside = FreeName("unreadable") ?? throw new IOException("no free name to set the unreadable file aside under");
            files.Move(path!, aside, overwrite: false);
            log?.Error($"The preference file {path} could not be read ({ex.Message}); it was kept as {aside} and this game's preferences are saved in its place.");
            return new Dictionary<string, object>(values, StringComparer.Ordinal);
        }
        foreach (var key in changed)
        {
            if (values.TryGetValue(key, out var v))
                stored[key] = v;
            else
                stored.Remove(key);
        }
        return stored;
    }

    static byte[] Serialize(Dictionary<string, object> from)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (k, v) in from.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (v is int i)
                    w.WriteNumber(k, i);
                else
                    w.WriteString(k, (string)v);
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // Held for the whole run: a second game on the same file sees it taken and tells its player the two share.
    void TakeRunningLock()
    {
        runningLock = files.TryLock(path + ".lock");
        if (runningLock != null)
            return;
        SharedWithAnotherGame = true;
        log?.Warning($"Another running game has {path} open; both keep their progress, merged key by key at each save.");
    }

    void LoadFile()
    {
        byte[] bytes;
        try
        {
            if (!files.Exists(path!))
                return;
            bytes = files.Read(path!);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            SetAsideUnreadable(ex.Message);
            return;
        }
        var dropped = new List<string>();
        try
        {
            ReadValues(bytes, values, dropped);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            values.Clear();
            SetAsideUnreadable(ex.Message);
            return;
        }
        if (dropped.Count > 0)
            KeepCopyBeforeDropping(dropped);
    }

    static void ReadValues(byte[] bytes, Dictionary<string, object> into, List<string>? dropped)
    {
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8Mark))
            json = json[Utf8Mark.Length..];
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("the top level is not an object");
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i))
                into[p.Name] = i;
            else if (p.Value.ValueKind == JsonValueKind.String)
                into[p.Name] = p.Value.GetString()!;
            else
                dropped?.Add(p.Name);
        }
    }

    /// <summary>
    /// Swallows file faults, so a leftover temporary file cannot hide the save failure that Save is
    /// about to report.
    /// </summary>
    void TryDelete(string file)
    {
        try
        {
            if (files.Exists(file))
                files.Delete(file);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
        }
    }

    /// <summary>
    /// The exceptions treated as trouble with the disk or the path; others pass through to the
    /// caller.
    /// </summary>
    static bool IsFileFault(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;
}
