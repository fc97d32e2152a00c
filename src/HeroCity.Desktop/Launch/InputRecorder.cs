using HeroCity.Engine;

namespace HeroCity.Desktop.Launch;

/// <summary>Records the player's input into a file as an input script that replays it frame by frame.</summary>
internal sealed class InputRecorder : IDisposable
{
    readonly StreamWriter? writer;
    readonly InputScriptRecorder? recorder;

    /// <param name="fixedStep">Whether frames run at a fixed step; without it a replay cannot repeat the frame times.</param>
    public InputRecorder(string path, bool fixedStep = true)
    {
        try
        {
            writer = new StreamWriter(path) { AutoFlush = true };
            recorder = new InputScriptRecorder(writer, fixedStep
                ? null
                : "recorded without --fixed-step: frames took their real time, so a replay may part from this run");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] Cannot record input into {path}: {ex.Message}");
        }
    }

    public void Record(Runtime rt) => recorder?.Record(rt);

    public void Dispose()
    {
        recorder?.Finish();
        writer?.Dispose();
    }
}
