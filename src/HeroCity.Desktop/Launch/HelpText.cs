using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Desktop.Launch;

/// <summary>What --help prints after the options: the scenes, the exit codes and where the game keeps its files.</summary>
internal static class HelpText
{
    public const int ExitOk = 0;
    public const int ExitNoWindow = 1;

    public static string Full(string? dataDir) =>
        CommandLine.Usage + "\n\n" +
        "Scenes (--scene NAME):\n  " + string.Join(", ", PlayerScenes.Names) + "\n\n" +
        "Exit codes:\n" +
        $"  {ExitOk}  the game ended normally\n" +
        $"  {ExitNoWindow}  no window could open (no display)\n" +
        $"  {CommandLine.ExitBadOption}  a bad option, an unknown scene, or an input script that cannot be read\n" +
        $"  {InputScriptRunner.ExitScriptFailed}  an input script line is wrong or one of its checks failed\n\n" +
        "Files:\n" +
        $"  preferences  {Path.Combine(UserFolders.Data(GameInfo.AppFolder, dataDir), "preferences.json")}\n" +
        $"  window state {WindowStatePath(dataDir)}\n" +
        $"  log          {Path.Combine(UserFolders.State(GameInfo.AppFolder, dataDir), "herocity.log")}\n" +
        $"  screenshots  {ScreenshotFolder(dataDir)} (F12)";

    /// <summary>Where the window's size, place and fullscreen state are kept.</summary>
    public static string WindowStatePath(string? dataDir) => Path.Combine(UserFolders.Data(GameInfo.AppFolder, dataDir), "window.json");

    /// <summary>The Pictures folder, else the data folder.</summary>
    public static string ScreenshotFolder(string? dataDir) => UserFolders.Pictures() ?? UserFolders.Data(GameInfo.AppFolder, dataDir);
}
