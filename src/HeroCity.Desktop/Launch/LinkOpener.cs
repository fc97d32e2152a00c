using System.Diagnostics;

namespace HeroCity.Desktop.Launch;

/// <summary>Opens a web address with the platform's opener, passed as one argument and never through a shell.</summary>
internal static class LinkOpener
{
    public static void Open(string url)
    {
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows())
            psi = new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler", url } };
        else if (OperatingSystem.IsMacOS())
            psi = new ProcessStartInfo("open") { ArgumentList = { url } };
        else
            psi = new ProcessStartInfo("xdg-open") { ArgumentList = { url } };
        psi.UseShellExecute = false;
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        using var p = Process.Start(psi);
    }
}
