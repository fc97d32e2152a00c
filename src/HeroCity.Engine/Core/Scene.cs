namespace HeroCity.Engine;

/// <summary>
/// A set of objects built by a scene builder. While a scene is being built it is inert: components get no
/// callbacks until the scene goes live, so builders can set every designer value first.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();
    readonly List<SceneObject> objects = new();
    // Destroyed objects leave the lists in one sweep the next time they are read, so tearing down many stays linear.
    int dead;

    internal Scene(Runtime runtime, string name, int buildPosition)
    {
        Runtime = runtime;
        Name = name;
        BuildPosition = buildPosition;
    }

    public string Name { get; }

    /// <summary>Position in the scene catalog; -1 for the persistent scene.</summary>
    public int BuildPosition { get; }

    public Runtime Runtime { get; }

    /// <summary>True once the scene has replaced the previous one and its components run.</summary>
    public bool IsLive { get; private set; }

    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<SceneObject> Roots
    {
        get
        {
            Sweep();
            return roots;
        }
    }

    readonly StateSlots states = new();

    /// <summary>This scene's one <typeparamref name="T"/>, made on first use: state that ends with the scene (see <see cref="Runtime.State{T}"/>).</summary>
    public T State<T>() where T : class, new() => states.Get(static (Scene _) => new T(), this);

    /// <summary>Sky, ambient light and fog of this scene.</summary>
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>Every object of the scene in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects
    {
        get
        {
            Sweep();
            return objects;
        }
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (parent != null)
        {
            if (parent.Scene != this)
                throw new InvalidOperationException($"'{parent.Name}' is not in scene '{Name}'.");
            return parent.CreateChild(name);
        }
        var o = new SceneObject(name, this);
        roots.Add(o);
        OnObjectCreated(o);
        return o;
    }

    internal void OnObjectCreated(SceneObject o)
    {
        objects.Add(o);
        if (IsLive)
            Runtime.Lifecycle.ObjectCreated(o);
    }

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o))
            roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndex(SceneObject o)
    {
        Sweep();
        return roots.IndexOf(o);
    }

    /// <summary>Takes a live object out of this scene (it moves to another).</summary>
    internal void Forget(SceneObject o)
    {
        objects.Remove(o);
        roots.Remove(o);
    }

    /// <summary>Notes that an object of this scene has died; it leaves the lists at the next sweep.</summary>
    internal void ForgetDead() => dead++;

    void Sweep()
    {
        if (dead == 0)
            return;
        dead = 0;
        objects.RemoveAll(static o => !o.IsAlive);
        roots.RemoveAll(static o => !o.IsAlive);
    }

    internal void Adopt(SceneObject o)
    {
        o.Scene = this;
        objects.Add(o);
    }

    internal void OnComponentAdded(Component c)
    {
        if (IsLive)
            Runtime.Lifecycle.ComponentAdded(c);
    }

    internal void OnHierarchyActiveChanged(SceneObject o, bool active)
    {
        if (IsLive)
            Runtime.Lifecycle.HierarchyActiveChanged(o, active);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (IsLive)
            Runtime.Lifecycle.Refresh(b);
    }

    internal void GoLive()
    {
        IsLive = true;
        // Copy: creation callbacks may create further objects, which register themselves.
        var snapshot = objects.ToArray();
        foreach (var o in snapshot)
            Runtime.Lifecycle.ObjectCreated(o);
    }

    internal void MarkUnloaded()
    {
        IsLive = false;
        IsUnloaded = true;
    }

    public SceneObject? FindByName(string name)
    {
        foreach (var o in Objects)
        {
            if (o.Name == name && o.IsAlive)
                return o;
        }
        return null;
    }

    public override string ToString() => $"Scene {Name} ({Objects.Count} objects)";
}
