namespace HeroCity.Engine;

/// <summary>Destroys requested during a frame happen at its end, so no iteration ever sees a half-removed object.</summary>
internal sealed class DestroyQueue
{
    readonly Runtime rt;
    readonly List<SceneObject> objects = new();
    readonly List<Component> components = new();
    readonly List<(double due, SceneObject obj)> timed = new();
    readonly List<SceneObject> flushing = new();

    public DestroyQueue(Runtime rt) => this.rt = rt;

    public void Request(SceneObject o, float delay)
    {
        if (!o.IsAlive)
            return;
        if (o.Scene == null)
        {
            // Templates have no lifecycle; dropping them is immediate.
            o.MarkDead();
            return;
        }
        if (delay > 0)
        {
            timed.Add((rt.Clock.Now + delay, o));
            return;
        }
        if (o.IsDestroying)
            return;
        MarkDestroying(o);
        objects.Add(o);
    }

    static void MarkDestroying(SceneObject o)
    {
        o.IsDestroying = true;
        foreach (var c in o.Transform.Children)
            MarkDestroying(c.Owner);
    }

    public void Request(Component c)
    {
        if (c.IsDestroyed || components.Contains(c))
            return;
        components.Add(c);
    }

    public void Flush()
    {
        for (int i = timed.Count - 1; i >= 0; i--)
        {
            if (rt.Clock.Now >= timed[i].due)
            {
                var o = timed[i].obj;
                timed.RemoveAt(i);
                Request(o, 0);
            }
        }
        // Destroy callbacks may ask for more destroys; those also happen in this frame.
        while (objects.Count > 0 || components.Count > 0)
        {
            if (components.Count > 0)
            {
                var cs = components.ToArray();
                components.Clear();
                foreach (var c in cs)
                {
                    if (c.IsDestroyed)
                        continue;
                    rt.Lifecycle.Destroy(c);
                    c.Owner.RemoveComponentInternal(c);
                }
            }
            if (objects.Count > 0)
            {
                flushing.Clear();
                flushing.AddRange(objects);
                objects.Clear();
                foreach (var o in flushing)
                    DestroyNow(o);
            }
        }
    }

    /// <summary>Tears an object and its descendants down at once (scene unloads use this too).</summary>
    public void DestroyNow(SceneObject o) => TearDown(o, null);

    // Descendants stay linked to their dying parent until it is done, then the links are dropped in one pass:
    // detaching each child from a parent that is going anyway made wide hierarchies quadratic.
    void TearDown(SceneObject o, Transform? dyingParent)
    {
        if (!o.IsAlive)
            return;
        o.IsDestroying = true;
        var t = o.Transform;
        var children = t.Children.ToArray();
        foreach (var c in o.Components.ToArray())
            rt.Lifecycle.Destroy(c);
        foreach (var child in children)
            TearDown(child.Owner, t);
        rt.Routines.StopAllFor(o, includeChildren: false);
        if (t.Parent != null && t.Parent != dyingParent)
            t.DetachForDestroy();
        t.ReleaseDeadChildren();
        o.MarkDead();
        o.Scene?.ForgetDead();
    }
}
