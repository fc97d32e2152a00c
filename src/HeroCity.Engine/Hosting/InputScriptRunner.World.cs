/*
 * Carries out the script's world checks and keeps the position history that the motion checks
 * need. BeforeFrame calls SampleWatched once per call, ahead of the commands, so a check always
 * measures against samples that include the current frame. CheckWorld is reached from Execute; it
 * returns when the expectation holds and throws InputScriptException when it does not, which Run
 * turns into the end of the script. The history covers just the names that timed motion commands
 * mention, so a script without them pays nothing for sampling.
 */
using System.Globalization;
using System.Numerics;

namespace HeroCity.Engine;

/// <summary>Checks on the world: how many objects carry a tag, where an object is, whether it moves, the time scale.</summary>
public sealed partial class InputScriptRunner
{
    /// <summary>Seconds of unscaled time that "moving" and "still" look back over.</summary>
    public const double MotionWindow = 1.0;

    /// <summary>Metres an object must move over the window to count as moving.</summary>
    public const float MotionThreshold = 0.1f;

    // Positions of the objects that motion checks name, sampled before each frame, oldest first.
    Dictionary<string, Queue<(double time, Vector3 position)>>? watched;

    void SampleWatched(Runtime rt, double now)
    {
        // Built on the first call and then kept, which works because the command list does not
        // change after construction.
        watched ??= WatchList();
        if (watched.Count == 0)
            return;
        foreach (var (name, samples) in watched)
        {
            var o = FindActive(rt, name);
            if (o == null)
            {
                // Gone or hidden: motion is measured afresh once it is back.
                samples.Clear();
                // The emptied queue makes a motion check fail as "not seen for a whole second"
                // until a new window has filled.
                continue;
            }
            // With samples at 0.00, 0.02 and so on, 0.00 stays at time 1.01 because 0.02 is only
            // 0.99 s old; at 1.03 it is dropped, as 0.02 is then 1.01 s old.
            samples.Enqueue((now, o.Transform.Position));
            // Keep one sample at least a window old, and nothing older than that one.
            while (samples.Count > 1 && now - PeekSecond(samples).time >= MotionWindow)
                samples.Dequeue();
        }
    }

    /// <summary>
    /// Queue has no indexer, so the enumerator, which starts before the first item, is stepped
    /// twice. The queue must hold at least two samples; the caller's Count &gt; 1 test ensures
    /// that.
    /// </summary>
    static (double time, Vector3 position) PeekSecond(Queue<(double time, Vector3 position)> q)
    {
        using var e = q.GetEnumerator();
        e.MoveNext();
        e.MoveNext();
        return e.Current;
    }

    Dictionary<string, Queue<(double, Vector3)>> WatchList()
    {
        var list = new Dictionary<string, Queue<(double, Vector3)>>(StringComparer.Ordinal);
        foreach (var c in commands)
        {
            // TryAdd lets several checks on the same name share one queue.
            if (c.Verb is ScriptVerb.ExpectMoving or ScriptVerb.ExpectStill)
                list.TryAdd(c.Name, new Queue<(double, Vector3)>());
        }
        return list;
    }

    void CheckWorld(Runtime rt, ScriptCommand c)
    {
        switch (c.Verb)
        {
            case ScriptVerb.ExpectCount:
            {
                int count = CountTagged(rt, c.Name);
                // The expected count travels in Duration, a double; the cast drops any fraction.
                int want = (int)c.Duration;
                // Any operator other than ">=" and "<=" means exact equality.
                bool ok = c.Value switch
                {
                    ">=" => count >= want,
                    "<=" => count <= want,
                    _ => count == want,
                };
                if (!ok)
                    throw new InputScriptException(c.Line, $"{count} active objects tagged \"{c.Name}\", expected {c.Value} {want}");
                break;
            }
            case ScriptVerb.ExpectNear:
            {
                var o = FindActive(rt, c.Name) ?? throw new InputScriptException(c.Line, $"no active object named \"{c.Name}\"");
                float d = Vector3.Distance(o.Transform.Position, c.Point);
                // Duration is the radius here. Distance is measured in all three dimensions, and
                // an object exactly on the radius passes.
                if (d > c.Duration)
                    throw new InputScriptException(c.Line, $"\"{c.Name}\" is {Metres(d)} m from {Point(c.Point)}, expected within {Metres((float)c.Duration)} m");
                break;
            }
            case ScriptVerb.ExpectMoving:
            case ScriptVerb.ExpectStill:
            {
                var o = FindActive(rt, c.Name) ?? throw new InputScriptException(c.Line, $"no active object named \"{c.Name}\"");
                var samples = watched![c.Name];
                double now = rt.Clock.RealNow;
                // The oldest sample must span the full window, otherwise a short history would
                // make a moving object look still. The 1e-6 absorbs rounding in the clock.
                if (samples.Count == 0 || now - samples.Peek().time < MotionWindow - 1e-6)
                    throw new InputScriptException(c.Line, $"\"{c.Name}\" has not been seen for a whole second yet");
                // Net displacement, not path length: an object that goes 2 m out and back within
                // the window measures 0 m. Exactly MotionThreshold still counts as still.
                float moved = Vector3.Distance(o.Transform.Position, samples.Peek().position);
                bool moving = moved > MotionThreshold;
                if (c.Verb == ScriptVerb.ExpectMoving && !moving)
                    throw new InputScriptException(c.Line, $"\"{c.Name}\" moved {Metres(moved)} m over the last second, expected it to be moving");
                if (c.Verb == ScriptVerb.ExpectStill && moving)
                    throw new InputScriptException(c.Line, $"\"{c.Name}\" moved {Metres(moved)} m over the last second, expected it to be still");
                break;
            }
            case ScriptVerb.ExpectTimescale:
            {
                double scale = rt.Clock.Scale;
                // Absolute plus relative tolerance: an expected 0.5 accepts an error of about
                // 5e-7, while an expected 0 accepts only 1e-9.
                if (Math.Abs(scale - c.Duration) > 1e-9 + 1e-6 * Math.Abs(c.Duration))
                    throw new InputScriptException(c.Line, $"time scale is {scale.ToString("R", CultureInfo.InvariantCulture)}, expected {c.Duration.ToString("R", CultureInfo.InvariantCulture)}");
                break;
            }
        }
    }

    /// <summary>
    /// Sums over all loaded scenes, not just the active one.
    /// </summary>
    static int CountTagged(Runtime rt, string tag)
    {
        int n = 0;
        foreach (var s in rt.LoadedScenes)
        {
            foreach (var o in s.Objects)
            {
                if (o.IsAlive && o.ActiveInHierarchy && o.Tag == tag && !OutOfPlay(o))
                    n++;
            }
        }
        return n;
    }

    /// <summary>A defeated character's body stays in the scene, tagged as before, but no longer counts.</summary>
    static bool OutOfPlay(SceneObject o)
    {
        // One component that reports itself out of play is enough to exclude the object.
        foreach (var c in o.Components)
        {
            if (c is IOutOfPlay { IsOutOfPlay: true })
                return true;
        }
        return false;
    }

    /// <summary>
    /// Invariant culture keeps the decimal point the same on every machine. Rounding to two places
    /// means 5.004 against a limit of 5 prints as 5.00.
    /// </summary>
    static string Metres(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Trailing zeros are dropped, so (1.5, 0, 2) prints as "1.5,0,2".
    /// </summary>
    static string Point(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.##},{p.Y:0.##},{p.Z:0.##}");
}
