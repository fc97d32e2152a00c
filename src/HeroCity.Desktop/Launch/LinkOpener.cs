using System.Diagnostics;

namespace HeroCity.Desktop.Launch;

/// <summary>Opens a web address with the platform's opener, passed as one argument and never through a shell.</summary>
internal static class LinkOpener
{
    /// <summary>Starts the opener (throws when it cannot start); <paramref name="failed"/> hears, from another thread, when it gives up.</summary>
    public static void Open(string url, Action<string> failed) => Start(OpenerFor(url), failed);

    static ProcessStartInfo OpenerFor(string url)
    {
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows())
            psi = new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler", url } };
        else if (OperatingSystem.IsMacOS())
            psi = new ProcessStartInfo("open") { ArgumentList = { url } };
        else
            psi = new ProcessStartInfo("xdg-open") { ArgumentList = { url } };
        return psi;
    }

    /// <summary>
    /// Runs <paramref name="psi"/> without a shell, its output read and dropped; a failing exit goes to
    /// <paramref name="failed"/>, and <paramref name="ended"/> hears once the opener has ended and been reported on.
    /// </summary>
    internal static void Start(ProcessStartInfo psi, Action<string> failed, Action? ended = null)
    {
        psi.UseShellExecute = false;
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        var p = Process.Start(psi) ?? throw new InvalidOperationException($"{psi.FileName} did not start");
        // Its output is read (a full pipe would stall it) and only its last complaint kept, for the log.
        string? complaint = null;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data))
                complaint = e.Data.Trim();
        };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        p.Exited += (_, _) =>
        {
            p.WaitForExit();
            int code = p.ExitCode;
            p.Dispose();
            if (code != 0)
                failed(complaint ?? $"{psi.FileName} ended with code {code}");
            ended?.Invoke();
        };
        p.EnableRaisingEvents = true;
    }
}
