using System.Runtime.InteropServices;

namespace HeroCity.Desktop.Hosting;

/// <summary>
/// Whether a window can open at all. Without an X display the native window library crashes the process instead of
/// failing, so the launcher asks the X library first and exits with a message.
/// </summary>
internal static partial class DisplayCheck
{
    public const string NoDisplayMessage = "no display found: set DISPLAY or run under xvfb-run";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask: let the window try.
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
