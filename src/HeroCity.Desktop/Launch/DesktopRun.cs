using HeroCity.Content;
using HeroCity.Desktop.Hosting;
using HeroCity.Engine;

namespace HeroCity.Desktop.Launch;

/// <summary>The game in a window.</summary>
internal static class DesktopRun
{
    public static int Run(RuntimeOptions runtimeOptions, CommandLineOptions options, string startScene, Session session)
    {
        var runtime = new Runtime(runtimeOptions)
        {
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        };
        DesktopHost host;
        try
        {
            host = new DesktopHost(runtime, new DesktopHostOptions
            {
                Width = options.Width,
                Height = options.Height,
                Fullscreen = options.Fullscreen,
                DataDirectory = UserFolders.Data(GameInfo.AppFolder, options.DataDir),
                FixedStep = options.FixedStep ? 1f / 60f : null,
            });
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"herocity: the window could not open ({ex.Message}). Run with --headless where there is no display.");
            return 1;
        }
        using (host)
        {
            session.Screenshot = host.RequestScreenshot;
            session.Attach();
            host.BeforeFrame = session.BeforeFrame;
            runtime.Loader.Load(startScene);
            host.Run();
        }
        session.End();
        return session.ExitCode;
    }
}
