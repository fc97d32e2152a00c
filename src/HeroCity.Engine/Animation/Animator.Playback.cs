namespace HeroCity.Engine;

public sealed partial class Animator
{
    /// <summary>Where one state is in its clip.</summary>
    struct Playhead
    {
        public int State;
        public float Time;
        public float Played;
        // Just entered: events at the very start are still due.
        public bool Fresh;

        public static Playhead Enter(int state) => new() { State = state, Fresh = true };
    }

    // A wrap count this high in one frame means a clip far shorter than a frame; its events are skipped.
    const int MaxWrapsPerFrame = 64;

    Playhead current = new() { State = -1 };
    Playhead next = new() { State = -1 };
    float fadeElapsed, fadeDuration;
    int playVersion;

    /// <summary>The state playing (during a cross-fade, the one being left); empty with no controller or states.</summary>
    public string CurrentStateName => current.State >= 0 && controller != null ? controller.States[current.State].Name : "";

    /// <summary>Time in the current state in clip lengths: 0.5 is halfway through the first play, 2.25 a quarter into the third loop.</summary>
    public float NormalizedTime => current.State >= 0 && controller != null ? current.Played / controller.States[current.State].Clip.Length : 0f;

    public bool IsInTransition => next.State >= 0;

    /// <summary>Switches to the state at once, from its start, cancelling any cross-fade.</summary>
    public void Play(string state)
    {
        if (!Prepare())
            return;
        if (!controller!.TryGetState(state, out int s))
        {
            Rt.Log.Warning($"{Owner.Name}: Animator.Play: controller '{controller.Name}' has no state '{state}'.");
            return;
        }
        Enter(s);
    }

    void ResetPlayback(AnimatorController c)
    {
        next.State = -1;
        current.State = -1;
        var d = c.DefaultState;
        if (d != null && c.TryGetState(d, out int s))
            Enter(s);
    }

    void Enter(int state)
    {
        current = Playhead.Enter(state);
        next.State = -1;
        playVersion++;
    }

    /// <summary>One frame of playback: transitions, time and events, then the pose.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (unbound)
        {
            // A controller swapped in after start binds on its first frame.
            if (!State.Started)
                return;
            Bind();
        }
        if (unbound || !Prepare() || current.State < 0)
            return;
        float dt = deltaTime * MathF.Max(0, Speed);
        if (dt <= 0)
            return;
        if (next.State < 0)
            TryTransitions();
        int version = playVersion;
        Advance(ref current, dt, version);
        if (version != playVersion || !IsActiveAndEnabled)
            return;
        if (next.State < 0)
        {
            ApplyPose(1f);
            return;
        }
        Advance(ref next, dt, version);
        if (version != playVersion || !IsActiveAndEnabled)
            return;
        fadeElapsed += dt;
        float w = fadeDuration > 0 ? MathF.Min(1f, fadeElapsed / fadeDuration) : 1f;
        ApplyPose(w);
        if (w >= 1f)
        {
            current = next;
            next.State = -1;
        }
    }

    void TryTransitions()
    {
        var c = controller!;
        var any = c.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // From any state back into the playing one only on a trigger (consumed), or a held bool would restart it every frame.
            if (t.To == current.State && !UsesTrigger(t))
                continue;
            if (Holds(t))
            {
                Begin(t);
                return;
            }
        }
        var own = c.States[current.State].Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Holds(own[i]))
            {
                Begin(own[i]);
                return;
            }
        }
    }

    bool Holds(AnimatorTransition t)
    {
        if (t.HasExitTime && NormalizedTime < t.ExitTime)
            return false;
        var conds = t.Conditions;
        for (int i = 0; i < conds.Length; i++)
        {
            var k = conds[i];
            var type = controller!.Parameters[k.Parameter].Type;
            float v = type == AnimatorParameterType.Int ? ints[k.Parameter] : floats[k.Parameter];
            bool ok = k.Kind switch
            {
                ConditionKind.If => flags[k.Parameter],
                ConditionKind.IfNot => !flags[k.Parameter],
                ConditionKind.Greater => v > k.Threshold,
                ConditionKind.Less => v < k.Threshold,
                _ => type == AnimatorParameterType.Int ? ints[k.Parameter] == (int)k.Threshold : v == k.Threshold,
            };
            if (!ok)
                return false;
        }
        return true;
    }

    bool UsesTrigger(AnimatorTransition t)
    {
        foreach (var k in t.Conditions)
        {
            if (k.Kind == ConditionKind.If && controller!.Parameters[k.Parameter].Type == AnimatorParameterType.Trigger)
                return true;
        }
        return false;
    }

    void Begin(AnimatorTransition t)
    {
        // The transition that fires takes the triggers it tested.
        foreach (var k in t.Conditions)
        {
            if (controller!.Parameters[k.Parameter].Type == AnimatorParameterType.Trigger)
                flags[k.Parameter] = false;
        }
        if (t.Duration <= 0)
        {
            Enter(t.To);
            return;
        }
        next = Playhead.Enter(t.To);
        fadeElapsed = 0;
        fadeDuration = t.Duration;
    }

    void Advance(ref Playhead h, float dt, int version)
    {
        var state = controller!.States[h.State];
        var clip = state.Clip;
        float step = dt * state.Speed;
        float t0 = h.Time, t1 = t0 + step;
        bool fromStart = h.Fresh;
        h.Fresh = false;
        h.Played += step;
        float length = clip.Length;
        if (!clip.Loop)
        {
            h.Time = MathF.Min(t1, length);
            FireEvents(clip, t0, h.Time, fromStart, version);
            return;
        }
        int wraps = 0;
        while (t1 >= length)
        {
            if (wraps++ < MaxWrapsPerFrame)
            {
                FireEvents(clip, t0, length, fromStart, version);
                if (version != playVersion)
                    return;
            }
            t1 -= length;
            t0 = 0;
            fromStart = true;
        }
        h.Time = t1;
        FireEvents(clip, t0, t1, fromStart, version);
    }

    // Events in (from, to], or [from, to] when the play has just started at from.
    void FireEvents(AnimationClip clip, float from, float to, bool fromStart, int version)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to)
                break;
            if (e.Time < from || (e.Time == from && !fromStart))
                continue;
            if (Operations.CallOnObject(Owner, e.Operation, e.Argument) == 0 && Rt.Animation.FirstReport(controller!, 'o', e.Operation))
                Rt.Log.Warning($"{Owner.Name}: animation event '{e.Operation}' of clip '{clip.Name}' found no component with that operation.");
            // An event that switched state or switched the animator off ends this frame's playback.
            if (version != playVersion || !IsActiveAndEnabled || !IsAlive)
                return;
        }
    }
}
