using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>
/// Gathers boxes, cylinders and spheres into one mesh, so a prop of one material is one renderer. Faces wind and map
/// texture coordinates like the engine's primitives.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<ushort> indices = new();

    public int VertexCount => vertices.Count;

    /// <summary>
    /// A rectangle facing <paramref name="normal"/>, <paramref name="width"/> along right = up × normal and
    /// <paramref name="height"/> along <paramref name="up"/>; <paramref name="uvMin"/> is the top-left coordinate.
    /// </summary>
    public void Face(Vector3 center, Vector3 normal, Vector3 up, float width, float height, Vector2 uvMin, Vector2 uvMax)
    {
        var right = Vector3.Cross(up, normal) * (width * 0.5f);
        var u = up * (height * 0.5f);
        int b = Reserve(4);
        Add(center - right - u, normal, new Vector2(uvMin.X, uvMax.Y));
        Add(center + right - u, normal, uvMax);
        Add(center + right + u, normal, new Vector2(uvMax.X, uvMin.Y));
        Add(center - right + u, normal, uvMin);
        Quad(b);
    }

    /// <summary>A flat rectangle facing up, with one texture repeat every <paramref name="tile"/> metres.</summary>
    public void Ground(Vector3 center, float sizeX, float sizeZ, float tile) =>
        Face(center, Vector3.UnitY, -Vector3.UnitZ, sizeX, sizeZ, Vector2.Zero, new Vector2(sizeX / tile, sizeZ / tile));

    /// <summary>A box with one texture repeat every <paramref name="tile"/> metres on every face (no bottom face unless asked).</summary>
    public void Box(Vector3 center, Vector3 size, float tile, bool bottom = false)
    {
        var h = size * 0.5f;
        Side(center + new Vector3(0, 0, h.Z), Vector3.UnitZ, size.X, size.Y, tile);
        Side(center - new Vector3(0, 0, h.Z), -Vector3.UnitZ, size.X, size.Y, tile);
        Side(center + new Vector3(h.X, 0, 0), Vector3.UnitX, size.Z, size.Y, tile);
        Side(center - new Vector3(h.X, 0, 0), -Vector3.UnitX, size.Z, size.Y, tile);
        Face(center + new Vector3(0, h.Y, 0), Vector3.UnitY, -Vector3.UnitZ, size.X, size.Z, Vector2.Zero, new Vector2(size.X / tile, size.Z / tile));
        if (bottom)
            Face(center - new Vector3(0, h.Y, 0), -Vector3.UnitY, Vector3.UnitZ, size.X, size.Z, Vector2.Zero, new Vector2(size.X / tile, size.Z / tile));
    }

    /// <summary>
    /// A building standing on y = 0: walls repeat a façade texture of <paramref name="bays"/> × <paramref name="floors"/>
    /// windows so a whole number of windows fits each wall; the roof samples one plain point of the texture.
    /// </summary>
    public void Facade(Vector3 size, float bayWidth, float floorHeight, int bays, int floors, Vector2 roofUv)
    {
        var h = size * 0.5f;
        float rows = MathF.Max(1, MathF.Round(size.Y / floorHeight)) / floors;
        // Whole tiles end at the ground, so the bottom storey is always a full one.
        float vBottom = MathF.Ceiling(rows);
        void Wall(Vector3 c, Vector3 n, float width)
        {
            float cols = MathF.Max(1, MathF.Round(width / bayWidth)) / bays;
            Face(c, n, Vector3.UnitY, width, size.Y, new Vector2(0, vBottom - rows), new Vector2(cols, vBottom));
        }
        Wall(new Vector3(0, h.Y, h.Z), Vector3.UnitZ, size.X);
        Wall(new Vector3(0, h.Y, -h.Z), -Vector3.UnitZ, size.X);
        Wall(new Vector3(h.X, h.Y, 0), Vector3.UnitX, size.Z);
        Wall(new Vector3(-h.X, h.Y, 0), -Vector3.UnitX, size.Z);
        Face(new Vector3(0, size.Y, 0), Vector3.UnitY, -Vector3.UnitZ, size.X, size.Z, roofUv, roofUv);
    }

    /// <summary>An upright cylinder (or cone, with a different top radius) standing on <paramref name="baseCenter"/>.</summary>
    public void Cylinder(Vector3 baseCenter, float radius, float height, int segments, float? topRadius = null, bool topCap = true)
    {
        float top = topRadius ?? radius;
        float slope = (radius - top) / height;
        int b = Reserve((segments + 1) * 2);
        for (int s = 0; s <= segments; s++)
        {
            float th = 2 * MathF.PI * s / segments;
            float c = MathF.Cos(th), sn = MathF.Sin(th);
            var n = Vector3.Normalize(new Vector3(c, slope, sn));
            Add(baseCenter + new Vector3(c * radius, 0, sn * radius), n, new Vector2((float)s / segments, 1));
            Add(baseCenter + new Vector3(c * top, height, sn * top), n, new Vector2((float)s / segments, 0));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = b + s * 2;
            Tri(a, a + 1, a + 2);
            Tri(a + 1, a + 3, a + 2);
        }
        if (top > 0 && topCap)
            Cap(baseCenter + new Vector3(0, height, 0), top, segments);
    }

    /// <summary>A low-poly sphere, squashed or stretched by <paramref name="radii"/>.</summary>
    public void Sphere(Vector3 center, Vector3 radii, int segments, int rings)
    {
        int b = Reserve((rings + 1) * (segments + 1));
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float th = 2 * MathF.PI * s / segments;
                var d = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                Add(center + d * radii, Vector3.Normalize(d / radii), new Vector2((float)s / segments, (float)r / rings));
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = b + r * (segments + 1) + s, c = a + segments + 1;
                Tri(a, a + 1, c);
                Tri(a + 1, c + 1, c);
            }
        }
    }

    /// <summary>A wheel: a cylinder lying along X, centred on <paramref name="center"/>.</summary>
    public void Wheel(Vector3 center, float radius, float width, int segments)
    {
        int b = Reserve((segments + 1) * 2);
        float hw = width * 0.5f;
        for (int s = 0; s <= segments; s++)
        {
            float th = 2 * MathF.PI * s / segments;
            var n = new Vector3(0, MathF.Sin(th), MathF.Cos(th));
            Add(center - new Vector3(hw, 0, 0) + n * radius, n, new Vector2((float)s / segments, 1));
            Add(center + new Vector3(hw, 0, 0) + n * radius, n, new Vector2((float)s / segments, 0));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = b + s * 2;
            Tri(a, a + 1, a + 2);
            Tri(a + 1, a + 3, a + 2);
        }
        // Hub faces, one each side.
        Face(center + new Vector3(hw, 0, 0), Vector3.UnitX, Vector3.UnitY, radius * 1.4f, radius * 1.4f, Vector2.Zero, Vector2.One);
        Face(center - new Vector3(hw, 0, 0), -Vector3.UnitX, Vector3.UnitY, radius * 1.4f, radius * 1.4f, Vector2.Zero, Vector2.One);
    }

    public Mesh Build(string name) => new(name, vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());

    void Side(Vector3 center, Vector3 normal, float width, float height, float tile) =>
        Face(center, normal, Vector3.UnitY, width, height, Vector2.Zero, new Vector2(width / tile, height / tile));

    void Cap(Vector3 center, float radius, int segments)
    {
        int c = Reserve(segments + 2);
        Add(center, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= segments; s++)
        {
            float th = 2 * MathF.PI * s / segments;
            Add(center + new Vector3(MathF.Cos(th) * radius, 0, MathF.Sin(th) * radius), Vector3.UnitY, new Vector2(0.5f + MathF.Cos(th) * 0.5f, 0.5f + MathF.Sin(th) * 0.5f));
        }
        for (int s = 0; s < segments; s++)
            Tri(c, c + 2 + s, c + 1 + s);
    }

    int Reserve(int count)
    {
        if (vertices.Count + count > ushort.MaxValue)
            throw new InvalidOperationException($"A city mesh may hold at most {ushort.MaxValue} vertices (16-bit indices); split it into more meshes.");
        return vertices.Count;
    }

    void Add(Vector3 p, Vector3 n, Vector2 uv)
    {
        vertices.Add(p);
        normals.Add(n);
        uvs.Add(uv);
    }

    void Quad(int b)
    {
        Tri(b, b + 1, b + 2);
        Tri(b, b + 2, b + 3);
    }

    void Tri(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
