using System.Diagnostics;

namespace HeroCity.Desktop.Tests.Audio;

/// <summary>
/// A private PulseAudio server with one null sink, for recording what a game process really plays. The server
/// lives in its own runtime folder, so it never meets the user's sound server; the game finds it through
/// XDG_RUNTIME_DIR (and HOME), which only the processes started here are given.
/// </summary>
internal sealed class PulseCapture : IDisposable
{
    public const int Rate = 48000;
    const string Sink = "capture";

    static readonly string[] Tools = { "pulseaudio", "pactl", "pacat" };

    readonly string runtimeDir = Directory.CreateTempSubdirectory("herocity-pulse").FullName;
    readonly Process server;
    Process? keepAlive;

    /// <summary>Why a recording cannot be made here, or null when it can.</summary>
    public static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux())
            return "Recording through PulseAudio runs on Linux only.";
        var missing = Tools.Where(t => FindTool(t) == null).ToArray();
        return missing.Length == 0 ? null : $"{string.Join(", ", missing)} not installed (apt-get install pulseaudio pulseaudio-utils; .ci/run does it).";
    }

    public PulseCapture()
    {
        // Run in the foreground as a child of the test, so it is ours to stop and to reap.
        server = Start("pulseaudio", "--daemonize=no", "-n", "--exit-idle-time=-1", "--load=module-native-protocol-unix",
            $"--load=module-null-sink sink_name={Sink} rate={Rate} channels=2");
        var ready = Stopwatch.StartNew();
        while (Run("pactl", "info") != 0)
        {
            if (server.HasExited)
                throw new InvalidOperationException($"The private PulseAudio server stopped at start (exit code {server.ExitCode}).");
            if (ready.Elapsed > TimeSpan.FromSeconds(10))
                throw new InvalidOperationException("The private PulseAudio server did not come up within 10 s.");
            Thread.Sleep(100);
        }
        Run("pactl", "set-default-sink", Sink);
        // A stream that never stops keeps the sink running in real time; without it the game's stream starts late.
        keepAlive = Start("pacat", "--playback", "--latency-msec=10", "--raw", "--format=s16le", $"--rate={Rate}", "--channels=2", $"--device={Sink}", "/dev/zero");
        Thread.Sleep(2000);
    }

    /// <summary>Starts a process that plays to the private server.</summary>
    public Process Start(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(FindTool(file) ?? file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            psi.ArgumentList.Add(a);
        psi.Environment["XDG_RUNTIME_DIR"] = runtimeDir;
        // Server and clients keep their socket, cookie and state here, so nothing lands in the user's folders.
        psi.Environment["HOME"] = runtimeDir;
        psi.Environment["XDG_CONFIG_HOME"] = runtimeDir;
        psi.Environment["PULSE_RUNTIME_PATH"] = Path.Combine(runtimeDir, "pulse");
        psi.Environment["PULSE_STATE_PATH"] = Path.Combine(runtimeDir, "state");
        psi.Environment["PULSE_COOKIE"] = Path.Combine(runtimeDir, "cookie");
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Records the sink's output while <paramref name="play"/> runs; returns mono samples (left channel), -1 to 1.</summary>
    public float[] Record(Action play)
    {
        string file = Path.Combine(runtimeDir, $"take-{Guid.NewGuid():N}.raw");
        var recorder = Start("pacat", "--record", "--raw", "--latency-msec=20", $"--device={Sink}.monitor", "--format=s16le", $"--rate={Rate}", "--channels=2", file);
        Thread.Sleep(500);
        try
        {
            play();
            Thread.Sleep(500);
        }
        finally
        {
            // An interrupt lets the recorder write out what it holds.
            Run("kill", "-INT", recorder.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (!recorder.WaitForExit(5000))
                recorder.Kill();
            recorder.Dispose();
        }
        var bytes = File.ReadAllBytes(file);
        var left = new float[bytes.Length / 4];
        for (int i = 0; i < left.Length; i++)
            left[i] = BitConverter.ToInt16(bytes, i * 4) / 32768f;
        return left;
    }

    public void Dispose()
    {
        try
        {
            Stop(keepAlive);
            Run("pactl", "exit");
            if (!server.WaitForExit(5000))
                Stop(server);
        }
        finally
        {
            Directory.Delete(runtimeDir, true);
        }
    }

    static void Stop(Process? p)
    {
        if (p == null)
            return;
        if (!p.HasExited)
            p.Kill();
        p.WaitForExit(5000);
        p.Dispose();
    }

    /// <summary>Runs a tool to its end; its exit code, or -1 when it did not finish in 15 s.</summary>
    int Run(string file, params string[] args)
    {
        using var p = Start(file, args);
        if (p.WaitForExit(15000))
            return p.ExitCode;
        p.Kill();
        return -1;
    }

    static string? FindTool(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            string path = Path.Combine(dir, name);
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}
