using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Hardening;

/// <summary>
/// Random clicks, drags and keys from a fixed seed over every scene for two minutes of play each: no error line and
/// no exception (the engine logs every exception a callback throws as an error). The long run is the bench's.
/// </summary>
public sealed class MonkeyRunTests
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var e in GameCatalog.Create().Entries)
            data.Add(e.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void TwoMinutesOfRandomInput_LogNoError(string scene)
    {
        var run = MonkeyRun.Play(scene, seed: 20261224, seconds: 120);

        Assert.True(run.Errors.Count == 0, $"{scene}: {run.Errors.Count} error lines after {run.Actions} actions:\n" + string.Join('\n', run.Errors.Take(10)));
        Assert.True(run.Actions > 300, $"{scene}: only {run.Actions} actions");
    }
}

/// <summary>One monkey run over a scene: it starts the scene again whenever the game is asked to quit.</summary>
internal sealed record MonkeyRun(int Actions, int Frames, IReadOnlyList<string> Errors)
{
    // The objective screen writes its objective as an error line on purpose.
    static bool Expected(LogLine l) => l.Text.StartsWith("GameManager.Instance.SelectedLevel", StringComparison.Ordinal);

    public static MonkeyRun Play(string scene, int seed, float seconds)
    {
        var errors = new ErrorSink();
        HeadlessHost host = null!;
        MonkeyInput monkey = null!;
        void Start()
        {
            host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
            monkey ??= new MonkeyInput(seed, host.Runtime.ScreenWidth, host.Runtime.ScreenHeight);
            host.Runtime.Log.AddSink(errors);
            host.BeforeFrame = monkey.BeforeFrame;
            host.Runtime.Loader.Load(scene);
        }
        Start();
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            errors.Frame = i;
            host.Frame();
            // The exit dialog's yes quits the game; the monkey starts it again and plays on.
            if (host.Runtime.QuitRequested)
                Start();
        }
        return new MonkeyRun(monkey.Actions, frames, errors.Lines);
    }

    sealed class ErrorSink : ILogSink
    {
        public int Frame;
        public readonly List<string> Lines = new();

        public void Write(LogLine line)
        {
            if (line.Level == LogLevel.Error && !Expected(line))
                Lines.Add($"frame {Frame}: {line.Text}");
        }
    }
}
