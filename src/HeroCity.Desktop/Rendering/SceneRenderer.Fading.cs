using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// What the camera marks as standing between it and the hero is drawn see-through: a moving renderer goes to the
/// transparent pass instead of the opaque one; a merged one is cut out of its chunk (the chunk is drawn in the index
/// ranges around it, a draw call more per hole) and drawn on its own in the transparent pass. With nothing marked
/// the cost is one empty check per frame.
/// </summary>
internal sealed partial class SceneRenderer
{
    /// <summary>Opacity of a faded object: enough left to see where the tree or the enemy is.</summary>
    internal const float FadedAlpha = 0.3f;

    readonly HashSet<MeshRenderer> faded = new(ReferenceEqualityComparer.Instance);
    readonly List<Hole> holes = new();
    Hole[] chunkHoles = new Hole[8];

    /// <summary>Takes this frame's marks from the camera.</summary>
    void BeginFading(Camera camera)
    {
        faded.Clear();
        holes.Clear();
        var marked = camera.Occluders.Renderers;
        for (int i = 0; i < marked.Count; i++)
        {
            var r = marked[i];
            if (!r.IsAlive || !r.IsActiveAndEnabled || r.Mesh == null || r.Material == null || !faded.Add(r))
                continue;
            if (!merged.TryGetValue(r, out var homes))
                continue;
            AddHole(homes.First, r);
            if (homes.Second != null)
                AddHole(homes.Second, r);
        }
    }

    void AddHole(StaticChunk chunk, MeshRenderer r)
    {
        int slot = chunk.SlotOf(r);
        if (slot < 0 || slot + 1 >= chunk.MemberFirstIndex.Length)
            return;
        int first = chunk.MemberFirstIndex[slot];
        holes.Add(new Hole(chunk, first, chunk.MemberFirstIndex[slot + 1] - first));
    }

    bool IsFaded(MeshRenderer r) => faded.Count > 0 && faded.Contains(r);

    /// <summary>Draws chunk <paramref name="i"/> whole, or around the holes cut for faded members.</summary>
    void DrawChunk(int i, ref RenderStats stats)
    {
        var chunk = chunkData[i];
        int n = 0;
        for (int k = 0; k < holes.Count; k++)
        {
            if (!ReferenceEquals(holes[k].Chunk, chunk))
                continue;
            if (n == chunkHoles.Length)
                Array.Resize(ref chunkHoles, n * 2);
            chunkHoles[n++] = holes[k];
        }
        if (n == 0)
        {
            DrawOpaque(chunkMeshes[i], chunk.Material, null, chunk.Bounds, ref stats);
            stats.Chunks++;
            return;
        }
        Array.Sort(chunkHoles, 0, n, HoleOrder.Instance);
        int at = 0;
        for (int k = 0; k <= n; k++)
        {
            int end = k < n ? chunkHoles[k].First : chunk.Indices.Length;
            if (end > at)
            {
                DrawOpaque(chunkMeshes[i], chunk.Material, null, chunk.Bounds, ref stats, at, end - at);
                stats.Chunks++;
            }
            if (k < n)
                at = Math.Max(at, chunkHoles[k].First + chunkHoles[k].Count);
        }
    }

    /// <summary>The faded merged renderers in view, drawn on their own with the transparent surfaces.</summary>
    void AddFadedStatics(in Frustum frustum, Vector3 eye)
    {
        if (faded.Count == 0)
            return;
        foreach (var r in faded)
        {
            if (!merged.ContainsKey(r))
                continue;
            if (r.HasDrawRange && !r.InDrawRange(Vector3.Distance(r.Transform.Position, eye)))
                continue;
            var world = r.Transform.LocalToWorld;
            var bounds = r.Mesh!.Bounds.Transformed(world);
            if (frustum.Intersects(bounds))
                transparent.Add(new TransparentDraw(r, world, Vector3.DistanceSquared(bounds.Center, eye), FadedAlpha));
        }
    }

    readonly record struct Hole(StaticChunk Chunk, int First, int Count);

    sealed class HoleOrder : IComparer<Hole>
    {
        public static readonly HoleOrder Instance = new();

        public int Compare(Hole a, Hole b) => a.First.CompareTo(b.First);
    }
}
