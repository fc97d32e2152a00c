/*
 * Exercises the engine's log: the in-memory capture, which holds a bounded number of recent lines,
 * and the file sink, which keeps the previous run, rolls over at a size limit, survives a full
 * disk and yields the file name to a sink that already holds it. xUnit builds a new instance for
 * each test, so each gets its own randomly named folder under the temp path, removed again by
 * Dispose. Tests that read log files back close the sink first, or rely on a written line having
 * reached the disk already.
 */
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Services;

public sealed class LogTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "herocity-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The capture tests never create the folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
    }

    [Fact]
    public void TheCapture_KeepsOnlyTheNewestLines_OfALongRun()
    {
        var log = new Log();
        // Twice the capacity plus 5 makes the capture overflow more than once. With capacity N,
        // lines N+5 to 2N+4 remain, while Written still counts the dropped ones.
        int total = LogCapture.DefaultCapacity * 2 + 5;
        for (int i = 0; i < total; i++)
            log.Info("line " + i);
        var lines = log.Capture.Lines;
        Assert.Equal(LogCapture.DefaultCapacity, lines.Count);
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
        // The runner is built without the host and first meets it in BeforeFrame, so one frame
        // runs before the line is logged.
        host.Frame();
        host.Runtime.Log.Info("the door opened");
        // One line more than the capacity is enough to push the door line out of the capture.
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
            // Disposed at the end of each pass, which frees the file for the next run. After three
            // passes the first run's text is gone: the second has taken its place in ".1".
            using var sink = new FileLogSink(file);
            log.AddSink(sink);
            log.Info(run + " run");
        }
        Assert.Equal("[info] third run", File.ReadAllText(file).Trim());
        Assert.Equal("[info] second run", File.ReadAllText(file + ".1").Trim());
    }

    /// <summary>A disk that fills up: the first writes go through, then every write fails as ENOSPC does.</summary>
    sealed class FillingStream(int roomBytes) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // The check comes before the write, so a refused write stores nothing. Filling the
            // room exactly is still allowed.
            if (Length + count > roomBytes)
                throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Length + buffer.Length > roomBytes)
                throw new IOException("No space left on device");
            base.Write(buffer);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void ALogOnAFullDisk_IsDropped_WithOneLineOnStandardError_AndTheGameGoesOn(int roomBytes)
    {
        string file = Path.Combine(dir, "herocity.log");
        var err = new StringWriter();
        var log = new Log();
        // The factory ignores the path it is given and returns the filling stream. The 50 lines
        // come to well over 1300 bytes, so even 200 bytes of room run out inside the loop.
        using (var sink = new FileLogSink(file, FileLogSink.MaxBytes, _ => new FillingStream(roomBytes), err))
        {
            log.AddSink(sink);
            for (int i = 0; i < 50; i++)
                log.Info($"line {i} of a long run");
            Assert.False(sink.IsWriting);
        }
        // All 50 lines are counted, so the failing sink neither threw into log.Info nor stopped
        // the log.
        Assert.Equal(50, log.Capture.Written);
        var said = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(said);
        Assert.Contains($"The log file {file} could not be written (No space left on device); logging to the console only.", said[0]);
    }

    [Fact]
    public void TheLogFile_RollsOverAtItsLimit_KeepingTheFullOneBesideIt()
    {
        string file = Path.Combine(dir, "herocity.log");
        var log = new Log();
        using (var sink = new FileLogSink(file, maxBytes: 1000))
        {
            log.AddSink(sink);
            // Each line is 29 characters and a line break, about 30 bytes. A file passes 1000
            // bytes at its 34th line (1020), so 100 lines roll over twice and leave 32 lines,
            // about 960 bytes, in the current file.
            for (int i = 0; i < 100; i++)
                log.Info($"line {i:000} of a long run");
        }
        Assert.InRange(new FileInfo(file).Length, 1, 1000);
        Assert.InRange(new FileInfo(file + ".1").Length, 1000, 1100);
        Assert.EndsWith("[info] line 099 of a long run", File.ReadAllText(file).Trim());
    }

    [Fact]
    public void ASecondGame_WritesALogOfItsOwn_AndLeavesTheRunningOnesAlone()
    {
        string file = Path.Combine(dir, "herocity.log");
        using var first = new FileLogSink(file);
        first.Write(new LogLine(LogLevel.Info, "first game"));
        using (var second = new FileLogSink(file))
        {
            second.Write(new LogLine(LogLevel.Info, "second game"));
            Assert.Equal(Path.Combine(dir, $"herocity-{Environment.ProcessId}.log"), second.FilePath);
        }
        // The second sink is closed by now but the first still holds the main file, so this one
        // must not take or rotate it either.
        using (var third = new FileLogSink(file))
            third.Write(new LogLine(LogLevel.Info, "third game"));
        Assert.Equal(file, first.FilePath);
        // The first sink is still open here, so its line must have reached the disk without
        // waiting for Dispose.
        Assert.Equal("[info] first game", File.ReadAllText(file).Trim());
        Assert.False(File.Exists(file + ".1"));
    }
}
