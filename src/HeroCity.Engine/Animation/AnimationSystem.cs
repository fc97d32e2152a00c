namespace HeroCity.Engine;

/// <summary>
/// Evaluates every enabled animator after OnUpdate, routines and delayed calls, in scaled time: with the time
/// scale at 0 nothing advances and no event fires. Animators switched off by an event mid-pass are skipped.
/// </summary>
public sealed class AnimationSystem : IFrameService
{
    readonly Runtime rt;
    Animator?[] items = new Animator?[32];
    int count;
    int iterating;
    bool holes;

    // Problems already reported, by controller, kind and name: each is logged once a game however many rigs share the
    // controller. Kept here, not on the controller, because games share controllers.
    readonly HashSet<(AnimatorController, char, string)> reported = new();

    internal AnimationSystem(Runtime rt) => this.rt = rt;

    /// <summary>True the first time this game reports the problem (<paramref name="kind"/>: 'j' joint, 'p' parameter, 'o' operation).</summary>
    internal bool FirstReport(AnimatorController c, char kind, string name) => reported.Add((c, kind, name));

    /// <summary>Animators that are enabled on active objects.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < count; i++)
            {
                if (items[i] != null)
                    n++;
            }
            return n;
        }
    }

    void IFrameService.AfterUpdate()
    {
        float dt = rt.Clock.DeltaTime;
        if (dt <= 0)
            return;
        iterating++;
        // The bound is fixed here, so an animator enabled by an event during this pass lands past
        // n and is first evaluated next frame.
        int n = count;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var a = items[i];
                if (a == null)
                    continue;
                // Caught per animator, so one that throws does not cost the others their frame.
                try
                {
                    a.Evaluate(dt);
                }
                catch (Exception ex)
                {
                    rt.ReportException(a, "Animator.Evaluate", ex);
                }
            }
        }
        finally
        {
            iterating--;
            if (iterating == 0 && holes)
                Compact();
        }
    }

    internal void Register(Animator a)
    {
        if (a.SystemIndex >= 0)
            return;
        if (count == items.Length)
            Array.Resize(ref items, count * 2);
        items[count] = a;
        a.SystemIndex = count++;
    }

    internal void Unregister(Animator a)
    {
        int i = a.SystemIndex;
        if (i < 0)
            return;
        items[i] = null;
        a.SystemIndex = -1;
        holes = true;
        if (iterating == 0)
            Compact();
    }

    void Compact()
    {
        int w = 0;
        // Slides live animators down in order: [A, null, C] becomes [A, C], with C's index going
        // from 2 to 1.
        for (int r = 0; r < count; r++)
        {
            var a = items[r];
            if (a == null)
                continue;
            items[w] = a;
            a.SystemIndex = w++;
        }
        // The vacated tail must be nulled, or the array would keep removed animators reachable.
        Array.Clear(items, w, count - w);
        count = w;
        holes = false;
    }
}
