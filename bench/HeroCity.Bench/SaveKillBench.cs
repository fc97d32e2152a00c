using System.Diagnostics;
using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>
/// Crash-safe saves: a child process saves a counter over and over, and is killed at a random moment, 200 times.
/// After each kill the file must open, be writable by the next run, and hold at least the last save the child
/// reported. Figures: kills, unreadable files, runs left read-only, saves lost.
/// </summary>
public sealed class SaveKillBench : IBenchScenario
{
    public const string WriterFlag = "--save-writer";
    const int Kills = 200;
    const string Key = "counter";

    public string Name => "saves";

    public void Run(BenchReport report)
    {
        var dir = Path.Combine(Path.GetTempPath(), "herocity-saves-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "preferences.json");
        var random = new Random(1224);
        int unreadable = 0, readOnly = 0, lost = 0, reported = 0;
        for (int k = 0; k < Kills; k++)
        {
            int lastReported = RunAndKill(file, random.Next(30, 400));
            reported += lastReported >= 0 ? 1 : 0;
            var log = new Log();
            using var store = PreferenceStore.Open(file, log);
            if (log.Capture.Lines.Any(l => l.Text.Contains("unreadable", StringComparison.OrdinalIgnoreCase) || l.Text.Contains("set aside", StringComparison.OrdinalIgnoreCase)))
                unreadable++;
            if (store.IsReadOnly)
                readOnly++;
            if (store.GetInt(Key, -1) < lastReported)
                lost++;
        }
        Directory.Delete(dir, recursive: true);
        report.Figure("kills at random moments", Kills, "runs");
        report.Figure("kills after at least one reported save", reported, "runs");
        report.Figure("unreadable files after a kill", unreadable, "runs");
        report.Figure("next runs left read-only by a kill", readOnly, "runs");
        report.Figure("runs that lost a reported save", lost, "runs");
    }

    /// <summary>Starts the writer, kills it after <paramref name="ms"/> ms; the last value it reported saving.</summary>
    static int RunAndKill(string file, int ms)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started as "dotnet HeroCity.Bench.dll", the child needs the assembly too.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            psi.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        psi.ArgumentList.Add(WriterFlag);
        psi.ArgumentList.Add(file);
        using var p = Process.Start(psi)!;
        int last = -1;
        var reader = Task.Run(() =>
        {
            string? line;
            while ((line = p.StandardOutput.ReadLine()) != null)
            {
                if (int.TryParse(line, out int v))
                    Volatile.Write(ref last, v);
            }
        });
        Thread.Sleep(ms);
        try
        {
            p.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        p.WaitForExit();
        reader.Wait();
        return Volatile.Read(ref last);
    }

    /// <summary>The child: saves an ever larger counter, reporting each value once it is saved.</summary>
    public static int Writer(string file)
    {
        using var store = PreferenceStore.Open(file, new Log());
        int start = store.GetInt(Key, 0);
        for (int i = start + 1; ; i++)
        {
            store.SetInt(Key, i);
            store.SetString("filler", new string('x', i % 2000));
            store.Save();
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
    }
}
