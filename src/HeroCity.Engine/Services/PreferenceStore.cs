namespace HeroCity.Engine;

/// <summary>
/// Integer and text values by key, kept in one JSON file. Writes go to a temporary file of their own that is flushed
/// and renamed over the old one, so a crash never leaves half a file; an unreadable file is set aside and the game
/// starts empty. A second running game on the same file reads it but never writes it.
/// </summary>
public sealed partial class PreferenceStore : IDisposable
{
    /// <summary>The store saves itself this often (real seconds) when something changed.</summary>
    public const double AutoSaveInterval = 5.0;

    /// <summary>What the player is told, once, when progress cannot be saved.</summary>
    public const string SaveFailedNote = "Progress cannot be saved right now.";

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly string? path;
    readonly Log? log;
    readonly IPreferenceFiles files;
    IDisposable? fileLock;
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
        store.TakeLock();
        store.LoadFile();
        return store;
    }

    public string? FilePath => path;

    public bool IsDirty { get; private set; }

    /// <summary>True when this store never writes its file (another running game has it, or it could not be set aside).</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Raised with <see cref="SaveFailedNote"/> when saving starts to fail; not again until a save succeeds.</summary>
    public event Action<string>? PlayerNote;

    public IReadOnlyCollection<string> Keys => values.Keys;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        values[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        values[key] = value ?? string.Empty;
        IsDirty = true;
    }

    public void DeleteKey(string key) => IsDirty |= values.Remove(key);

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

    /// <summary>Lets another game take the file.</summary>
    public void Dispose()
    {
        fileLock?.Dispose();
        fileLock = null;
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

    public static void Save() => Store.Save();
}
