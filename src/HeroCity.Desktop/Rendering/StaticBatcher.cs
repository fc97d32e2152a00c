using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// Merges static renderers into world-space chunks: one material per chunk, grouped by a square grid cell
/// so a chunk covers a compact area (culling still helps), and at most <see cref="MaxVertices"/> vertices so
/// 16-bit indices reach every vertex. Renderers drawn at some distances only are grouped by their range too, in
/// smaller cells placed by their objects' positions: each detail level of a thing then lands in the same cell, and
/// the renderer measures the camera's distance to that cell, so exactly one level of it is drawn.
/// The farthest level is most of what is in view and would cost a draw call per small cell, so it is merged twice:
/// in coarse cells of 4 × 4 small ones, drawn once the whole coarse cell is far, and in the small cells, drawn only
/// while their coarse cell is not. Pure CPU work; the renderer uploads the result.
/// </summary>
internal static class StaticBatcher
{
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>Side of the cells of ranged renderers: small, so a cell's distance stays close to each member's.</summary>
    public const float RangedCellSize = 24f;

    /// <summary>Side of the coarse cells of the farthest detail level.</summary>
    public const float CoarseCellSize = RangedCellSize * 4;

    /// <summary>Whether a renderer can be merged (transparent ones are sorted per frame, so they stay single).</summary>
    public static bool CanMerge(MeshRenderer r) =>
        r.IsStatic && r.Mesh is { } m && m.Vertices.Length > 0 && r.Material is { Transparent: false } && r.IsActiveAndEnabled;

    /// <summary>Merges <paramref name="renderers"/>; with <paramref name="useRanges"/> false their draw ranges are ignored, as before detail levels.</summary>
    public static List<StaticChunk> Build(IReadOnlyList<MeshRenderer> renderers, float cellSize = 64f, int maxVertices = MaxVertices, bool useRanges = true)
    {
        if (maxVertices <= 0 || maxVertices > MaxVertices)
            throw new ArgumentOutOfRangeException(nameof(maxVertices), $"A chunk holds 1 to {MaxVertices} vertices.");
        var groups = new Dictionary<(Material, DrawRange), List<MeshRenderer>>();
        var order = new List<(Material, DrawRange)>();
        void Add(Material m, DrawRange range, MeshRenderer r)
        {
            if (!groups.TryGetValue((m, range), out var list))
            {
                groups[(m, range)] = list = new List<MeshRenderer>();
                order.Add((m, range));
            }
            list.Add(r);
        }
        foreach (var r in renderers)
        {
            if (!CanMerge(r))
                continue;
            if (!useRanges || !r.HasDrawRange)
            {
                var c = r.WorldBounds.Center;
                Add(r.Material!, DrawRange.Always with { CellMin = Cell(c, cellSize, out var max), CellMax = max }, r);
                continue;
            }
            var p = r.Transform.Position;
            var small = new DrawRange(r.MinDrawDistance, r.MaxDrawDistance, Cell(p, RangedCellSize, out var smallMax), smallMax);
            if (r.MinDrawDistance > 0f && float.IsPositiveInfinity(r.MaxDrawDistance))
            {
                var coarseMin = Cell(p, CoarseCellSize, out var coarseMax);
                Add(r.Material!, small with { OuterMin = coarseMin, OuterMax = coarseMax, HasOuter = true }, r);
                Add(r.Material!, small with { CellMin = coarseMin, CellMax = coarseMax }, r);
            }
            else
            {
                Add(r.Material!, small, r);
            }
        }
        var chunks = new List<StaticChunk>();
        foreach (var key in order)
            Split(key.Item1, key.Item2, groups[key], maxVertices, chunks);
        return chunks;
    }

    /// <summary>Merges what is left of <paramref name="old"/>'s members again, with its material and range.</summary>
    public static List<StaticChunk> Rebuild(StaticChunk old, IReadOnlyList<MeshRenderer> members)
    {
        var chunks = new List<StaticChunk>();
        Split(old.Material, old.Range, members.Where(CanMerge).ToList(), MaxVertices, chunks);
        return chunks;
    }

