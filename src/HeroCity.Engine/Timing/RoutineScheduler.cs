/*
 * Runs iterators as routines that pause at each yielded value. Start advances a new routine to its
 * first wait at once; later RunDue and RunEndOfFrame go through Run, which picks the routines of
 * that pass, asks IsReady and has Advance step them to their next wait or their end. The wait is
 * stored on the Routine, written by Advance and read by Run and IsReady. Finish only marks a
 * routine, and Run removes it from the list after its walk, so a routine body may start or stop
 * others meanwhile.
 */
using System.Collections;

namespace HeroCity.Engine;

/// <summary>Resumes routines once per frame after OnUpdate, and again at the end of the frame for EndOfFrame waits.</summary>
internal sealed class RoutineScheduler
{
    readonly Runtime rt;
    readonly List<Routine> routines = new();
    bool finishedAny;

    public RoutineScheduler(Runtime rt) => this.rt = rt;

    public int Count => routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.Owner.ActiveInHierarchy || owner.IsDestroyed)
            throw new InvalidOperationException($"'{owner.Owner.Name}' is inactive, so {owner.GetType().Name} cannot start a routine; activate the object first.");
        var r = new Routine(owner, body);
        owner.HasScheduled = true;
        routines.Add(r);
        // The first stretch of the body runs inside this call, so the routine returned may already
        // have finished.
        Advance(r);
        return r;
    }

    public void RunDue() => Run(endOfFrame: false);

    public void RunEndOfFrame() => Run(endOfFrame: true);

    void Run(bool endOfFrame)
    {
        // Routines started during this pass lie beyond n and are not visited by it.
        int n = routines.Count;
        long frame = rt.Clock.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var r = routines[i];
            if (!r.IsRunning || (r.WaitKind == RoutineWait.EndOfFrame) != endOfFrame)
                continue;
            // Keeps a routine that already advanced in this frame from going again: one started in
            // frame 10 gets NotBeforeFrame 11. The end-of-frame pass skips this test, so a wait
            // for the end of frame 10 is over in frame 10.
            if (!endOfFrame && frame < r.NotBeforeFrame)
                continue;
            if (IsReady(r))
                Advance(r);
        }
        if (finishedAny)
        {
            routines.RemoveAll(static r => !r.IsRunning);
            finishedAny = false;
        }
    }

    /// <summary>
    /// A routine waiting for another goes on whether that one completed, failed or was stopped.
    /// NextFrame and EndOfFrame need no test, since Run has already matched the pass and the frame.
    /// </summary>
    bool IsReady(Routine r) => r.WaitKind switch
    {
        RoutineWait.ScaledTime => rt.Clock.Now >= r.Until,
        RoutineWait.RealTime => rt.Clock.RealNow >= r.Until,
        RoutineWait.Condition => Check(r),
        RoutineWait.OtherRoutine => r.WaitFor is not { IsRunning: true },
        _ => true,
    };

    bool Check(Routine r)
    {
        try
        {
            return r.Condition!();
        }
        catch (Exception ex)
        {
            rt.ReportException(r.Owner, "routine condition", ex);
            // A condition that throws ends its routine; otherwise it would be asked, and reported,
            // again each frame.
            Finish(r);
            return false;
        }
    }

    /// <summary>
    /// Steps the innermost iterator, the top of the stack, until it yields a wait or the stack runs
    /// empty.
    /// </summary>
    void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                rt.ReportException(r.Owner, "routine", ex);
                Finish(r);
                return;
            }
            // The body may have stopped its own routine during MoveNext. Finish has then emptied
            // the stack, and the Pop below would throw.
            if (!r.IsRunning)
                return;
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    Finish(r);
                    return;
                }
                // The outer iterator goes on at once, so the end of a nested one costs no frame.
                continue;
            }
            r.NotBeforeFrame = rt.Clock.FrameCount + 1;
            switch (top.Current)
            {
                case null:
                    r.WaitKind = RoutineWait.NextFrame;
                    return;
                case WaitSeconds ws:
                    r.WaitKind = ws.Scaled ? RoutineWait.ScaledTime : RoutineWait.RealTime;
                    // With the clock at 12.0 and a duration of 0.5, the routine resumes in the
                    // first RunDue at 12.5 or later. A duration of 0 still waits for the next
                    // frame because of NotBeforeFrame.
                    r.Until = (ws.Scaled ? rt.Clock.Now : rt.Clock.RealNow) + ws.Duration;
                    return;
                case WaitUntil wu:
                    r.WaitKind = RoutineWait.Condition;
                    r.Condition = wu.Condition;
                    return;
                case WaitEndOfFrame:
                    r.WaitKind = RoutineWait.EndOfFrame;
                    return;
                case Routine other:
                    r.WaitKind = RoutineWait.OtherRoutine;
                    r.WaitFor = other;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    // The nested iterator starts in the same frame, and its waits become those of
                    // the whole routine.
                    continue;
                // Any other yielded value waits one frame, just as null does.
                default:
                    r.WaitKind = RoutineWait.NextFrame;
                    return;
            }
        }
    }

    void Finish(Routine r)
    {
        if (!r.IsRunning)
            return;
        r.IsRunning = false;
        // The list entry stays until the next Run that sweeps, so code walking the list has to
        // check IsRunning or, like StopAll, rely on Finish ignoring a finished routine.
        r.Stack.Clear();
        finishedAny = true;
    }

    public void Stop(Routine r) => Finish(r);

    public void StopAll(Behaviour b)
    {
        if (!b.HasScheduled)
            return;
        foreach (var r in routines)
        {
            if (r.Owner == b)
                Finish(r);
        }
    }

    public void StopAllFor(SceneObject o, bool includeChildren)
    {
        // The shortcut looks only at the object's own components, so it cannot be used when
        // children count too.
        if (routines.Count == 0 || (!includeChildren && !AnyScheduled(o)))
            return;
        foreach (var r in routines)
        {
            if (!r.IsRunning)
                continue;
            var owner = r.Owner.Owner;
            if (owner == o || (includeChildren && IsDescendant(owner, o)))
                Finish(r);
        }
    }

    static bool AnyScheduled(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c is Behaviour { HasScheduled: true })
                return true;
        }
        return false;
    }

    /// <summary>
    /// The walk starts at the parent, so an object is not its own descendant; StopAllFor compares
    /// the object itself first.
    /// </summary>
    static bool IsDescendant(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Transform.Parent; p != null; p = p.Parent)
        {
            if (p.Owner == ancestor)
                return true;
        }
        return false;
    }
}
