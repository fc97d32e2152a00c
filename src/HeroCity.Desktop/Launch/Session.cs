using HeroCity.Engine;

namespace HeroCity.Desktop.Launch;

/// <summary>What both hosts do before each frame: the input script, recording, and the timed quit with its screenshot.</summary>
internal sealed class Session
{
    readonly CommandLineOptions options;
    readonly List<ScriptCommand>? commands;
    InputRecorder? recorder;
    bool quitting;

    public Session(CommandLineOptions options, List<ScriptCommand>? commands)
    {
        this.options = options;
        this.commands = commands;
    }

    /// <summary>Set by the desktop host: saves a screenshot of the frame about to be drawn.</summary>
    public Action<string>? Screenshot { get; set; }

    InputScriptRunner? activeScript;
    PlaytestBot? bot;

    public void Attach()
    {
        bot = options.Bot ? new PlaytestBot(options.Seed) : null;
        activeScript = commands == null ? null : new InputScriptRunner(commands, Screenshot);
        if (options.RecordInput != null)
            recorder = new InputRecorder(options.RecordInput, options.Headless || options.FixedStep);
    }

    public int ExitCode => activeScript?.Failure != null ? InputScriptRunner.ExitScriptFailed : 0;

    public void BeforeFrame(Runtime rt)
    {
        // Every frame that runs is recorded, the quitting one too, so a replay ends on the same frame; a script's
        // input is recorded on the frame it is given.
        if (quitting)
        {
            recorder?.Record(rt);
            rt.Quit();
            return;
        }
        activeScript?.BeforeFrame(rt);
        bot?.BeforeFrame(rt);
        recorder?.Record(rt);
        if (options.QuitAfter is double after && rt.Clock.RealNow >= after - 1e-9)
        {
            if (options.Screenshot != null)
            {
                if (Screenshot != null)
                    Screenshot(options.Screenshot);
                else
                    rt.Log.Info($"Screenshot {options.Screenshot} not taken: the headless host draws nothing.");
            }
            // The frame that starts now is the quit moment; it is still run and drawn.
            quitting = true;
        }
    }

    public void End() => recorder?.Dispose();

    public bool HasScript => commands != null;
}
