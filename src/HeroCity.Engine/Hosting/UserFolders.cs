namespace HeroCity.Engine;

/// <summary>Where the game keeps its files: the usual per-user folders of each platform.</summary>
public static class UserFolders
{
    const string AppName = "herocity";

    /// <summary>Preferences: XDG_DATA_HOME/herocity on Linux, the roaming application data folder elsewhere.</summary>
    public static string Data(string? overrideDir) => overrideDir ?? Combine(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), ".local/share", Environment.SpecialFolder.ApplicationData);

    /// <summary>The log and event files: XDG_STATE_HOME/herocity on Linux, the local application data folder elsewhere.</summary>
    public static string State(string? overrideDir) => overrideDir ?? Combine(Environment.GetEnvironmentVariable("XDG_STATE_HOME"), ".local/state", Environment.SpecialFolder.LocalApplicationData);

    /// <summary>Screenshots: XDG_PICTURES_DIR or ~/Pictures when it exists, else the data folder.</summary>
    public static string Pictures(string? dataOverride)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(xdg) && Directory.Exists(xdg))
            return xdg;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var pics = Path.Combine(home, "Pictures");
        if (!string.IsNullOrEmpty(home) && Directory.Exists(pics))
            return pics;
        var my = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (!string.IsNullOrEmpty(my) && Directory.Exists(my))
            return my;
        return Data(dataOverride);
    }

    static string Combine(string? xdg, string homeRelative, Environment.SpecialFolder other)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
                return Path.Combine(xdg, AppName);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, homeRelative, AppName);
        }
        return Path.Combine(Environment.GetFolderPath(other), "HeroCity");
    }
}
