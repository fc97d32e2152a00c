/*
 * Loads and saves the preference values as one JSON object through the IPreferenceFiles
 * operations. Opening a store runs TakeLock and then LoadFile, in that order, because loading
 * checks IsReadOnly, which a refused lock sets, before it moves or copies the file. Save writes
 * all values to a temporary file and renames it over the old one. File faults end in the log
 * rather than in an exception: a failed save leaves the store dirty for another try, and a failed
 * attempt to put the old file aside makes the store read-only.
 */
using System.Text.Json;

namespace HeroCity.Engine;

public sealed partial class PreferenceStore
{
    /// <summary>
    /// The UTF-8 byte order mark. ReadValues cuts it off because JsonDocument.Parse rejects it in
    /// raw bytes.
    /// </summary>
    static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// True from the first failed save to the next successful one, so the retries of AutoSave
    /// repeat neither the error line nor the player note.
    /// </summary>
    bool saveFailing;

    /// <summary>Writes every value to the file at once; a failure is logged once until a save succeeds again.</summary>
    public void Save()
    {
        if (path == null)
        {
            // An in-memory store has nothing to write; clearing the flag keeps AutoSave from
            // calling again for the same change.
            IsDirty = false;
            return;
        }
        // IsDirty stays set here, since the changes exist only in memory.
        if (IsReadOnly)
            return;
        byte[] bytes = Serialize();
        // A name of its own, so two games saving at once never rename each other's half-written file.
        string temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            files.CreateFolderFor(path);
            // The bytes must be on the disk before the rename, or a crash could leave the final
            // name on an incomplete file. The temporary file lies in the same folder, so the move
            // is a plain rename.
            files.WriteFlushed(temp, bytes);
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
            // IsDirty is still true, which is what makes AutoSave try again after its interval.
            return;
        }
        IsDirty = false;
        if (saveFailing)
        {
            saveFailing = false;
            log?.Info($"Preferences saved to {path} again.");
        }
    }

    /// <summary>
    /// Keys are written in ordinal order, so equal values give equal bytes whatever order they were
    /// set in.
    /// </summary>
    byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                // The cast below holds because SetInt, SetString and ReadValues store nothing but
                // int and non-null string; a new value type needs a branch here and in ReadValues.
                if (v is int i)
                    w.WriteNumber(k, i);
                else
                    w.WriteString(k, (string)v);
            }
            w.WriteEndObject();
        }
        // Disposing the writer above flushed it; read any earlier, the buffer could lack the end
        // of the text.
        return buffer.ToArray();
    }

    void TakeLock()
    {
        fileLock = files.TryLock(path + ".lock");
        if (fileLock != null)
            return;
        IsReadOnly = true;
        log?.Warning($"Another running game has {path} open; this one reads the preferences but saves none.");
    }

    void LoadFile()
    {
        byte[] bytes;
        try
        {
            // A missing file is a normal first start: the store stays empty and writable, and
            // nothing is logged.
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
            ReadValues(bytes, dropped);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // The whole text is parsed before any value is stored, but GetString can still throw
            // partway, for instance on an escaped lone surrogate, so the values read up to then
            // are thrown away.
            values.Clear();
            SetAsideUnreadable(ex.Message);
            return;
        }
        if (dropped.Count > 0)
            KeepCopyBeforeDropping(dropped);
    }

    void ReadValues(byte[] bytes, List<string> dropped)
    {
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8Mark))
            json = json[Utf8Mark.Length..];
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("the top level is not an object");
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            // 3 is kept as an int, while 2.5 and 3000000000 fail TryGetInt32 and are dropped, as
            // are true, null, arrays and objects. If a name occurs twice, the later usable value
            // wins.
            if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i))
                values[p.Name] = i;
            else if (p.Value.ValueKind == JsonValueKind.String)
                values[p.Name] = p.Value.GetString()!;
            else
                dropped.Add(p.Name);
        }
    }

    // The next save leaves out what is neither a whole number nor a text, so the file as it was is kept first.
    void KeepCopyBeforeDropping(List<string> dropped)
    {
        string names = string.Join(", ", dropped.Select(n => $"\"{n}\""));
        if (IsReadOnly)
        {
            log?.Warning($"Preferences {names} in {path} are neither whole numbers nor texts; they are ignored (this game saves none, so the file stays as it is).");
            return;
        }
        string? copy = FreeName("kept");
        try
        {
            if (copy != null)
                files.Copy(path!, copy);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            // Without this the next save would erase the dropped entries from the only copy. The
            // values that were read stay usable.
            IsReadOnly = true;
            log?.Error($"Preferences {names} in {path} are neither whole numbers nor texts, and the file could not be copied aside ({ex.Message}); it is left as it is and this game saves no preferences.");
            return;
        }
        log?.Warning($"Preferences {names} in {path} are neither whole numbers nor texts; they are ignored, and the file as it was is kept as {copy}.");
    }

    void SetAsideUnreadable(string reason)
    {
        if (IsReadOnly)
        {
            // The file belongs to the game that has it open; this one only reads.
            log?.Error($"The preference file {path} could not be read ({reason}); it is left as it is and the game starts with empty preferences.");
            return;
        }
        string? aside = FreeName("unreadable");
        try
        {
            // Caught just below, so having no free name ends the same way as a failed move.
            if (aside == null)
                throw new IOException("no free name to set it aside under");
            // Not overwriting makes the move fail if another file took the name after FreeName
            // looked.
            files.Move(path!, aside, overwrite: false);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            // Saving now would write over the only copy, so this game leaves the file alone.
            IsReadOnly = true;
            log?.Error($"The preference file {path} could not be read ({reason}) nor set aside ({ex.Message}); the game starts with empty preferences and saves none.");
            return;
        }
        log?.Error($"The preference file {path} could not be read ({reason}); it was kept as {aside} and the game starts with empty preferences.");
    }

    /// <summary>
    /// Tries the numbers 1 to 999 in turn: with "kept-1" taken it returns the path ending in
    /// "kept-2". Null means that they are all taken or that a look at the disk failed.
    /// </summary>
    string? FreeName(string kind)
    {
        for (int n = 1; n < 1000; n++)
        {
            string candidate = $"{path}.{kind}-{n}";
            try
            {
                if (!files.Exists(candidate))
                    return candidate;
            }
            catch (Exception ex) when (IsFileFault(ex))
            {
                return null;
            }
        }
        return null;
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
