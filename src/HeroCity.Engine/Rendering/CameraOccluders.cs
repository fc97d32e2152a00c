namespace HeroCity.Engine;

/// <summary>
/// What stands between a camera and the one it follows, this frame: the host draws these objects' renderers faded so
/// the hero stays in sight. Whoever steers the camera refills it each frame; it holds whole objects with their
/// children (a tree's crown goes with its trunk, a character's limbs with its body).
/// </summary>
public sealed class CameraOccluders
{
    readonly List<SceneObject> objects = new();
    readonly List<MeshRenderer> renderers = new();
    readonly List<MeshRenderer> scratch = new();

    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>The enabled renderers of <see cref="Objects"/> and their children.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public int Count => objects.Count;

    public void Clear()
    {
        objects.Clear();
        renderers.Clear();
    }

    /// <summary>Adds <paramref name="root"/> and everything under it; false when it is already in.</summary>
    public bool Add(SceneObject root)
    {
        if (!root.IsAlive || objects.Contains(root))
            return false;
        objects.Add(root);
        Collect(root.Transform);
        return true;
    }

    /// <summary>
    /// Adds <paramref name="root"/> when one of its renderers, grown by <paramref name="margin"/>, stands on the sight
    /// line from <paramref name="eye"/> to <paramref name="subject"/>; a collider near the line is only a candidate.
    /// </summary>
    public bool AddIfInWay(SceneObject root, System.Numerics.Vector3 eye, System.Numerics.Vector3 subject, float margin)
    {
        if (!root.IsAlive || objects.Contains(root))
            return false;
        int before = renderers.Count;
        Collect(root.Transform);
        for (int i = before; i < renderers.Count; i++)
        {
            if (renderers[i].WorldBounds.Grown(margin).IntersectsSegment(eye, subject))
            {
                objects.Add(root);
                return true;
            }
        }
        renderers.RemoveRange(before, renderers.Count - before);
        return false;
    }

    /// <summary>Whether <paramref name="o"/> is one of the objects or under one of them.</summary>
    public bool Covers(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (objects.Contains(t.Owner))
                return true;
        }
        return false;
    }

    void Collect(Transform t)
    {
        scratch.Clear();
        t.Owner.GetComponents(scratch);
        foreach (var r in scratch)
        {
            if (r.IsActiveAndEnabled && !renderers.Contains(r))
                renderers.Add(r);
        }
        scratch.Clear();
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i]);
    }
}
