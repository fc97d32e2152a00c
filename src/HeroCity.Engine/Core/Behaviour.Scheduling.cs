using System.Collections;

namespace HeroCity.Engine;

public abstract partial class Behaviour
{
    /// <summary>Set once the behaviour has started a routine or scheduled a call, so tearing down idle ones skips the search.</summary>
    internal bool HasScheduled { get; set; }

    Runtime Rt => Owner.Scene?.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on template '{Owner.Name}' cannot schedule work; spawn the template first.");

    /// <summary>Starts a routine; it runs at once up to its first wait, and stops when the object goes inactive or is destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Rt.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null)
            Rt.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Rt.Routines.StopAll(this);

    /// <summary>Calls the named operation after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string operation, float delay) => Rt.Invokes.Schedule(this, operation, delay, 0);

    /// <summary>Calls the named operation after <paramref name="delay"/> and then every <paramref name="period"/> seconds of game time.</summary>
    public void InvokeRepeating(string operation, float delay, float period)
    {
        if (period <= 0)
            throw new ArgumentOutOfRangeException(nameof(period), "A repeating call needs a period above 0.");
        Rt.Invokes.Schedule(this, operation, delay, period);
    }

    public void CancelInvoke() => Rt.Invokes.Cancel(this, null);

    public void CancelInvoke(string operation) => Rt.Invokes.Cancel(this, operation);

    public bool IsInvoking(string operation) => Rt.Invokes.IsInvoking(this, operation);

    public bool IsInvoking() => Rt.Invokes.IsInvoking(this, null);
}
