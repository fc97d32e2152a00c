namespace HeroCity.Engine;

/// <summary>A piece of data or behaviour attached to one scene object.</summary>
public abstract class Component
{
    SceneObject? owner;

    /// <summary>The object the component is attached to.</summary>
    public SceneObject Owner
    {
        get => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object; add it with SceneObject.AddComponent.");
        internal set => owner = value;
    }

    public Transform Transform => Owner.Transform;

    public string Name => Owner.Name;

    public string Tag => Owner.Tag;

    public bool IsDestroyed { get; internal set; }

    internal bool AttachedToScene { get; set; }

    /// <summary>False once the component or its object is destroyed.</summary>
    public bool IsAlive => !IsDestroyed && owner != null && owner.IsAlive;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    /// <summary>Called when the component is attached to a live object in a scene (used by engine services to register).</summary>
    internal virtual void OnAttachedToScene()
    {
    }

    /// <summary>Called when the component leaves its scene for good.</summary>
    internal virtual void OnRemovedFromScene()
    {
    }

    /// <summary>Called for every component of a template copy, after all fields of the copy are remapped.</summary>
    protected internal virtual void OnCloned(Component original)
    {
    }

    public override string ToString() => owner == null ? GetType().Name : $"{owner.Name} ({GetType().Name})";

    public static implicit operator bool(Component? c) => c != null && c.IsAlive;
}
