/*
 * Keeps one GPU copy of each engine mesh it is asked for. Get looks the mesh up by identity and
 * uploads it on first use; changes made to its arrays after that are not sent again. Upload can
 * also be called directly, and such a mesh is the caller's to unload, since Dispose releases just
 * the cached ones.
 */
using System.Numerics;
using HeroCity.Engine;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace HeroCity.Desktop.Rendering;

/// <summary>Uploads engine meshes once and keeps them by reference; also uploads merged chunks.</summary>
internal sealed class GpuMeshes : IDisposable
{
    readonly Dictionary<Mesh, RlMesh> cache = new(ReferenceEqualityComparer.Instance);

    public RlMesh Get(Mesh mesh)
    {
        if (!cache.TryGetValue(mesh, out var gpu))
        {
            gpu = Upload(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Indices);
            cache[mesh] = gpu;
        }
        return gpu;
    }

    public int Count => cache.Count;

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
        foreach (var m in cache.Values)
            Rl.UnloadMesh(m);
        cache.Clear();
    }
}
