/*
 * Turns the command-line arguments into one run of the game and its exit code. Help and version
 * requests are answered first, then the scene name and input script are checked, so a bad one ends
 * the run before the log file or the preferences are opened. Log, preferences and catalog then go
 * into one set of runtime options, which is passed with the session to either the headless or the
 * window run.
 */
using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Desktop.Launch;

/// <summary>Reads the command line, sets up logging, preferences and the scene catalog, and runs the chosen host.</summary>
internal static class Launcher
{
    public static int Run(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"herocity: {error}");
            Console.Error.WriteLine("Run \"herocity --help\" for the options.");
            return CommandLine.ExitBadOption;
        }
        if (options.Help)
        {
            Console.WriteLine(HelpText.Full(options.DataDir));
            return HelpText.ExitOk;
        }
        if (options.Version)
        {
            Console.WriteLine($"herocity {AppVersion.Text}");
            return HelpText.ExitOk;
        }

        var catalog = GameCatalog.Create();
        string startScene = options.Scene ?? SceneNames.FirstScene;
        // The name is checked against the whole catalog while the message lists just the player
        // scenes, so a catalog scene outside that list is accepted too.
        if (catalog.Find(startScene) == null)
        {
            Console.Error.WriteLine($"herocity: there is no scene named \"{startScene}\". Scenes: {string.Join(", ", PlayerScenes.Names)}.");
            return CommandLine.ExitBadOption;
        }

        // Null means no script was asked for: the session then makes no script runner.
        List<ScriptCommand>? script = null;
        if (options.InputScript != null)
        {
            // A folder is let through to the read, which refuses it like any file the user may not read.
            if (!File.Exists(options.InputScript) && !Directory.Exists(options.InputScript))
            {
                Console.Error.WriteLine($"herocity: the input script \"{options.InputScript}\" does not exist.");
                return CommandLine.ExitBadOption;
            }
            try
            {
                // Reading and parsing fail with different codes: a script that cannot be parsed
                // gives ExitScriptFailed, a file that cannot be read gives ExitBadOption.
                script = InputScript.Parse(File.ReadAllText(options.InputScript));
            }
            catch (InputScriptException ex)
            {
                Console.Error.WriteLine($"herocity: {ex.Message}");
                return InputScriptRunner.ExitScriptFailed;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"herocity: the input script \"{options.InputScript}\" cannot be read: {ex.Message}");
                return CommandLine.ExitBadOption;
            }
        }

        var log = new Log();
        log.AddSink(new ConsoleLogSink(options.Verbose));
        // Using locals are disposed in reverse order, so this sink stays open until the preference
        // store, which was given the same log, has closed.
        using var fileLog = new FileLogSink(Path.Combine(UserFolders.State(GameInfo.AppFolder, options.DataDir), "herocity.log"));
        log.AddSink(fileLog);
        using var prefs = PreferenceStore.Open(Path.Combine(UserFolders.Data(GameInfo.AppFolder, options.DataDir), "preferences.json"), log);

        var runtimeOptions = new RuntimeOptions
        {
            Headless = options.Headless,
            Log = log,
            Prefs = prefs,
            Catalog = catalog,
            LinkOpener = options.Headless ? null : LinkOpener.Open,
            Mute = options.Mute || options.Headless,
            StateFolder = UserFolders.State(GameInfo.AppFolder, options.DataDir),
        };
        var session = new Session(options, script);
        int code = options.Headless ? HeadlessRun.Run(runtimeOptions, options, startScene, session) : DesktopRun.Run(runtimeOptions, options, startScene, session);
        prefs.SaveIfDirty();
        return code;
    }
}
