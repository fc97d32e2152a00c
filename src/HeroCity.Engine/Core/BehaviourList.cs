namespace HeroCity.Engine;

/// <summary>
/// The behaviours that take one per-frame callback. A removal leaves a hole that is compacted later (after the pass
/// that is iterating, or once holes are many), so the frame loop never allocates and never skips or repeats an entry,
/// and removing every entry one by one (a scene unload) stays linear.
/// </summary>
internal sealed class BehaviourList
{
    readonly int slot;
    Behaviour?[] items = new Behaviour?[64];
    int count;
    int iterating;
    int holes;

    public BehaviourList(int slot) => this.slot = slot;

    /// <summary>Entries present, not counting holes left by removals.</summary>
    public int Count => count - holes;

    public void Add(Behaviour b)
    {
        if (b.ListIndex(slot) >= 0)
            return;
        if (count == items.Length && holes > 0 && iterating == 0)
            Compact();
        if (count == items.Length)
            Array.Resize(ref items, count * 2);
        items[count] = b;
        b.SetListIndex(slot, count);
        count++;
    }

    public void Remove(Behaviour b)
    {
        int i = b.ListIndex(slot);
        if (i < 0)
            return;
        items[i] = null;
        b.SetListIndex(slot, -1);
        holes++;
        if (iterating == 0 && holes > count / 2)
            Compact();
    }

    /// <summary>Calls <paramref name="call"/> on each entry present when the pass began and still present.</summary>
    public void ForEach(Action<Behaviour> call)
    {
        if (iterating == 0 && holes > 0)
            Compact();
        iterating++;
        int n = count;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var b = items[i];
                if (b != null)
                    call(b);
            }
        }
        finally
        {
            iterating--;
            if (iterating == 0 && holes > 0)
                Compact();
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var b = items[r];
            if (b == null)
                continue;
            items[w] = b;
            b.SetListIndex(slot, w);
            w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}

public abstract partial class Behaviour
{
    int updateIndex = -1, physicsIndex = -1, lateIndex = -1, quitIndex = -1;

    internal int ListIndex(int slot) => slot switch
    {
        0 => updateIndex,
        1 => physicsIndex,
        2 => lateIndex,
        _ => quitIndex,
    };

    internal void SetListIndex(int slot, int value)
    {
        switch (slot)
        {
            case 0: updateIndex = value; break;
            case 1: physicsIndex = value; break;
            case 2: lateIndex = value; break;
            default: quitIndex = value; break;
        }
    }

    internal void ResetListIndices() => updateIndex = physicsIndex = lateIndex = quitIndex = -1;
}
