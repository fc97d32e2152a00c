/*
 * Holds the pending calls in a list and, on each RunDue, makes those whose time on the scaled
 * clock has come. Remove only marks an entry as dead and RunDue sweeps the dead ones out after its
 * walk, so a called operation may schedule or cancel calls without disturbing the loop.
 */
namespace HeroCity.Engine;

/// <summary>Calls of a behaviour's operation by name after a delay, once or repeating, in scaled game time.</summary>
internal sealed class DelayedCalls
{
    readonly Runtime rt;
    readonly List<Entry> entries = new();
    bool removedAny;

    public DelayedCalls(Runtime rt) => this.rt = rt;

    sealed class Entry
    {
        public required Behaviour Target;
        public required string Name;
        public double Due;
        public float Period;
        public bool Live = true;
    }

    public void Schedule(Behaviour target, string name, float delay, float period)
    {
        // Checked now so that a wrong name fails at the caller, not later inside RunDue.
        if (Operations.Find(target.GetType(), name, 0) == null)
            throw new ArgumentException($"{Operations.Missing(target.GetType(), name)} without arguments to call later.", nameof(name));
        target.HasScheduled = true;
        entries.Add(new Entry { Target = target, Name = name, Due = rt.Clock.Now + Math.Max(0, delay), Period = period });
    }

    public void RunDue()
    {
        // Calls scheduled during this walk lie beyond n and wait for the next RunDue, even with no
        // delay.
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            if (!e.Live || rt.Clock.Now < e.Due)
                continue;
            if (!e.Target.IsAlive)
            {
                Remove(e);
                continue;
            }
            // Settled before the call, so the operation can cancel its own repetition. Due moves
            // on from its old value, not from the clock: due at 1.0 with period 0.5 and run at
            // 1.2, it is next due at 1.5.
            if (e.Period > 0)
                e.Due += e.Period;
            else
                Remove(e);
            // While the object is inactive the call is skipped, not postponed: a single call is
            // lost and a repeating one uses up its turn.
            if (e.Target.Owner.ActiveInHierarchy)
                Operations.Call(e.Target, e.Name, null);
        }
        if (removedAny)
        {
            entries.RemoveAll(static e => !e.Live);
            removedAny = false;
        }
    }

    void Remove(Entry e)
    {
        e.Live = false;
        removedAny = true;
    }

    public bool IsInvoking(Behaviour b, string? name)
    {
        foreach (var e in entries)
        {
            if (e.Live && e.Target == b && (name == null || e.Name == name))
                return true;
        }
        return false;
    }

    public void Cancel(Behaviour b, string? name)
    {
        if (!b.HasScheduled)
            return;
        foreach (var e in entries)
        {
            if (e.Live && e.Target == b && (name == null || e.Name == name))
                Remove(e);
        }
    }

    public void CancelAll(Behaviour b) => Cancel(b, null);
}
