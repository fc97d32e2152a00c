using System.Numerics;
using HeroCity.Engine;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// Uploads engine meshes once and keeps them by reference while they are in use; also uploads merged chunks.
/// Meshes of scenes left behind are freed at the next scene's start (see <see cref="FreeUnused"/>).
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    sealed class Entry : IDrawnMark
    {
        public RlMesh Gpu;
        public bool Used { get; set; }
    }

    readonly Dictionary<Mesh, Entry> cache = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> unused = new();

    public RlMesh Get(Mesh mesh)
    {
        if (!cache.TryGetValue(mesh, out var e))
        {
            e = new Entry { Gpu = Upload(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Indices) };
            cache[mesh] = e;
        }
        e.Used = true;
        return e.Gpu;
    }

    public int Count => cache.Count;

    /// <summary>Frees the meshes neither drawn since the last call nor held by a renderer in <paramref name="live"/>.</summary>
    public int FreeUnused(HashSet<Mesh> live) => GpuCacheSweep.FreeUnused(cache, live, unused, e => Rl.UnloadMesh(e.Gpu));

    /// <summary>Copies the arrays into raylib-owned memory and sends them to the GPU.</summary>
    public static RlMesh Upload(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[]? colors, ushort[] indices)
    {
        // Three indices make a triangle, so 36 give 12. The buffers allocated below are sized from
        // these counts, and CopyTo throws if there are more normals or uvs than positions.
        var m = new RlMesh(positions.Length, indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        positions.AsSpan().CopyTo(m.VerticesAs<Vector3>());
        normals.AsSpan().CopyTo(m.NormalsAs<Vector3>());
        uvs.AsSpan().CopyTo(m.TexCoordsAs<Vector2>());
        indices.AsSpan().CopyTo(m.IndicesAs<ushort>());
        // A colour array of another length is treated like null: the mesh goes up without vertex
        // colours.
        if (colors != null && colors.Length == positions.Length)
        {
            m.AllocColors();
            var dst = m.ColorsAs<byte>();
            for (int i = 0; i < colors.Length; i++)
            {
                var (r, g, b, a) = colors[i].ToBytes();
                dst[i * 4] = r;
                dst[i * 4 + 1] = g;
                dst[i * 4 + 2] = b;
                dst[i * 4 + 3] = a;
            }
        }
        Rl.UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var e in cache.Values)
            Rl.UnloadMesh(e.Gpu);
        cache.Clear();
    }
}
