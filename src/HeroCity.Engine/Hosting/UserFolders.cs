namespace HeroCity.Engine;

/// <summary>
/// Where an application keeps its files: the usual per-user folders of each platform, in a folder named after the
/// application (lower case on Linux, as given elsewhere).
/// </summary>
public static class UserFolders
{
    /// <summary>Preferences: XDG_DATA_HOME/app on Linux, the roaming application data folder elsewhere.</summary>
    public static string Data(string app, string? overrideDir) => overrideDir ?? Combine(app, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), ".local/share", Environment.SpecialFolder.ApplicationData);

    /// <summary>The log and event files: XDG_STATE_HOME/app on Linux, the local application data folder elsewhere.</summary>
    public static string State(string app, string? overrideDir) => overrideDir ?? Combine(app, Environment.GetEnvironmentVariable("XDG_STATE_HOME"), ".local/state", Environment.SpecialFolder.LocalApplicationData);

    /// <summary>XDG_PICTURES_DIR (environment, then user-dirs.dirs), ~/Pictures, else null.</summary>
    public static string? Pictures()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var fromEnv = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(fromEnv))
            return Expand(fromEnv, home);
        var fromFile = FromUserDirs(home);
        if (fromFile != null)
            return fromFile;
        if (!string.IsNullOrEmpty(home))
        {
            var pictures = Path.Combine(home, "Pictures");
            if (Directory.Exists(pictures))
                return pictures;
        }
        var special = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return string.IsNullOrEmpty(special) ? null : special;
    }

    static string Combine(string app, string? xdg, string homeRelative, Environment.SpecialFolder other)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            string folder = app.ToLowerInvariant();
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
                return Path.Combine(xdg, folder);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, homeRelative, folder);
        }
        return Path.Combine(Environment.GetFolderPath(other), app);
    }

    static string? FromUserDirs(string home)
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config))
            config = Path.Combine(home, ".config");
        var file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (!File.Exists(file))
                return null;
            foreach (var line in File.ReadLines(file))
            {
                var t = line.Trim();
                if (!t.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
                    continue;
                var value = t["XDG_PICTURES_DIR=".Length..].Trim('"');
                var path = Expand(value, home);
                // A pictures folder equal to home means "not configured".
                return string.Equals(Path.TrimEndingDirectorySeparator(path), Path.TrimEndingDirectorySeparator(home), StringComparison.Ordinal) ? null : path;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return null;
    }

    static string Expand(string value, string home) => value.Replace("$HOME", home, StringComparison.Ordinal);
}
