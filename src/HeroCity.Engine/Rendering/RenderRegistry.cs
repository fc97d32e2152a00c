namespace HeroCity.Engine;

/// <summary>
/// The enabled renderers and lights of one runtime. Components join when enabled and leave when
/// disabled, so a renderer walks short lists instead of scanning every scene object each frame.
/// </summary>
public sealed class RenderRegistry
{
    internal readonly Roster<MeshRenderer> meshRenderers = new();
    internal readonly Roster<LineRenderer> lines = new();
    internal readonly Roster<ParticleEmitter> emitters = new();
    internal readonly Roster<BlobShadow> shadows = new();
    // Order matters here ("the first enabled light"), and there are only a few.
    internal readonly List<Light> lights = new();

    public static RenderRegistry For(Runtime runtime) => runtime.State<RenderRegistry>();

    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers.Items;

    /// <summary>Changes whenever a mesh renderer joins or leaves, so a list made from them can tell it is stale.</summary>
    public int MeshRenderersVersion => meshRenderers.Version;

    public IReadOnlyList<LineRenderer> Lines => lines.Items;

    public IReadOnlyList<ParticleEmitter> Emitters => emitters.Items;

    public IReadOnlyList<BlobShadow> Shadows => shadows.Items;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Raised when a mesh renderer stops being drawn (disabled, deactivated or destroyed).</summary>
    public event Action<MeshRenderer>? MeshRendererRemoved;

    /// <summary>The first enabled light, which lights the scene.</summary>
    public Light? MainLight => lights.Count > 0 ? lights[0] : null;

    internal static RenderRegistry? Of(Component c) => c.Owner.Scene is { } s ? For(s.Runtime) : null;

    internal void RemoveMeshRenderer(MeshRenderer r)
    {
        if (meshRenderers.Remove(r))
            MeshRendererRemoved?.Invoke(r);
    }
}

/// <summary>An unordered list with O(1) removal; each member remembers its own slot.</summary>
internal sealed class Roster<T> where T : class, IRosterMember
{
    readonly List<T> items = new();

    public List<T> Items => items;

    /// <summary>Counts joins and leaves.</summary>
    public int Version { get; private set; }

    public void Add(T item)
    {
        ref int slot = ref item.Slot;
        if (slot >= 0 && slot < items.Count && ReferenceEquals(items[slot], item))
            return;
        slot = items.Count;
        items.Add(item);
        Version++;
    }

    public bool Remove(T item)
    {
        ref int slot = ref item.Slot;
        if (slot < 0 || slot >= items.Count || !ReferenceEquals(items[slot], item))
        {
            slot = -1;
            return false;
        }
        int last = items.Count - 1;
        if (slot != last)
        {
            var moved = items[last];
            items[slot] = moved;
            moved.Slot = slot;
        }
        items.RemoveAt(last);
        slot = -1;
        Version++;
        return true;
    }
}

/// <summary>A component that sits in a <see cref="Roster{T}"/>; -1 when it is in none (clones start there too).</summary>
internal interface IRosterMember
{
    ref int Slot { get; }
}
