namespace HeroCity.Game.State.Shared;

/// <summary>
/// Whether the hero's target lock is on at the moment. The game's lock-on component sets the query when it is
/// created and clears it when it goes; with none set, the lock reads as off.
/// A stop-gap static back-channel: the hero abilities' lock-on subclass of the kit's component replaces it, and that
/// change removes this class. Add no new readers.
/// </summary>
public static class LockOnState
{
    public static Func<bool>? IsLockingOn;

    public static bool Current => IsLockingOn?.Invoke() ?? false;
}
