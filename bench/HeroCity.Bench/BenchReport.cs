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
    public static double MedianMs(int runs, Action body, List<double>? every = null)
    {
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            body();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        every?.AddRange(times);
        return Median(times);
    }

    /// <summary>The value below which <paramref name="share"/> of <paramref name="values"/> lie (nearest rank).</summary>
    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        int rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>Bytes allocated on this thread per run of <paramref name="body"/>, over <paramref name="runs"/> runs.</summary>
    public static double BytesPer(int runs, Action body)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < runs; i++)
            body();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }

    /// <summary>Headless frames per second and bytes per steady frame of <paramref name="host"/> over 6,000 frames.</summary>
    public void HeadlessFrames(string label, HeroCity.Engine.HeadlessHost host, int frames = 6000)
    {
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        host.Frames(frames);
        double s = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        Figure($"{label}: headless frames per second", frames / s, "fps");
        Figure($"{label}: allocated per steady frame", (double)bytes / frames, "bytes");
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
