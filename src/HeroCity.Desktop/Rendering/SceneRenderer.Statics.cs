using HeroCity.Engine;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace HeroCity.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    // Parallel lists: chunk i is chunkData[i] on the GPU as chunkMeshes[i], built for chunkScenes[i].
    readonly List<StaticChunk> chunkData = new();
    readonly List<Mesh> chunkMeshes = new();
    readonly List<Scene> chunkScenes = new();
    readonly List<bool> chunkDirty = new();
    // The chunks a merged renderer is drawn through: one, or two for a far detail level (small and coarse cells).
    readonly Dictionary<MeshRenderer, Homes> merged = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Shared input list for the batcher, which copies members out of it, so clearing it leaves a
    /// chunk's Members intact.
    /// </summary>
    readonly List<MeshRenderer> scratch = new();

    /// <summary>Merges the static renderers of a scene that just went live; they are then drawn only through their chunks.</summary>
    void MergeStatics(Scene scene)
    {
        scratch.Clear();
        foreach (var r in registry.MeshRenderers)
        {
            // A renderer already in a chunk must not be merged again: it would be drawn twice, or
            // make Homes.With throw.
            if (r.Owner.Scene == scene && !merged.ContainsKey(r))
                scratch.Add(r);
        }
        foreach (var chunk in StaticBatcher.Build(scratch))
            AddChunk(chunk, scene);
        scratch.Clear();
    }

    void AddChunk(StaticChunk chunk, Scene scene)
    {
        chunkData.Add(chunk);
        chunkMeshes.Add(GpuMeshes.Upload(chunk.Positions, chunk.Normals, chunk.Uvs, chunk.Colors, chunk.Indices));
        chunkScenes.Add(scene);
        chunkDirty.Add(false);
        occludersDirty = true;
        foreach (var m in chunk.Members)
            merged[m] = merged.TryGetValue(m, out var homes) ? homes.With(chunk) : new Homes(chunk, null);
        mergedVersion++;
    }

    void OnRendererRemoved(MeshRenderer r)
    {
        if (!merged.Remove(r, out var homes))
            return;
        mergedVersion++;
        MarkDirty(homes.First);
        if (homes.Second != null)
            MarkDirty(homes.Second);
    }

    void MarkDirty(StaticChunk chunk)
    {
        int i = chunkData.IndexOf(chunk);
        if (i >= 0)
            chunkDirty[i] = true;
    }

    /// <summary>Drops chunks of unloaded scenes and rebuilds those that lost a member.</summary>
    void DropStaleChunks()
    {
        // Runs backwards because removal shifts later entries down and rebuilt chunks are appended
        // at or after i, so neither is skipped or visited again.
        for (int i = chunkData.Count - 1; i >= 0; i--)
        {
            if (!chunkScenes[i].IsUnloaded && !chunkDirty[i])
                continue;
            var chunk = chunkData[i];
            var scene = chunkScenes[i];
            bool rebuild = !scene.IsUnloaded;
            // Must precede AddChunk: a member of A and B goes from (A, B) to (B, null), then to
            // (B, rebuilt A). Adding first would ask for a third home and throw.
            RemoveChunkAt(i);
            if (!rebuild)
                continue;
            scratch.Clear();
            foreach (var m in chunk.Members)
            {
                if (m.IsActiveAndEnabled && m.IsAlive)
                    scratch.Add(m);
            }
            // With no members left this yields nothing, and the chunk simply disappears.
            foreach (var rebuilt in StaticBatcher.Rebuild(chunk, scratch))
                AddChunk(rebuilt, scene);
            scratch.Clear();
        }
    }

    void RemoveChunkAt(int i)
    {
        var chunk = chunkData[i];
        foreach (var m in chunk.Members)
        {
            if (!merged.TryGetValue(m, out var homes))
                continue;
            if (homes.Without(chunk) is { } left)
                merged[m] = left;
            else
                merged.Remove(m);
        }
        mergedVersion++;
        Raylib.UnloadMesh(chunkMeshes[i]);
        occludersDirty = true;
        chunkData.RemoveAt(i);
        chunkMeshes.RemoveAt(i);
        chunkScenes.RemoveAt(i);
        chunkDirty.RemoveAt(i);
    }

    readonly record struct Homes(StaticChunk First, StaticChunk? Second)
    {
        public Homes With(StaticChunk chunk) => Second == null ? this with { Second = chunk } : throw new InvalidOperationException("A renderer is merged into at most two chunks.");

        /// <summary>The homes without <paramref name="chunk"/>, or null when none are left.</summary>
        public Homes? Without(StaticChunk chunk)
        {
            if (ReferenceEquals(First, chunk))
                return Second == null ? null : new Homes(Second, null);
            return ReferenceEquals(Second, chunk) ? new Homes(First, null) : this;
        }
    }

    void UnloadChunks()
    {
        for (int i = chunkData.Count - 1; i >= 0; i--)
            RemoveChunkAt(i);
    }

    // Flatter than this a chunk is ground: road, grass, lane marks. It hides nothing drawn after it but other ground.
    const float FlatHeight = 0.05f;

    int[] visibleChunks = new int[64];
    double[] chunkKeys = new double[64];

    /// <summary>Whether flat ground is drawn after the other chunks; on unless the bench compares.</summary>
    internal bool GroundLast { get; set; } = true;

    /// <summary>
    /// Visible chunks nearest first, so the depth test spares the pixels that nearer walls hide; flat ground after
    /// every other chunk, highest first: the road under the whole city then shades only where nothing stands on it.
    /// </summary>
    void DrawChunks(in Frustum frustum, System.Numerics.Vector3 eye, ref RenderStats stats)
    {
        if (visibleChunks.Length < chunkData.Count)
        {
            visibleChunks = new int[chunkData.Count * 2];
            chunkKeys = new double[chunkData.Count * 2];
        }
        int n = 0;
        for (int i = 0; i < chunkData.Count; i++)
        {
            var bounds = chunkData[i].Bounds;
            if (!chunkData[i].Range.Draws(eye))
            {
                stats.ChunksOutOfRange++;
                continue;
            }
            if (!frustum.Intersects(bounds))
            {
                stats.ChunksCulled++;
                continue;
            }
            if (Occluded(bounds))
            {
                stats.ChunksOccluded++;
                continue;
            }
            visibleChunks[n] = i;
            chunkKeys[n] = DrawKey(bounds, eye);
            n++;
        }
        Array.Sort(chunkKeys, visibleChunks, 0, n);
        for (int k = 0; k < n; k++)
        {
            int i = visibleChunks[k];
            DrawChunk(i, ref stats);
            stats.ChunkTriangles += chunkData[i].Indices.Length / 3;
        }
    }

    // Squared distance to the nearest point; ground beyond any distance, ordered by height, then by distance.
    double DrawKey(in Aabb bounds, System.Numerics.Vector3 eye)
    {
        double near = System.Numerics.Vector3.DistanceSquared(bounds.ClosestPoint(eye), eye);
        if (!GroundLast || bounds.Max.Y - bounds.Min.Y > FlatHeight)
            return near;
        // A centimetre of height outweighs any squared distance in view (a far plane under 30 km).
        return 1e15 - Math.Round(bounds.Max.Y * 100.0) * 1e9 + near;
    }
}
