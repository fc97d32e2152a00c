using System.Text.Json;

namespace HeroCity.Engine;

/// <summary>
/// Integer and text values by key, kept in one JSON file. Writes go to a temporary file that is flushed and renamed
/// over the old one, so a crash never leaves half a file; an unreadable file is set aside and the game starts empty.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The store saves itself this often (real seconds) when something changed.</summary>
    public const double AutoSaveInterval = 5.0;

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly string? path;
    readonly Log? log;
    double lastSave;

    PreferenceStore(string? path, Log? log)
    {
        this.path = path;
        this.log = log;
    }

    public static PreferenceStore InMemory() => new(null, null);

    /// <summary>Opens (or starts) the store file at <paramref name="path"/>.</summary>
    public static PreferenceStore Open(string path, Log log)
    {
        var store = new PreferenceStore(path, log);
        store.LoadFile();
        return store;
    }

    public string? FilePath => path;

    public bool IsDirty { get; private set; }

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

    /// <summary>Writes every value to the file at once.</summary>
    public void Save()
    {
        IsDirty = false;
        if (path == null)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            string temp = path + ".tmp";
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                    {
                        if (v is int i)
                            w.WriteNumber(k, i);
                        else
                            w.WriteString(k, (string)v);
                    }
                    w.WriteEndObject();
                }
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            log?.Error($"Saving preferences to {path} failed: {ex.Message}");
        }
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

    void LoadFile()
    {
        if (path == null || !File.Exists(path))
            return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i))
                    values[p.Name] = i;
                else if (p.Value.ValueKind == JsonValueKind.String)
                    values[p.Name] = p.Value.GetString()!;
                else
                    log?.Warning($"Preference \"{p.Name}\" in {path} is neither a whole number nor a text; it is ignored.");
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            values.Clear();
            string aside = SetAside(path);
            log?.Error($"The preference file {path} could not be read ({ex.Message}); it was kept as {aside} and the game starts with empty preferences.");
        }
    }

    static string SetAside(string path)
    {
        for (int n = 1; ; n++)
        {
            string candidate = $"{path}.unreadable-{n}";
            if (File.Exists(candidate))
                continue;
            try
            {
                File.Move(path, candidate);
            }
            catch (IOException)
            {
                return "(could not be moved)";
            }
            return candidate;
        }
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
