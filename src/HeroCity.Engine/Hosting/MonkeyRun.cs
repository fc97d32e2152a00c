namespace HeroCity.Engine;

/// <summary>
/// One monkey run over a scene on the headless host: <see cref="MonkeyInput"/> plays for the given game time and
/// every error line is kept (the engine logs every exception a callback throws as one). When the game is asked
/// to quit (the exit dialog), the scene starts again in a new runtime and the monkey plays on.
/// </summary>
public sealed record MonkeyRun(string Scene, int Actions, int Frames, int Restarts, IReadOnlyList<string> Errors)
{
    /// <param name="catalog">makes the game's scene catalog for each runtime</param>
    /// <param name="ignore">error lines the game writes on purpose</param>
    public static MonkeyRun Play(Func<SceneCatalog> catalog, string scene, int seed, float seconds, Func<LogLine, bool>? ignore = null)
    {
        var errors = new ErrorSink(ignore);
        HeadlessHost host = null!;
        MonkeyInput? monkey = null;
        void Start()
        {
            host = new HeadlessHost(new RuntimeOptions { Catalog = catalog() });
            monkey ??= new MonkeyInput(seed, host.Runtime.ScreenWidth, host.Runtime.ScreenHeight);
            host.Runtime.Log.AddSink(errors);
            host.BeforeFrame = monkey.BeforeFrame;
            host.Runtime.Loader.Load(scene);
        }
        Start();
        int frames = (int)(seconds / host.Step);
        int restarts = 0;
        for (int i = 0; i < frames; i++)
        {
            errors.Frame = i;
            host.Frame();
            if (host.Runtime.QuitRequested)
            {
                restarts++;
                Start();
            }
        }
        return new MonkeyRun(scene, monkey!.Actions, frames, restarts, errors.Lines);
    }

    sealed class ErrorSink(Func<LogLine, bool>? ignore) : ILogSink
    {
        public int Frame;
        public readonly List<string> Lines = new();

        public void Write(LogLine line)
        {
            if (line.Level == LogLevel.Error && ignore?.Invoke(line) != true)
                Lines.Add($"frame {Frame}: {line.Text}");
        }
    }
}
