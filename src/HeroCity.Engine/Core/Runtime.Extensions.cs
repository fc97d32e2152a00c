namespace HeroCity.Engine;

public sealed partial class Runtime
{
    readonly Dictionary<Type, object> extensions = new();

    /// <summary>
    /// The one object of type <typeparamref name="T"/> that belongs to this game, made on first request. Kits keep
    /// their state here rather than in statics, so a new game (a test) starts from a fresh kit. Main thread only.
    /// </summary>
    public T Extension<T>(Func<Runtime, T> create) where T : class
    {
        if (extensions.TryGetValue(typeof(T), out var found))
            return (T)found;
        var made = create(this);
        extensions[typeof(T)] = made;
        return made;
    }
}
