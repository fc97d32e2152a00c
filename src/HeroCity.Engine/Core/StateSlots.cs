namespace HeroCity.Engine;

/// <summary>
/// One object of each type, made on first use; the state of one runtime or one scene. A read is an array index,
/// so per-frame code may go through it freely.
/// </summary>
internal sealed class StateSlots
{
    static int typesSeen;

    // Each state type gets its own index once per process; the slots themselves belong to one owner.
    static class Index<T>
    {
        public static readonly int Value = Interlocked.Increment(ref typesSeen) - 1;
    }

    object?[] items = new object?[32];

    /// <summary>The one <typeparamref name="T"/>, made by <paramref name="create"/> from <paramref name="arg"/> the first time.</summary>
    public T Get<T, TArg>(Func<TArg, T> create, TArg arg) where T : class
    {
        int i = Index<T>.Value;
        var all = items;
        if (i < all.Length && all[i] is T found)
            return found;
        return Create(i, create, arg);
    }

    // Under a lock: the owner's thread makes most of them, but work it hands to other threads may ask too.
    T Create<T, TArg>(int i, Func<TArg, T> create, TArg arg) where T : class
    {
        lock (this)
        {
            if (i >= items.Length)
                Array.Resize(ref items, Math.Max(i + 1, items.Length * 2));
            return (T)(items[i] ??= create(arg));
        }
    }
}
