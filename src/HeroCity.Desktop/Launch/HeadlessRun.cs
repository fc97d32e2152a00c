/*
 * Steps a headless host in a loop until the runtime is asked to quit, then ends the session and
 * returns its exit code.
 */
using HeroCity.Desktop.Hosting;
using HeroCity.Engine;

namespace HeroCity.Desktop.Launch;

/// <summary>Frames back to back with a fixed 1/60 s step on a virtual screen, as fast as the machine allows.</summary>
internal static class HeadlessRun
{
    public static int Run(RuntimeOptions runtimeOptions, CommandLineOptions options, string startScene, Session session)
    {
        var host = new HeadlessHost(runtimeOptions, 1f / 60f, options.Width, options.Height);
        // Screenshot stays null here, so a timed quit logs that none was taken.
        session.Attach();
        host.BeforeFrame = session.BeforeFrame;
        host.Runtime.Loader.Load(startScene);
        if (options.QuitAfter == null && !session.HasScript)
            host.Runtime.Log.Warning("Running headless with neither --quit-after nor --input-script: stop it with Ctrl+C.");
        using var signals = new QuitSignals();
        while (!host.Runtime.QuitRequested)
        {
            // Signals are looked at between frames, so a frame under way finishes first.
            if (signals.Received)
                host.Runtime.Quit();
            else
                host.Frame();
        }
        session.End();
        return session.ExitCode;
    }
}
