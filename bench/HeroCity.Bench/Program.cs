using System.Reflection;
using HeroCity.Bench;

// Measured scenarios; each prints its figures. Pass scenario names to run only those.
if (args.Length == 2 && args[0] == SaveKillBench.WriterFlag)
    return SaveKillBench.Writer(args[1]);
if (args.Length > 0 && args[0] == PlaytestBench.ChildFlag)
    return PlaytestBench.Child(args);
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
var report = new BenchReport();
foreach (var s in scenarios.Where(s => wanted.Count == 0 || wanted.Contains(s.Name)))
{
    Console.WriteLine($"== {s.Name}");
    try
    {
        s.Run(report);
    }
    catch (Exception ex)
    {
        Console.WriteLine($"   failed: {ex.Message}");
    }
}
return 0;
