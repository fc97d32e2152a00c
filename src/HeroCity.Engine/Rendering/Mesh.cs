/*
 * Holds triangle geometry and the box arithmetic used on it. The Mesh constructor checks its
 * arrays, keeps the same array objects and computes a local box through Aabb.FromPoints.
 * MeshRenderer.WorldBounds then passes that box through Transformed to place it in the world. Aabb
 * is an immutable value, so its operations return new boxes, and its tests assume Min is not above
 * Max on each axis.
 */
using System.Numerics;

namespace HeroCity.Engine;

/// <summary>Triangle geometry shared by renderers: positions, normals, texture coordinates, optional colours, 16-bit indices.</summary>
public sealed partial class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color[]? colors = null)
    {
        if (vertices.Length != normals.Length || vertices.Length != uvs.Length)
            throw new ArgumentException($"Mesh {name}: vertices, normals and uvs differ in length.");
        // Exactly 65535 vertices still pass, which makes 65534 the highest index in use.
        if (vertices.Length > ushort.MaxValue)
            throw new ArgumentException($"Mesh {name}: {vertices.Length} vertices is more than a 16-bit index can reach; split it.");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        // Computed once here; writing into Vertices later leaves Bounds as it was.
        Bounds = Aabb.FromPoints(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public ushort[] Indices { get; }

    public Color[]? Colors { get; }

    /// <summary>Local-space bounds.</summary>
    public Aabb Bounds { get; }

    public int TriangleCount => Indices.Length / 3;

    public override string ToString() => $"Mesh {Name} ({Vertices.Length} vertices)";
}

/// <summary>An axis-aligned box.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Aabb FromPoints(ReadOnlySpan<Vector3> points)
    {
        // No points give a zero-size box at the origin, which still contains the origin.
        if (points.Length == 0)
            return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Aabb(min, max);
    }

    public static Aabb FromCenterSize(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    /// <summary>The bounds of this box after a transform.</summary>
    public Aabb Transformed(in Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        // Each world axis sums the absolute reach of the three local extents, so the result
        // encloses the rotated box but can be looser. Extents (1, 1, 1) turned 45 degrees about Z
        // give about 1.41 in X and Y.
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Aabb(c - ext, c + ext);
    }

    public Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, Min, Max);

    public bool Contains(Vector3 p) => p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    /// <summary>
    /// Boxes that only share a face, edge or corner count as intersecting.
    /// </summary>
    public bool Intersects(Aabb o) => Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public Aabb Union(Aabb o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max));

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> touches the box (slab test).</summary>
    public bool IntersectsSegment(Vector3 a, Vector3 b)
    {
        var d = b - a;
        // Fractions along the segment, 0 at a and 1 at b. From X -2 to 2 against a slab of -1 to
        // 1, they narrow to 0.25 and 0.75.
        float enter = 0f, exit = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = a[axis], dir = d[axis], lo = Min[axis], hi = Max[axis];
            // Nearly parallel to this slab: dividing could give infinity or NaN, so the start
            // point alone decides.
            if (MathF.Abs(dir) < 1e-9f)
            {
                if (o < lo || o > hi)
                    return false;
                continue;
            }
            float t0 = (lo - o) / dir, t1 = (hi - o) / dir;
            // A negative direction meets the high face first.
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit)
                return false;
        }
        return true;
    }

    /// <summary>
    /// A negative amount shrinks the box; past half its size, Min exceeds Max.
    /// </summary>
    public Aabb Grown(float by) => new(Min - new Vector3(by), Max + new Vector3(by));
}
