/*
 * Keeps the lowest priority at index 0 of an array where the children of slot i sit at 2i+1 and
 * 2i+2. Push lifts a new entry up from the end, and Pop refills the root with the last entry and
 * sinks it; both shift entries into a moving hole and write the travelling one once.
 */
namespace HeroCity.Engine;

/// <summary>A binary min-heap of (priority, node) for A*; stale entries are skipped by the search, so there is no decrease-key.</summary>
internal sealed class NodeHeap
{
    struct Entry
    {
        public float Priority;
        public int Node;
    }

    Entry[] items = new Entry[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float priority)
    {
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        int i = Count++;
        while (i > 0)
        {
            // Slot 5 has parent (5 - 1) >> 1 = 2; an equal priority stops the climb.
            int parent = (i - 1) >> 1;
            if (items[parent].Priority <= priority)
                break;
            items[i] = items[parent];
            i = parent;
        }
        items[i] = new Entry { Priority = priority, Node = node };
    }

    /// <summary>
    /// Needs Count above zero; on an empty heap the index becomes -1 and throws.
    /// </summary>
    public int Pop()
    {
        int top = items[0].Node;
        var last = items[--Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count)
                break;
            if (child + 1 < Count && items[child + 1].Priority < items[child].Priority)
                child++;
            if (items[child].Priority >= last.Priority)
                break;
            items[i] = items[child];
            i = child;
        }
        if (Count > 0)
            items[i] = last;
        return top;
    }
}
