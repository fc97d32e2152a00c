using System.Collections;

namespace HeroCity.Engine;

/// <summary>A running routine: an iterator that the engine resumes when what it waits for has come.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal RoutineWait WaitKind;
    internal double Until;
    internal Func<bool>? Condition;
    internal Routine? WaitFor;
    internal long NotBeforeFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; internal set; } = true;
}

internal enum RoutineWait
{
    NextFrame,
    ScaledTime,
    RealTime,
    Condition,
    OtherRoutine,
    EndOfFrame,
}
