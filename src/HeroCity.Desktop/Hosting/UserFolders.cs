/*
 * Works out which per-user folders to use for pictures and game data, returning paths without
 * creating anything. Pictures tries its sources in order and stops at the first that answers, with
 * null meaning none did. Data has just two choices and always returns a path.
 */
namespace HeroCity.Desktop.Hosting;

/// <summary>The per-user folders the desktop host writes into.</summary>
internal static class UserFolders
{
    /// <summary>XDG_PICTURES_DIR (environment, then user-dirs.dirs), ~/Pictures, else null.</summary>
    public static string? Pictures()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var fromEnv = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        // An explicit setting wins outright: the folder is not checked for existence, unlike the
        // ~/Pictures guess below.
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

    /// <summary>$XDG_DATA_HOME/herocity, or ~/.local/share/herocity (the usual per-user folder elsewhere).</summary>
    public static string Data()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is ignored, since it would make the data folder depend on the working
        // directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "herocity");
        // DoNotVerify returns the path even when the folder does not exist yet; the default option
        // would give an empty string, leaving just the relative "herocity".
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "herocity");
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
                // The first matching line decides the result; commented-out lines start with # and
                // fail the prefix test.
                if (!t.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
                    continue;
                var value = t["XDG_PICTURES_DIR=".Length..].Trim('"');
                // With home /home/sam, a line ending in "$HOME/Pictures" loses its quotes and
                // becomes /home/sam/Pictures.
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
        // An unreadable file ends here just like one without the entry, so Pictures moves on to
        // its next source.
        return null;
    }

    static string Expand(string value, string home) => value.Replace("$HOME", home, StringComparison.Ordinal);
}
