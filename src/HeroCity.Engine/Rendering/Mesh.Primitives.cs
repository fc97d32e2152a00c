using System.Numerics;

namespace HeroCity.Engine;

/// <summary>The shared primitive meshes, each one unit across and centred on its origin (the plane lies flat, facing up).</summary>
public sealed partial class Mesh
{
    static readonly Lazy<Mesh> cube = new(BuildCube);
    static readonly Lazy<Mesh> plane = new(() => BuildPlane(1));
    // Spheres and capsules are mostly small and many (every character is made of them), so they are kept light:
    // with smooth normals more segments add vertex work and nothing a player can see.
    static readonly Lazy<Mesh> sphere = new(() => BuildSphere(12, 8));
    static readonly Lazy<Mesh> cylinder = new(() => BuildCylinder(24, 0.5f, 0.5f, "Cylinder"));
    static readonly Lazy<Mesh> cone = new(() => BuildCylinder(24, 0.5f, 0f, "Cone"));
    static readonly Lazy<Mesh> capsule = new(() => BuildCapsule(10, 4));

    /// <summary>1 × 1 × 1 box; each face maps the whole texture upright.</summary>
    public static Mesh Cube => cube.Value;

    /// <summary>1 × 1 square in the XZ plane, facing +Y.</summary>
    public static Mesh Plane => plane.Value;

    /// <summary>Sphere of diameter 1.</summary>
    public static Mesh Sphere => sphere.Value;

    /// <summary>Cylinder of diameter 1 and height 1 along Y.</summary>
    public static Mesh Cylinder => cylinder.Value;

    /// <summary>Cone of base diameter 1 and height 1, apex up.</summary>
    public static Mesh Cone => cone.Value;

    /// <summary>Capsule of diameter 1 and height 2 along Y.</summary>
    public static Mesh Capsule => capsule.Value;

    /// <summary>A sphere of diameter 1 with its own detail, for what is seen big (a sky dome) or must match older figures.</summary>
    public static Mesh CreateSphere(int segments, int rings) => BuildSphere(Math.Max(3, segments), Math.Max(2, rings));

    /// <summary>A capsule of diameter 1 and height 2 with its own detail.</summary>
    public static Mesh CreateCapsule(int segments, int capRings) => BuildCapsule(Math.Max(3, segments), Math.Max(1, capRings));

    static Mesh BuildCube()
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<ushort>();
        void Face(Vector3 normal, Vector3 up)
        {
            var right = Vector3.Cross(up, normal);
            ushort b = (ushort)v.Count;
            var c = normal * 0.5f;
            // Seen from outside, +X of the face frame lies on the viewer's left (the engine's X is right when
            // looking down +Z), so u runs against it to keep the image unmirrored.
            v.Add(c - right * 0.5f - up * 0.5f); uv.Add(new Vector2(1, 1));
            v.Add(c + right * 0.5f - up * 0.5f); uv.Add(new Vector2(0, 1));
            v.Add(c + right * 0.5f + up * 0.5f); uv.Add(new Vector2(0, 0));
            v.Add(c - right * 0.5f + up * 0.5f); uv.Add(new Vector2(1, 0));
            for (int i = 0; i < 4; i++) n.Add(normal);
            idx.AddRange(new[] { b, (ushort)(b + 1), (ushort)(b + 2), b, (ushort)(b + 2), (ushort)(b + 3) });
        }
        Face(Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitY, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitZ);
        return new Mesh("Cube", v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>A flat square of <paramref name="tiles"/> texture repeats a side.</summary>
    public static Mesh BuildPlane(float tiles)
    {
        var v = new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(-0.5f, 0, 0.5f) };
        var n = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        var uv = new[] { new Vector2(0, 0), new Vector2(tiles, 0), new Vector2(tiles, tiles), new Vector2(0, tiles) };
        return new Mesh("Plane", v, n, uv, new ushort[] { 0, 2, 1, 0, 3, 2 });
    }

