namespace HeroCity.Engine;

/// <summary>
/// Things the scenes of one running game share by name (materials, skins): made once per game, so repainting one
/// reaches every user in that game and nothing in another game (the next test starts with fresh ones).
/// </summary>
public sealed class SharedAssets
{
    readonly Dictionary<string, object> items = new(StringComparer.Ordinal);

    /// <summary>The asset named <paramref name="key"/>, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T Get<T>(string key, Func<T> create) where T : class
    {
        lock (items)
        {
            if (items.TryGetValue(key, out var existing))
            {
                return existing as T ?? throw new InvalidOperationException(
                    $"The shared asset \"{key}\" is a {existing.GetType().Name}, not a {typeof(T).Name}; give the two different names.");
            }
            var made = create();
            items.Add(key, made);
            return made;
        }
    }

    /// <summary>The running game's assets; outside a running game, a fresh set each time (nothing is shared).</summary>
    public static SharedAssets Current => Runtime.HasCurrent ? Runtime.Current.Shared : new SharedAssets();
}
