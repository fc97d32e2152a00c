/*
 * Runs herocity.dll from the test output folder in a child dotnet process and waits up to two
 * minutes for it to exit.
 */
using System.Diagnostics;

namespace HeroCity.Desktop.Tests;

/// <summary>Starts the built launcher as a user would and collects its exit code and both output streams.</summary>
static class LauncherProcess
{
    public static (int Code, string Out, string Err) Run(IEnumerable<string> args, Action<ProcessStartInfo>? env = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "herocity.dll"));
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        // Runs last before the start, so the caller can still change the environment or the
        // arguments.
        env?.Invoke(psi);
        using var p = Process.Start(psi)!;
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(120_000), "the launcher did not exit");
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