    /// <summary>The ground rectangle (x, z) of the grid cell holding <paramref name="p"/>: its low corner, and its high one in <paramref name="max"/>.</summary>
    static Vector2 Cell(Vector3 p, float size, out Vector2 max)
    {
        var min = new Vector2(MathF.Floor(p.X / size) * size, MathF.Floor(p.Z / size) * size);
        max = min + new Vector2(size);
        return min;
    }

    static void Split(Material material, DrawRange range, List<MeshRenderer> members, int maxVertices, List<StaticChunk> into)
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
            into.Add(Merge(material, range, members.GetRange(start, end - start), vertices, indices));
            start = end;
        }
    }

    static StaticChunk Merge(Material material, DrawRange range, List<MeshRenderer> members, int vertexCount, int indexCount)
    {
        var pos = new Vector3[vertexCount];
        var nrm = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var col = new Color[vertexCount];
        var idx = new ushort[indexCount];
        var firsts = new int[members.Count + 1];
        int v = 0, i = 0, slot = 0;
        var bounds = new Aabb(new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var r in members)
        {
            var mesh = r.Mesh!;
            firsts[slot++] = i;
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
        firsts[slot] = i;
        return new StaticChunk(material, pos, nrm, uv, col, idx, bounds, members) { Range = range, MemberFirstIndex = firsts };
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

    /// <summary>Distances it is drawn at, measured across the ground to its cell; every distance unless its members have a range.</summary>
    public DrawRange Range { get; init; } = DrawRange.Always;

    /// <summary>Where each member's triangles start in <see cref="Indices"/>; one more entry, the end, so member k spans [k], [k + 1].</summary>
    public int[] MemberFirstIndex { get; init; } = Array.Empty<int>();

    Dictionary<MeshRenderer, int>? slots;

    /// <summary>The member's position in <see cref="Members"/>, or -1; the lookup is built on first use.</summary>
    public int SlotOf(MeshRenderer r)
    {
        if (slots == null)
        {
            slots = new Dictionary<MeshRenderer, int>(Members.Count, ReferenceEqualityComparer.Instance);
            for (int k = 0; k < Members.Count; k++)
                slots[Members[k]] = k;
        }
        return slots.TryGetValue(r, out int slot) ? slot : -1;
    }
}

/// <summary>
/// A chunk's distance range and the ground rectangle (x, z) its distance is measured to; with an outer rectangle it
/// also stands down once that whole rectangle is past <see cref="Min"/> (a coarser chunk takes over there).
/// The cell rectangle groups unranged chunks too, but only ranged ones are measured.
/// </summary>
internal readonly record struct DrawRange(float Min, float Max, Vector2 CellMin, Vector2 CellMax)
{
    public static readonly DrawRange Always = new(0f, float.PositiveInfinity, Vector2.Zero, Vector2.Zero);

    public Vector2 OuterMin { get; init; }

    public Vector2 OuterMax { get; init; }

    public bool HasOuter { get; init; }

    public bool IsAlways => Min <= 0f && float.IsPositiveInfinity(Max);

    /// <summary>Whether an eye at <paramref name="eye"/> draws the chunk.</summary>
    public bool Draws(Vector3 eye)
    {
        if (IsAlways)
            return true;
        float d = GroundDistance(CellMin, CellMax, eye);
        return d >= Min && d < Max && (!HasOuter || GroundDistance(OuterMin, OuterMax, eye) < Min);
    }

    static float GroundDistance(Vector2 min, Vector2 max, Vector3 eye)
    {
        float dx = MathF.Max(MathF.Max(min.X - eye.X, eye.X - max.X), 0f);
        float dz = MathF.Max(MathF.Max(min.Y - eye.Z, eye.Z - max.Y), 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
