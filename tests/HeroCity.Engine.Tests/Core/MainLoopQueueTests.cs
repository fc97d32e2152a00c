/*
 * Checks that work posted to the main loop queue runs inside the next frame, on the thread that
 * runs the frame and ahead of the updates, and that one failing action is logged without blocking
 * those queued behind it.
 */
namespace HeroCity.Engine.Tests.Core;

public sealed class MainLoopQueueTests
{
    sealed class Probe : Behaviour
    {
        public readonly List<string> Seen = new();

        protected override void OnUpdate() => Seen.Add("update");
    }

    [Fact]
    public void WorkPostedFromAnotherThread_RunsOnTheMainThreadBeforeTheNextUpdates()
    {
        var host = new HeadlessHost();
        Probe probe = null!;
        host.Build(s => probe = s.CreateObject("probe").AddComponent<Probe>());
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        var queue = host.Runtime.MainLoop;

        var worker = new Thread(() => queue.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            probe.Seen.Add("posted");
        }));
        worker.Start();
        // Waiting here guarantees the action is queued before the frame starts. Clearing the list
        // afterwards also exposes an action run too early on the worker, since its "posted" entry
        // would be lost.
        worker.Join();
        probe.Seen.Clear();
        host.Frame();

        Assert.Equal(mainThread, ranOn);
        Assert.Equal(new[] { "posted", "update" }, probe.Seen);
    }

    [Fact]
    public void AFailingAction_IsLogged_AndTheNextStillRuns()
    {
        var host = new HeadlessHost();
        bool second = false;
        host.Runtime.MainLoop.Post(() => throw new InvalidOperationException("boom"));
        host.Runtime.MainLoop.Post(() => second = true);

        host.Frame();

        Assert.True(second);
        Assert.True(host.Runtime.Log.Capture.Contains("boom"));
    }
}
