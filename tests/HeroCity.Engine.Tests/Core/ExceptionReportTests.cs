/*
 * Lets eight workers throw, catch and report exceptions through one runtime at the same time, then
 * reads the captured log. A lost report changes the total, and a torn or mixed one fails its
 * worker's prefix or stack trace check.
 */
namespace HeroCity.Engine.Tests.Core;

/// <summary>An exception caught so the game goes on is one error line, with where it was caught and its stack trace.</summary>
public sealed class ExceptionReportTests
{
    static void Fail(int n) => throw new InvalidOperationException($"worker {n} broke");

    [Fact]
    public void Reports_FromWorkerThreads_AreWholeLinesWithTheirStackTraces()
    {
        var rt = new HeadlessHost().Runtime;
        const int workers = 8, each = 50;

        Parallel.For(0, workers, n =>
        {
            for (int i = 0; i < each; i++)
            {
                try
                {
                    // Thrown for real, because an exception that is only constructed has no stack
                    // trace to report.
                    Fail(n);
                }
                catch (InvalidOperationException ex)
                {
                    rt.ReportException($"Worker {n}", ex);
                }
            }
        });

        var lines = rt.Log.Capture.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // 8 workers with 50 reports each make 400 entries; a stack trace's line breaks do not
        // split an entry.
        Assert.Equal(workers * each, lines.Count);
        for (int n = 0; n < workers; n++)
        {
            var mine = lines.Where(l => l.StartsWith($"Worker {n}: InvalidOperationException: worker {n} broke\n", StringComparison.Ordinal)).ToList();
            Assert.Equal(each, mine.Count);
            Assert.All(mine, l => Assert.Contains($"{nameof(ExceptionReportTests)}.{nameof(Fail)}", l, StringComparison.Ordinal));
        }
    }
}