    /// <summary>A unit-diameter sphere of <paramref name="seg"/> segments round and <paramref name="rings"/> rings; fewer for small or fast things.</summary>
    public static Mesh BuildSphere(int seg, int rings)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<ushort>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= seg; s++)
            {
                float th = 2 * MathF.PI * s / seg;
                var d = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                v.Add(d * 0.5f);
                n.Add(d);
                uv.Add(new Vector2((float)s / seg, (float)r / rings));
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < seg; s++)
            {
                int a = r * (seg + 1) + s, b = a + seg + 1;
                idx.AddRange(new[] { (ushort)a, (ushort)(a + 1), (ushort)b, (ushort)(a + 1), (ushort)(b + 1), (ushort)b });
            }
        }
        return new Mesh("Sphere", v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>A unit-high cylinder (or cone, with a top radius of 0) of <paramref name="seg"/> segments round.</summary>
    public static Mesh BuildCylinder(int seg, float bottomR, float topR, string name)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<ushort>();
        float slope = bottomR - topR;
        for (int s = 0; s <= seg; s++)
        {
            float th = 2 * MathF.PI * s / seg;
            float c = MathF.Cos(th), sn = MathF.Sin(th);
            var normal = Vector3.Normalize(new Vector3(c, slope, sn));
            v.Add(new Vector3(c * bottomR, -0.5f, sn * bottomR)); n.Add(normal); uv.Add(new Vector2((float)s / seg, 1));
            v.Add(new Vector3(c * topR, 0.5f, sn * topR)); n.Add(normal); uv.Add(new Vector2((float)s / seg, 0));
        }
        for (int s = 0; s < seg; s++)
        {
            int a = s * 2;
            idx.AddRange(new[] { (ushort)a, (ushort)(a + 1), (ushort)(a + 2), (ushort)(a + 1), (ushort)(a + 3), (ushort)(a + 2) });
        }
        void Cap(float y, float r, Vector3 normal)
        {
            if (r <= 0)
                return;
            ushort centre = (ushort)v.Count;
            v.Add(new Vector3(0, y, 0)); n.Add(normal); uv.Add(new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= seg; s++)
            {
                float th = 2 * MathF.PI * s / seg;
                v.Add(new Vector3(MathF.Cos(th) * r, y, MathF.Sin(th) * r)); n.Add(normal);
                uv.Add(new Vector2(0.5f + MathF.Cos(th) * 0.5f, 0.5f + MathF.Sin(th) * 0.5f));
            }
            for (int s = 0; s < seg; s++)
            {
                ushort a = (ushort)(centre + 1 + s), b = (ushort)(centre + 2 + s);
                if (normal.Y > 0)
                    idx.AddRange(new[] { centre, b, a });
                else
                    idx.AddRange(new[] { centre, a, b });
            }
        }
        Cap(0.5f, topR, Vector3.UnitY);
        Cap(-0.5f, bottomR, -Vector3.UnitY);
        return new Mesh(name, v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
    }

    static Mesh BuildCapsule(int seg, int capRings)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<ushort>();
        int rows = capRings * 2 + 1;
        for (int r = 0; r <= rows; r++)
        {
            float phi;
            float yOff;
            if (r <= capRings)
            {
                phi = MathF.PI * 0.5f * r / capRings;
                yOff = 0.5f;
            }
            else
            {
                phi = MathF.PI * 0.5f + MathF.PI * 0.5f * (r - capRings - 1) / capRings;
                yOff = -0.5f;
            }
            for (int s = 0; s <= seg; s++)
            {
                float th = 2 * MathF.PI * s / seg;
                var d = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                v.Add(d * 0.5f + new Vector3(0, yOff, 0));
                n.Add(d);
                uv.Add(new Vector2((float)s / seg, (float)r / rows));
            }
        }
        for (int r = 0; r < rows; r++)
        {
            for (int s = 0; s < seg; s++)
            {
                int a = r * (seg + 1) + s, b = a + seg + 1;
                idx.AddRange(new[] { (ushort)a, (ushort)(a + 1), (ushort)b, (ushort)(a + 1), (ushort)(b + 1), (ushort)b });
            }
        }
        return new Mesh("Capsule", v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
    }
}
