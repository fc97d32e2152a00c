namespace HeroCity.Engine;

/// <summary>
/// Integer and text values by key, kept in one JSON file. Writes go to a temporary file of their own that is flushed
/// and renamed over the old one, so a crash never leaves half a file; an unreadable file is set aside and the game
/// starts empty. Each save re-reads the file under a short lock and writes only the keys this game changed, so two
/// games on one folder both keep their progress.
/// </summary>
public sealed partial class PreferenceStore : IDisposable
{
    /// <summary>The store saves itself this often (real seconds) when something changed.</summary>
    public const double AutoSaveInterval = 5.0;

    /// <summary>What the player is told, once, when progress cannot be saved.</summary>
    public const string SaveFailedNote = "Progress cannot be saved right now.";

    /// <summary>What the player is told when another game already runs on the same data folder.</summary>
    public const string SharedFolderNote = "Another HeroCity is running on this data folder; the progress of both is kept.";

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    // Keys set or deleted since the file was last read: the only ones a save writes over the stored file.
    readonly HashSet<string> changed = new(StringComparer.Ordinal);
    readonly string? path;
    Log? log;
    readonly IPreferenceFiles files;
    IDisposable? runningLock;
    double lastSave;

    PreferenceStore(string? path, Log? log, IPreferenceFiles files)
    {
        this.path = path;
        this.log = log;
        this.files = files;
    }

    public static PreferenceStore InMemory() => new(null, null, DiskPreferenceFiles.Instance);

    /// <summary>Opens (or starts) the store file at <paramref name="path"/>.</summary>
    public static PreferenceStore Open(string path, Log log) => Open(path, log, DiskPreferenceFiles.Instance);

    internal static PreferenceStore Open(string path, Log log, IPreferenceFiles files)
    {
        var store = new PreferenceStore(path, log, files);
        store.TakeRunningLock();
        store.RemoveLeftoverTemporaries();
        store.LoadFile();
        return store;
    }

    /// <summary>A store made without a log (in memory) reports to the game's log.</summary>
    internal void LogTo(Log gameLog) => log ??= gameLog;

    public string? FilePath => path;

    public bool IsDirty { get; private set; }

    /// <summary>True when this store never writes its file (it could not be read nor set aside).</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>True when another running game had the file open when this one opened it.</summary>
    public bool SharedWithAnotherGame { get; private set; }

    /// <summary>Raised with <see cref="SaveFailedNote"/> when saving starts to fail; not again until a save succeeds.</summary>
    public event Action<string>? PlayerNote;

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>The stored integer; a text under the key is reported once and reads as the default.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        if (v is int i)
            return i;
        ReportWrongKind(key, v, defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return defaultValue;
    }

    /// <summary>The stored text; an integer under the key is reported once and reads as the default.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v))
            return defaultValue;
        if (v is string s)
            return s;
        ReportWrongKind(key, v, $"\"{defaultValue}\"");
        return defaultValue;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>True when the key holds an integer (readers that take either kind ask first).</summary>
    public bool HoldsInt(string key) => values.TryGetValue(key, out var v) && v is int;

    /// <summary>The stored value as text, whichever kind it is, or null when absent; reports nothing.</summary>
    public string? Peek(string key) => values.TryGetValue(key, out var v)
        ? v is int i ? i.ToString(System.Globalization.CultureInfo.InvariantCulture) : (string)v
        : null;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Changed(key);
    }

    public void SetString(string key, string value)
    {
        values[key] = value ?? string.Empty;
        Changed(key);
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            Changed(key);
    }

    void Changed(string key)
    {
        changed.Add(key);
        IsDirty = true;
    }

    public void SaveIfDirty()
    {
        if (IsDirty)
            Save();
    }

    internal void AutoSave(double realNow)
    {
        if (!IsDirty || realNow - lastSave < AutoSaveInterval)
            return;
        lastSave = realNow;
        Save();
    }

    /// <summary>Tells the next game that this one no longer runs.</summary>
    public void Dispose()
    {
        runningLock?.Dispose();
        runningLock = null;
    }
}

/// <summary>The running game's preference store, for components.</summary>
public static class Prefs
{
    static PreferenceStore Store => Runtime.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static bool HoldsInt(string key) => Store.HoldsInt(key);

    /// <summary>Reports a stored value the game cannot use: once per key, with the file as it was kept aside.</summary>
    public static void ReportOddValue(string key, string what) => Store.ReportOddValue(key, what);

    public static bool WasReported(string key) => Store.WasReported(key);

    public static void Save() => Store.Save();
}
