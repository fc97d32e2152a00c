namespace HeroCity.Engine;

/// <summary>
/// A named thing in a scene (or in a template, when it belongs to no scene) with a transform and components.
/// </summary>
public sealed partial class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    int layer;

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and render layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), "A layer is a number from 0 to 31.");
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    internal event Action<SceneObject>? LayerChanged;

    public Transform Transform { get; }

    /// <summary>The scene that holds the object; null for a template.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsTemplate => Scene == null;

    /// <summary>False once the object has been destroyed (at the end of the frame that asked for it).</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True from the moment a destroy was requested.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>Set once the object's components have had their creation step.</summary>
    internal bool Created { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Transform.Parent?.Owner)
            {
                if (!o.activeSelf)
                    return false;
            }
            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            Scene?.OnHierarchyActiveChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component; <paramref name="init"/> runs before its creation step, so designer values are in place.</summary>
    public T AddComponent<T>(Action<T>? init) where T : Component, new()
    {
        var c = new T();
        Attach(c);
        init?.Invoke(c);
        Scene?.OnComponentAdded(c);
        return c;
    }

    internal void Attach(Component c)
    {
        if (!IsAlive)
            throw new InvalidOperationException($"Cannot add a component to '{Name}': the object was destroyed.");
        c.Owner = this;
        components.Add(c);
    }

    internal void RemoveComponentInternal(Component c) => components.Remove(c);

    internal void MarkDead() => IsAlive = false;

    public override string ToString() => $"{Name} (SceneObject)";

    public static implicit operator bool(SceneObject? o) => o != null && o.IsAlive;
}
