/*
 * Process entry point: the launcher's result becomes the exit code.
 */
using HeroCity.Desktop.Launch;

namespace HeroCity.Desktop;

static class Program
{
    static int Main(string[] args) => Launcher.Run(args);
}
