using System.Runtime.InteropServices;

namespace HeroCity.Desktop.Hosting;

/// <summary>
/// SIGTERM (a desktop logout, a service stop) and SIGINT (Ctrl+C) ask the game to quit; the host then ends it
/// through its normal quit path, quit save included, instead of the process dying where it stands.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();
    volatile bool received;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has both; the window's close button still quits properly.
            }
        }
    }

    /// <summary>True once a quit signal came; read by the frame loop on the main thread.</summary>
    public bool Received => received;

    /// <summary>Runs on a signal thread: only notes the request, the main thread does the quitting.</summary>
    internal void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        received = true;
    }

    public void Dispose()
    {
        foreach (var r in registrations)
            r.Dispose();
        registrations.Clear();
    }
}
