/*
 * Covers the two ways a behaviour puts work off: routines, which are enumerators resumed by the
 * runtime, and named calls made through Invoke and InvokeRepeating. Setup builds a scene with one
 * Waiter, and the tests then move time on through the headless host. Waiter records its progress
 * in Done and Ticks, which the tests read after the frames have run. Both kinds of delay follow
 * scaled time, and a routine is lost when its object goes inactive or its scene is replaced.
 */
using System.Collections;
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Timing;

public sealed class RoutineTests
{
    sealed class Waiter : Behaviour
    {
        public float Delay = 1f;
        public bool Done;
        public int Ticks;

        public IEnumerator WaitThenFinish()
        {
            yield return Wait.Seconds(Delay);
            Done = true;
        }

        public void Tick() => Ticks++;
    }

    /// <summary>
    /// Runs one frame after the build so that the tests start from a scene already under way.
    /// </summary>
    static (HeadlessHost host, Waiter w) Setup()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s => s.CreateObject("w").AddComponent<Waiter>());
        host.Frame();
        return (host, scene.FindByName("w")!.GetComponent<Waiter>()!);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.000001f, false)]
    [InlineData(0f, false)]
    public void WaitsAndDelayedCalls_RunInScaledTime(float scale, bool expectDone)
    {
        var (host, w) = Setup();
        Time.Scale = scale;
        w.StartRoutine(w.WaitThenFinish());
        w.Invoke(nameof(Waiter.Tick), 1f);
        w.InvokeRepeating(nameof(Waiter.Tick), 0f, 0.5f);
        // The extra 0.05 s carries the clock past the 1.0 s mark, so rounding in the summed frame
        // times cannot hold back calls due exactly then.
        host.RunFor(1.05f);
        Assert.Equal(expectDone, w.Done);
        // Repeating: at 0, 0.5 and 1.0; the one-shot at 1.0. At the tiny scales only the first repeat (due at once).
        Assert.Equal(expectDone ? 4 : 1, w.Ticks);
    }

    [Fact]
    public void Routine_StopsWhenItsObjectGoesInactive()
    {
        var (host, w) = Setup();
        w.StartRoutine(w.WaitThenFinish());
        host.RunFor(0.5f);
        w.Owner.SetActive(false);
        host.RunFor(1f);
        // Going inactive ends the routine rather than pausing it: with 0.5 s of the wait left, a
        // full second after reactivation still does not finish it.
        w.Owner.SetActive(true);
        host.RunFor(1f);
        Assert.False(w.Done);
    }

    [Fact]
    public void Routine_EndsWithASceneChange()
    {
        var (host, w) = Setup();
        w.StartRoutine(w.WaitThenFinish());
        // Building a second scene destroys the first with its Waiter, so the routine has no owner
        // left to resume it.
        host.Build(s => s.CreateObject("other"), "Other");
        host.RunFor(2f);
        Assert.False(w.Done);
        Assert.False(w.IsAlive);
    }

    [Fact]
    public void NestedRoutines_AndWaitUntil_ResumeInOrder()
    {
        var (host, w) = Setup();
        var log = new List<string>();
        bool gate = false;
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            yield return Wait.Until(() => gate);
            log.Add("after gate");
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
        }
        w.StartRoutine(Outer());
        // StartRoutine runs at once to the first real wait, and a yielded enumerator is entered in
        // the same call, so both names are logged before a frame passes.
        Assert.Equal(new[] { "outer", "inner" }, log);
        // These frames finish Inner; Outer then stays at the closed gate however many frames go
        // by.
        host.Frames(3);
        Assert.Equal(new[] { "outer", "inner", "inner done" }, log);
        gate = true;
        // One frame is enough for both remaining steps: the gate is tested during the frame and
        // the end-of-frame wait resumes before that frame is over.
        host.Frame();
        Assert.Equal(new[] { "outer", "inner", "inner done", "after gate", "end of frame" }, log);
    }

    [Fact]
    public void CancelInvoke_StopsARepeatingCall()
    {
        var (host, w) = Setup();
        w.InvokeRepeating(nameof(Waiter.Tick), 0f, 0.25f);
        host.RunFor(0.6f);
        Assert.True(w.IsInvoking(nameof(Waiter.Tick)));
        w.CancelInvoke(nameof(Waiter.Tick));
        int before = w.Ticks;
        host.RunFor(1f);
        Assert.Equal(before, w.Ticks);
        // Without a name, IsInvoking asks about any pending call, so nothing at all may be left.
        Assert.False(w.IsInvoking());
    }

    [Fact]
    public void InvokeOfAMissingOperation_FailsLoudlyWithItsName()
    {
        var (_, w) = Setup();
        var ex = Assert.Throws<ArgumentException>(() => w.Invoke("NoSuchThing", 1f));
        Assert.Contains("NoSuchThing", ex.Message, StringComparison.Ordinal);
    }
}
