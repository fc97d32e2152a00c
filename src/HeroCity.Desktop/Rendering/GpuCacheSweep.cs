namespace HeroCity.Desktop.Rendering;

/// <summary>An entry of a GPU cache that notes whether it was drawn since the last sweep.</summary>
internal interface IDrawnMark
{
    bool Used { get; set; }
}

/// <summary>The sweep the mesh and texture caches share: free what was not drawn and is not held, forget the marks.</summary>
internal static class GpuCacheSweep
{
    public static int FreeUnused<TKey, TEntry>(Dictionary<TKey, TEntry> cache, HashSet<TKey> live, List<TKey> scratch, Action<TEntry> unload)
        where TKey : notnull
        where TEntry : IDrawnMark
    {
        scratch.Clear();
        foreach (var (key, e) in cache)
        {
            if (!e.Used && !live.Contains(key))
                scratch.Add(key);
            e.Used = false;
        }
        foreach (var key in scratch)
        {
            unload(cache[key]);
            cache.Remove(key);
        }
        int freed = scratch.Count;
        scratch.Clear();
        return freed;
    }
}
