/*
 * Runs a session in a window and turns the outcome into an exit code. A missing display, or an
 * exception while the host is built, gives ExitNoWindow before the session is attached. Otherwise
 * the session is hooked to the host, the start scene loads and the host runs until it returns; the
 * session ends after the host is disposed.
 */
using HeroCity.Content;
using HeroCity.Desktop.Hosting;
using HeroCity.Engine;

namespace HeroCity.Desktop.Launch;

/// <summary>The game in a window.</summary>
internal static class DesktopRun
{
    public static int Run(RuntimeOptions runtimeOptions, CommandLineOptions options, string startScene, Session session)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Fail(runtimeOptions, DisplayCheck.NoDisplayMessage);
            return HelpText.ExitNoWindow;
        }
        var runtime = new Runtime(runtimeOptions)
        {
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        };
        DesktopHost host;
        try
        {
            // SizeChosen compares with a fresh CommandLineOptions, so typing the default width and
            // height counts as no choice unless fullscreen is set.
            host = new DesktopHost(runtime, new DesktopHostOptions
            {
                Width = options.Width,
                Height = options.Height,
                Fullscreen = options.Fullscreen,
                DataDirectory = UserFolders.Data(GameInfo.AppFolder, options.DataDir),
                FixedStep = options.FixedStep ? 1f / 60f : null,
                Mute = options.Mute,
                Verbose = options.Verbose,
                WindowStateFile = HelpText.WindowStatePath(options.DataDir),
                SizeChosen = options.Width != new CommandLineOptions().Width || options.Height != new CommandLineOptions().Height || options.Fullscreen,
            });
        }
        catch (Exception ex)
        {
            Fail(runtimeOptions, $"the window could not open ({ex.Message}). Run with --headless where there is no display.");
            return HelpText.ExitNoWindow;
        }
        using (host)
        {
            // Must come before Attach, which hands the delegate's current value to the script
            // runner; set later, the runner would keep null.
            session.Screenshot = host.RequestScreenshot;
            session.Attach();
            host.BeforeFrame = session.BeforeFrame;
            runtime.Loader.Load(startScene);
            host.Run();
        }
        session.End();
        return session.ExitCode;
    }

    /// <summary>Why no window opened, on standard error and in the log file, which would otherwise stay empty.</summary>
    static void Fail(RuntimeOptions options, string text)
    {
        if (options.Log is { } log)
            log.Error(text);
        else
            Console.Error.WriteLine($"herocity: {text}");
    }
}
