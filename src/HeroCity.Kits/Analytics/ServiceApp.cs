using HeroCity.Engine;

namespace HeroCity.Kits.Analytics;

/// <summary>
/// The hosted services' application object and the device check both services run first. Here the services are
/// local: the check confirms the journal file can be written, on a worker thread, and answers on the main loop
/// after a short delay.
/// </summary>
public sealed class ServiceApp
{
    /// <summary>Seconds of real time the check takes before it answers.</summary>
    public const float CheckDelay = 0.4f;

    /// <summary>The journal the services append to, in the user's state folder.</summary>
    public const string JournalFile = "services-events.jsonl";

    readonly Runtime rt;

    ServiceApp(Runtime rt) => this.rt = rt;

    internal static ServiceApp Current => Runtime.Current.State(static rt => new ServiceApp(rt));

    /// <summary>The application instance of the running game.</summary>
    public static ServiceApp DefaultInstance => Current;

    /// <summary>The answer the check gives (a test or a player without the services sets another); null checks the device.</summary>
    public static DependencyStatus? SimulatedStatus
    {
        get => Current.simulated;
        set => Current.simulated = value;
    }

    DependencyStatus? simulated;

    /// <summary>How many checks were begun (tests read it).</summary>
    public int ChecksBegun { get; private set; }

    /// <summary>Checks begun and not yet answered.</summary>
    public int PendingChecks { get; private set; }

    /// <summary>
    /// Checks the device for what the services need. The answer comes on the main loop, never before
    /// <see cref="CheckDelay"/> seconds of real time have passed, so continuations attached to it run there.
    /// </summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => Current.BeginCheck();

    Task<DependencyStatus> BeginCheck()
    {
        ChecksBegun++;
        PendingChecks++;
        var answer = new TaskCompletionSource<DependencyStatus>();
        var queue = rt.MainLoop;
        var files = rt.StateFiles;
        var forced = simulated;
        double due = rt.Clock.RealNow + CheckDelay;
        DependencyStatus Check() => forced ?? (files.CanWrite(JournalFile) ? DependencyStatus.Available : DependencyStatus.UnavailablePermission);
        // Headless frames run back to back, so a worker's wall-clock time would decide which frame hears the answer;
        // there the check is made at once and the answer still waits for its due time, so a run repeats exactly.
        if (rt.IsHeadless)
        {
            var status = Check();
            queue.Post(() => AnswerWhenDue(answer, status, due));
            return answer.Task;
        }
        Task.Run(() =>
        {
            var status = Check();
            queue.Post(() => AnswerWhenDue(answer, status, due));
        });
        return answer.Task;
    }

    // Waits on the main loop for the delay (real time, so a paused game still gets its answer).
    void AnswerWhenDue(TaskCompletionSource<DependencyStatus> answer, DependencyStatus status, double due)
    {
        if (rt.Clock.RealNow + 1e-9 < due)
        {
            rt.MainLoop.Post(() => AnswerWhenDue(answer, status, due));
            return;
        }
        PendingChecks--;
        answer.TrySetResult(status);
    }
}
