using System.Globalization;

namespace HeroCity.Engine;

/// <summary>Temporary files of saves that were cut short (the game was killed mid-save) are removed at start.</summary>
public sealed partial class PreferenceStore
{
    // Names from before the process id was part of them: only old ones go, in case such a game still runs.
    static readonly TimeSpan UnownedTemporaryAge = TimeSpan.FromMinutes(10);

    void RemoveLeftoverTemporaries()
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path!))!;
        string prefix = Path.GetFileName(path!) + ".";
        int removed = 0;
        try
        {
            foreach (string file in files.List(folder, prefix + "*.tmp"))
            {
                string middle = Path.GetFileName(file)[prefix.Length..^".tmp".Length];
                if (IsLeftover(file, middle))
                {
                    files.Delete(file);
                    removed++;
                }
            }
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            log?.Warning($"Leftover temporary files beside {path} could not be removed: {ex.Message}");
        }
        if (removed > 0)
            log?.Info($"Removed {removed} temporary file(s) of interrupted saves beside {path}.");
    }

    bool IsLeftover(string file, string middle)
    {
        int dash = middle.IndexOf('-');
        if (dash > 0 && int.TryParse(middle.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out int pid))
            return pid != Environment.ProcessId && !files.IsRunning(pid);
        bool oldName = middle.Length == 32 && middle.All(Uri.IsHexDigit);
        return oldName && DateTime.UtcNow - files.LastWriteUtc(file) > UnownedTemporaryAge;
    }
}
