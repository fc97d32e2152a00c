/*
 * Checks the log's in-memory capture, which keeps a limited number of lines, the input script's
 * log expectations, which must outlast that limit, and the log file, which is rotated when a new
 * run starts.
 */
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Services;

public sealed class LogTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "herocity-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
    }

    [Fact]
    public void TheCapture_KeepsOnlyTheNewestLines_OfALongRun()
    {
        var log = new Log();
        // More than twice the capacity, so the capture has to drop old lines through more than one
        // full round.
        int total = LogCapture.DefaultCapacity * 2 + 5;
        for (int i = 0; i < total; i++)
            log.Info("line " + i);
        var lines = log.Capture.Lines;
        Assert.Equal(LogCapture.DefaultCapacity, lines.Count);
        // Lines are numbered from 0. With a capacity of C, 2C + 5 lines are written and the oldest
        // one kept is number C + 5.
        Assert.Equal("line " + (total - LogCapture.DefaultCapacity), lines[0].Text);
        Assert.Equal("line " + (total - 1), lines[^1].Text);
        Assert.Equal(total, log.Capture.Written);
        Assert.False(log.Capture.Contains("line 3"));
    }

    [Fact]
    public void AScriptExpectation_SeesAnEarlyLine_TheCaptureHasLetGo()
    {
        var host = new HeadlessHost();
        var runner = new InputScriptRunner(InputScript.Parse("at 0.5 expect log \"door opened\"\nat 0.5 expect log \"never written\"\nat 1 quit"), null);
        host.BeforeFrame = runner.BeforeFrame;
        host.Frame();
        host.Runtime.Log.Info("the door opened");
        // One line more than the capacity pushes "the door opened" out before the script looks for
        // it at 0.5 s.
        for (int i = 0; i < LogCapture.DefaultCapacity + 1; i++)
            host.Runtime.Log.Debug("noise");
        host.Frames(60);
        Assert.False(host.Runtime.Log.Capture.Contains("door opened"));
        Assert.Equal("input script line 2: no log line contains \"never written\"", runner.Failure);
    }

    [Fact]
    public void TheLogFile_KeepsThePreviousRunBesideIt()
    {
        string file = Path.Combine(dir, "herocity.log");
        foreach (var run in new[] { "first", "second", "third" })
        {
            var log = new Log();
            // Disposed at the end of each pass, which closes the file before the next run opens
            // it.
            using var sink = new FileLogSink(file);
            log.AddSink(sink);
            log.Info(run + " run");
        }
        Assert.Equal("[info] third run", File.ReadAllText(file).Trim());
        Assert.Equal("[info] second run", File.ReadAllText(file + ".1").Trim());
    }
}
