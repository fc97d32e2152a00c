using HeroCity.Engine;

namespace HeroCity.Desktop.Launch;

/// <summary>The game in a window.</summary>
internal static class DesktopRun
{
    public static int Run(RuntimeOptions runtimeOptions, CommandLineOptions options, string startScene, Session session)
    {
        Console.Error.WriteLine("herocity: the window host is not built yet; use --headless.");
        return 1;
    }
}
