using System.Collections.Concurrent;

namespace HeroCity.Engine;

/// <summary>
/// Work handed to the main loop from other threads: posted from anywhere, run at the start of the next frame on the
/// main thread, before any update. A failing action is logged and the others still run.
/// </summary>
public sealed class MainLoopQueue
{
    readonly ConcurrentQueue<Action> pending = new();
    readonly Log log;

    internal MainLoopQueue(Log log) => this.log = log;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        pending.Enqueue(action);
    }

    internal void RunPending()
    {
        // Only what was posted before this frame; an action that posts again runs next frame.
        int n = pending.Count;
        for (int i = 0; i < n && pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                log.Error($"Main loop: a posted action failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            }
        }
    }
}

/// <summary>The running game's main loop, for kits that finish work on other threads.</summary>
public static class MainLoop
{
    /// <summary>The queue of the game running now; take it on the main thread and post to it from the worker.</summary>
    public static MainLoopQueue Queue => Runtime.Current.MainLoop;
}
