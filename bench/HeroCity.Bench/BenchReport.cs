using System.Diagnostics;

namespace HeroCity.Bench;

public interface IBenchScenario
{
    string Name { get; }

    void Run(BenchReport report);
}

public sealed class BenchReport
{
    public void Figure(string name, double value, string unit) => Console.WriteLine($"   {name}: {value:0.###} {unit}");

    /// <summary>Median of <paramref name="runs"/> timings of <paramref name="body"/>, in milliseconds.</summary>
    public static double MedianMs(int runs, Action body)
    {
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            body();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return Median(times);
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
