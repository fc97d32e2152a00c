using System.Collections.Concurrent;
using System.Diagnostics;

namespace HeroCity.Desktop.Tests;

/// <summary>
/// Every mission and every level of the level selection played to its success screen by its script in scripts/win,
/// each in its own headless launcher with its own data folder, as "herocity --headless --input-script" runs it. The
/// game's statics allow one game a process, so the scripts run side by side as processes: the first case starts them
/// all and each case waits for its own.
/// </summary>
public sealed class WinScriptTests
{
    static readonly string ScriptFolder = Path.Combine(AppContext.BaseDirectory, "scripts", "win");
    static readonly string DataRoot = Path.Combine(Path.GetTempPath(), "herocity-win-scripts", Guid.NewGuid().ToString("N"));
    static readonly Lazy<ConcurrentDictionary<string, Task<(int Code, string Output)>>> Runs = new(StartAll);

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(ScriptFolder, "*.txt").OrderBy(f => f, StringComparer.Ordinal))
            data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public async Task Script_WinsItsLevel(string file)
    {
        var (code, output) = await Runs.Value[file];
        Assert.True(code == 0, $"{file} exited {code}:\n{Tail(output)}");
        Assert.Contains("Input script quit.", output, StringComparison.Ordinal);
    }

    static ConcurrentDictionary<string, Task<(int, string)>> StartAll()
    {
        var gate = new SemaphoreSlim(Math.Max(2, Environment.ProcessorCount / 2));
        var runs = new ConcurrentDictionary<string, Task<(int, string)>>();
        foreach (var f in Directory.GetFiles(ScriptFolder, "*.txt"))
            runs[Path.GetFileName(f)] = Task.Run(async () =>
            {
                await gate.WaitAsync();
                try
                {
                    return await Play(f);
                }
                finally
                {
                    gate.Release();
                }
            });
        return runs;
    }

    static async Task<(int, string)> Play(string script)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "herocity.dll"));
        foreach (var a in new[] { "--headless", "--data-dir", Path.Combine(DataRoot, Path.GetFileNameWithoutExtension(script)), "--input-script", script })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        try
        {
            await p.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out after 5 minutes");
        }
        return (p.ExitCode, await stdout + await stderr);
    }

    static string Tail(string output) => string.Join('\n', output.Split('\n').Where(l => !l.StartsWith("[info]", StringComparison.Ordinal) && !l.StartsWith("[debug]", StringComparison.Ordinal)).TakeLast(15));
}
