namespace HeroCity.Engine;

/// <summary>Stored values the game cannot use: the file as it was is kept aside before anything writes over them.</summary>
public sealed partial class PreferenceStore
{
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    // The copy of the file as last read or saved, made at most once per version of the file.
    string? keptCopy;

    /// <summary>Warns once per key that its stored value cannot be used, naming the kept copy of the file.</summary>
    public void ReportOddValue(string key, string what)
    {
        if (!reported.Add(key))
            return;
        log?.Warning($"Preference \"{key}\" {what}{KeptCopyClause()}");
    }

    public bool WasReported(string key) => reported.Contains(key);

    void ReportWrongKind(string key, object stored, string defaultText)
    {
        string what = stored is int i
            ? $"holds the number {i} where a text belongs; the default {defaultText} is used"
            : $"holds the text \"{stored}\" where a whole number belongs; the default {defaultText} is used";
        ReportOddValue(key, what);
    }

    string KeptCopyClause()
    {
        if (path == null)
            return ".";
        if (keptCopy != null)
            return $", and the file as it was is kept as {keptCopy}.";
        string? copy = FreeName("kept");
        try
        {
            if (copy == null || !files.Exists(path))
                return ".";
            files.Copy(path, copy);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            return $"; the file could not be copied aside ({ex.Message}).";
        }
        keptCopy = copy;
        return $", and the file as it was is kept as {copy}.";
    }

    // The next save leaves out what is neither a whole number nor a text, so the file as it was is kept first.
    void KeepCopyBeforeDropping(List<string> dropped)
    {
        string names = string.Join(", ", dropped.Select(n => $"\"{n}\""));
        string? copy = FreeName("kept");
        try
        {
            if (copy != null)
                files.Copy(path!, copy);
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            IsReadOnly = true;
            log?.Error($"Preferences {names} in {path} are neither whole numbers of 32 bits nor texts, and the file could not be copied aside ({ex.Message}); it is left as it is and this game saves no preferences.");
            return;
        }
        keptCopy = copy;
        log?.Warning($"Preferences {names} in {path} are neither whole numbers of 32 bits nor texts; they are ignored, and the file as it was is kept as {copy}.");
    }

    void SetAsideUnreadable(string reason)
    {
        string? aside = FreeName("unreadable");
        try
        {
            if (aside == null)
                throw new IOException("no free name to set it aside under");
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
}
