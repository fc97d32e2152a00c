using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// Merges static renderers into world-space chunks: one material per chunk, grouped by a square grid cell
/// so a chunk covers a compact area (culling still helps), and at most <see cref="MaxVertices"/> vertices so
/// 16-bit indices reach every vertex. Pure CPU work; the renderer uploads the result.
/// </summary>
internal static class StaticBatcher
{
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>Whether a renderer can be merged (transparent ones are sorted per frame, so they stay single).</summary>
    public static bool CanMerge(MeshRenderer r) =>
        r.IsStatic && r.Mesh is { } m && m.Vertices.Length > 0 && r.Material is { Transparent: false } && r.IsActiveAndEnabled;

    public static List<StaticChunk> Build(IReadOnlyList<MeshRenderer> renderers, float cellSize = 64f, int maxVertices = MaxVertices)
    {
        if (maxVertices <= 0 || maxVertices > MaxVertices)
            throw new ArgumentOutOfRangeException(nameof(maxVertices), $"A chunk holds 1 to {MaxVertices} vertices.");
        var groups = new Dictionary<(Material, int, int), List<MeshRenderer>>();
        var order = new List<(Material, int, int)>();
        foreach (var r in renderers)
        {
            if (!CanMerge(r))
                continue;
            var c = r.WorldBounds.Center;
            var key = (r.Material!, (int)MathF.Floor(c.X / cellSize), (int)MathF.Floor(c.Z / cellSize));
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = new List<MeshRenderer>();
                order.Add(key);
            }
            list.Add(r);
        }
        var chunks = new List<StaticChunk>();
        foreach (var key in order)
            Split(key.Item1, groups[key], maxVertices, chunks);
        return chunks;
    }

    static void Split(Material material, List<MeshRenderer> members, int maxVertices, List<StaticChunk> into)
    {
        int start = 0;
        while (start < members.Count)
        {
            int vertices = 0, indices = 0, end = start;
            while (end < members.Count)
            {
                var m = members[end].Mesh!;
                if (vertices + m.Vertices.Length > maxVertices && end > start)
                    break;
                vertices += m.Vertices.Length;
                indices += m.Indices.Length;
                end++;
            }
            into.Add(Merge(material, members.GetRange(start, end - start), vertices, indices));
            start = end;
        }
    }

    static StaticChunk Merge(Material material, List<MeshRenderer> members, int vertexCount, int indexCount)
    {
        var pos = new Vector3[vertexCount];
        var nrm = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var col = new Color[vertexCount];
        var idx = new ushort[indexCount];
        int v = 0, i = 0;
        var bounds = new Aabb(new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var r in members)
        {
            var mesh = r.Mesh!;
            var world = r.Transform.LocalToWorld;
            var normalMatrix = NormalMatrix(world);
            for (int k = 0; k < mesh.Vertices.Length; k++)
            {
                pos[v + k] = Vector3.Transform(mesh.Vertices[k], world);
                var n = Vector3.TransformNormal(mesh.Normals[k], normalMatrix);
                nrm[v + k] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                uv[v + k] = mesh.Uvs[k];
                col[v + k] = mesh.Colors is { } c && k < c.Length ? c[k] : Color.White;
            }
            for (int k = 0; k < mesh.Indices.Length; k++)
                idx[i + k] = (ushort)(mesh.Indices[k] + v);
            bounds = bounds.Union(r.WorldBounds);
            v += mesh.Vertices.Length;
            i += mesh.Indices.Length;
        }
        return new StaticChunk(material, pos, nrm, uv, col, idx, bounds, members);
    }

    /// <summary>Inverse transpose, so normals stay perpendicular under non-uniform scale.</summary>
    static Matrix4x4 NormalMatrix(in Matrix4x4 world)
    {
        if (!Matrix4x4.Invert(world, out var inv))
            return world;
        return Matrix4x4.Transpose(inv);
    }
}

/// <summary>One merged piece of static geometry in world space.</summary>
internal sealed record StaticChunk(
    Material Material,
    Vector3[] Positions,
    Vector3[] Normals,
    Vector2[] Uvs,
    Color[] Colors,
    ushort[] Indices,
    Aabb Bounds,
    IReadOnlyList<MeshRenderer> Members)
{
    public int VertexCount => Positions.Length;
}
