using System.Diagnostics;
using System.Globalization;
using HeroCity.Content;
using HeroCity.Game.Playtest;

namespace HeroCity.Bench;

/// <summary>
/// The difficulty table: every mission and every level of the level selection played from its start by the bot over
/// many seeds, one line per level (won, median time to win, median health left, deaths by cause) and a last line
/// counting the levels won in at least 80% of runs; then, per level, the bot held to each ability alone for 15 s, and
/// how many levels that wins. Each level runs in a process of its own, a few side by side:
/// games in one process share the game's statics. HEROCITY_PLAYTEST_SEEDS (20), HEROCITY_PLAYTEST_JOBS (4) and
/// HEROCITY_PLAYTEST_LEVELS ("mission 3,level 9"; all when unset) change the run.
/// </summary>
public sealed class PlaytestBench : IBenchScenario
{
    public const string ChildFlag = "--playtest-level";

    const int DefaultSeeds = 20;
    const int DefaultJobs = 4;

    public string Name => "playtest";

    public void Run(BenchReport report)
    {
        int seeds = EnvInt("HEROCITY_PLAYTEST_SEEDS", DefaultSeeds);
        int jobs = EnvInt("HEROCITY_PLAYTEST_JOBS", DefaultJobs);
        var levels = Levels();
        long t0 = Stopwatch.GetTimestamp();
        var results = new List<PlaytestResult>[levels.Count];
        Parallel.For(0, levels.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i => results[i] = RunChild(levels[i], seeds));
        var table = new List<PlaytestSummary>();
        for (int i = 0; i < levels.Count; i++)
        {
            var s = PlaytestSummary.Of(levels[i], results[i].Where(r => r.Alone == null).ToList());
            table.Add(s);
            Console.WriteLine(s.Line());
        }
        Console.WriteLine(PlaytestSummary.Total(table, seeds));
        var probes = new List<PlaytestProbe>();
        for (int i = 0; i < levels.Count; i++)
        {
            var p = new PlaytestProbe(levels[i], results[i].Where(r => r.Alone != null).ToList());
            probes.Add(p);
            Console.WriteLine(p.Line());
        }
        Console.WriteLine(PlaytestProbe.Total(probes));
        var faults = PlaytestBands.Faults(table, results.SelectMany(r => r), PlaytestSummary.WinnableShare, 0);
        Console.WriteLine(faults.Count == 0 ? "playtest bands: all hold" : "playtest bands broken: " + string.Join("; ", faults));
        report.Figure("wall time", Stopwatch.GetElapsedTime(t0).TotalSeconds, "s");
    }

    static IReadOnlyList<PlaytestLevel> Levels()
    {
        var wanted = Environment.GetEnvironmentVariable("HEROCITY_PLAYTEST_LEVELS");
        if (string.IsNullOrWhiteSpace(wanted))
            return PlaytestLevel.All;
        var list = new List<PlaytestLevel>();
        foreach (var part in wanted.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (PlaytestLevel.Parse(part) is PlaytestLevel l)
                list.Add(l);
            else
                Console.WriteLine($"   (no level \"{part}\"; names read \"mission 3\" or \"level 9\")");
        }
        return list;
    }

    static int EnvInt(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : fallback;

    /// <summary>Plays one level's seeds in a child process and reads back its result lines.</summary>
    static List<PlaytestResult> RunChild(PlaytestLevel level, int seeds)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            psi.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        psi.ArgumentList.Add(ChildFlag);
        psi.ArgumentList.Add(level.IsMission ? $"m{level.Number}" : $"l{level.Number}");
        psi.ArgumentList.Add(seeds.ToString(CultureInfo.InvariantCulture));
        using var p = Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        var results = new List<PlaytestResult>();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            if (PlaytestLines.Read(line, level) is PlaytestResult r)
                results.Add(r);
        }
        p.WaitForExit();
        if (results.Count(r => r.Alone == null) < seeds)
            Console.WriteLine($"   ({level.Name}: {results.Count(r => r.Alone == null)} of {seeds} runs came back, exit code {p.ExitCode}: {errors.Result.Split('\n').FirstOrDefault()})");
        return results;
    }

    /// <summary>The child: plays seeds 1 to N of one level, then one probe run per ability; one result line each.</summary>
    public static int Child(string[] args)
    {
        if (args.Length != 3 || PlaytestLevel.Parse(args[1]) is not PlaytestLevel level || !int.TryParse(args[2], out int seeds))
        {
            Console.Error.WriteLine($"usage: {ChildFlag} LEVEL SEEDS");
            return 2;
        }
        for (int seed = 1; seed <= seeds; seed++)
        {
            var r = PlaytestRun.Play(GameCatalog.Create, level, seed);
            Console.Out.WriteLine(PlaytestLines.Write(r));
            Console.Out.Flush();
        }
        foreach (var ability in Enum.GetValues<BotAbility>())
        {
            var r = PlaytestRun.Play(GameCatalog.Create, level, 1, ability, PlaytestProbe.Seconds);
            Console.Out.WriteLine(PlaytestLines.Write(r));
        }
        return 0;
    }
}
