/*
 * Finds the scenarios by reflection, narrows them to the names given and runs them in name order
 * with one shared report. The exit code is 0 when all ran, 1 when any threw and 2 for an unknown
 * name. A call with the writer flag returns before any of this.
 */
using System.Reflection;
using HeroCity.Bench;

// Measured scenarios; each prints its figures. Pass scenario names to run only those.
if (args.Length == 2 && args[0] == SaveKillBench.WriterFlag)
    return SaveKillBench.Writer(args[1]);
// A new scenario needs no registration, only a public constructor without parameters.
var scenarios = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchScenario).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchScenario)Activator.CreateInstance(t)!)
    .OrderBy(s => s.Name, StringComparer.Ordinal)
    .ToList();
var wanted = args.Where(a => !a.StartsWith('-')).ToHashSet(StringComparer.OrdinalIgnoreCase);
if (args.Contains("--list"))
{
    foreach (var s in scenarios)
        Console.WriteLine(s.Name);
    return 0;
}
// Checked before anything runs, so a misspelt name stops the whole call.
var unknown = wanted.Where(w => !scenarios.Any(s => string.Equals(s.Name, w, StringComparison.OrdinalIgnoreCase))).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"no scenario named {string.Join(", ", unknown)}; --list shows them");
    return 2;
}
var report = new BenchReport();
int failed = 0;
foreach (var s in scenarios.Where(s => wanted.Count == 0 || wanted.Contains(s.Name)))
{
    Console.WriteLine($"== {s.Name}");
    try
    {
        s.Run(report);
    }
    catch (Exception ex)
    {
        // The other scenarios still run; the exit code says a figure is missing.
        failed++;
        Console.WriteLine($"   failed: {ex.Message}");
        Console.Error.WriteLine($"{s.Name}: {ex}");
    }
}
return failed == 0 ? 0 : 1;
