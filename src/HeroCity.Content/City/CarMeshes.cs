using System.Numerics;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>
/// Traffic cars: one body mesh per paint with its glass, lights and bumpers in vertex colours, so a car body is a
/// single draw under one shared white material; wheels are one small shared mesh each car uses four times.
/// </summary>
public static class CarMeshes
{
    public const float WheelRadius = 0.36f;
    public static readonly Vector3 Size = new(1.9f, 1.5f, 4.3f);

    /// <summary>Wheel centres, front pair first, in the car's space.</summary>
    public static readonly Vector3[] WheelPositions =
    {
        new(-0.88f, WheelRadius, 1.35f), new(0.88f, WheelRadius, 1.35f), new(-0.88f, WheelRadius, -1.35f), new(0.88f, WheelRadius, -1.35f),
    };

    static readonly Color Glass = Color.Hex("#2E4356");
    static readonly Color Trim = Color.Hex("#26272B");
    static readonly Color HeadLight = Color.Hex("#FFF6CF");
    static readonly Color TailLight = Color.Hex("#D42A1E");

    static readonly Dictionary<Color, Mesh> bodies = new();
    static readonly object gate = new();

    static readonly Color Rubber = Color.Hex("#1C1C1E");
    static readonly Color Rim = Color.Hex("#9AA0A6");
    static readonly Color Spoke = Color.Hex("#5A5F66");

    static readonly Lazy<Mesh> wheel = new(BuildWheel);

    public static Mesh Wheel => wheel.Value;

    public static Material BodyMaterial => MaterialLibrary.Colored("City/TrafficBody", Color.White);

    /// <summary>Wheels carry their colours in the mesh too.</summary>
    public static Material TyreMaterial => BodyMaterial;

    /// <summary>The body of a car in <paramref name="paint"/>, made once per paint.</summary>
    public static Mesh Body(Color paint)
    {
        lock (gate)
        {
            if (!bodies.TryGetValue(paint, out var mesh))
                bodies[paint] = mesh = BuildBody(paint);
            return mesh;
        }
    }

    static Mesh BuildBody(Color paint)
    {
        var parts = new ColouredParts();
        // Lower body, then a cabin set back a little, its glass a shade proud of the paint on every side.
        parts.Box(new Vector3(0, 0.66f, 0), new Vector3(1.9f, 0.6f, 4.3f), paint);
        parts.Box(new Vector3(0, 1.2f, -0.25f), new Vector3(1.66f, 0.5f, 2.1f), paint);
        parts.Box(new Vector3(0, 1.2f, -0.25f), new Vector3(1.7f, 0.4f, 1.9f), Glass);
        parts.Box(new Vector3(0, 1.2f, -0.25f), new Vector3(1.5f, 0.4f, 2.14f), Glass);
        // Bumpers and lights, front (+Z) and back.
        parts.Box(new Vector3(0, 0.42f, 2.17f), new Vector3(1.92f, 0.18f, 0.08f), Trim);
        parts.Box(new Vector3(0, 0.42f, -2.17f), new Vector3(1.92f, 0.18f, 0.08f), Trim);
        foreach (float x in new[] { -0.65f, 0.65f })
        {
            parts.Box(new Vector3(x, 0.72f, 2.16f), new Vector3(0.42f, 0.16f, 0.04f), HeadLight);
            parts.Box(new Vector3(x, 0.74f, -2.16f), new Vector3(0.36f, 0.14f, 0.04f), TailLight);
        }
        return parts.Build("TrafficBody");
    }

    /// <summary>A tyre lying along X with a round rim each side whose sectors alternate, so the spin shows.</summary>
    static Mesh BuildWheel()
    {
        const int segments = 10;
        const float half = 0.125f;
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var c = new List<Color>();
        var idx = new List<ushort>();
        for (int s = 0; s <= segments; s++)
        {
            float th = MathF.Tau * s / segments;
            var dir = new Vector3(0, MathF.Sin(th), MathF.Cos(th));
            v.Add(new Vector3(-half, 0, 0) + dir * WheelRadius);
            v.Add(new Vector3(half, 0, 0) + dir * WheelRadius);
            n.Add(dir);
            n.Add(dir);
            c.Add(Rubber);
            c.Add(Rubber);
        }
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2;
            idx.AddRange(new[] { (ushort)a, (ushort)(a + 1), (ushort)(a + 2), (ushort)(a + 1), (ushort)(a + 3), (ushort)(a + 2) });
        }
        foreach (float side in new[] { -1f, 1f })
        {
            var normal = new Vector3(side, 0, 0);
            for (int s = 0; s < segments; s++)
            {
                float t0 = MathF.Tau * s / segments, t1 = MathF.Tau * (s + 1) / segments;
                var colour = s % 2 == 0 ? Rim : Spoke;
                int b = v.Count;
                v.Add(new Vector3(side * (half + 0.005f), 0, 0));
                v.Add(new Vector3(side * (half + 0.005f), MathF.Sin(t0) * WheelRadius * 0.7f, MathF.Cos(t0) * WheelRadius * 0.7f));
                v.Add(new Vector3(side * (half + 0.005f), MathF.Sin(t1) * WheelRadius * 0.7f, MathF.Cos(t1) * WheelRadius * 0.7f));
                for (int k = 0; k < 3; k++)
                {
                    n.Add(normal);
                    c.Add(colour);
                }
                // Wound to face outward on each side.
                if (side > 0)
                    idx.AddRange(new[] { (ushort)b, (ushort)(b + 2), (ushort)(b + 1) });
                else
                    idx.AddRange(new[] { (ushort)b, (ushort)(b + 1), (ushort)(b + 2) });
            }
        }
        return new Mesh("TrafficWheel", v.ToArray(), n.ToArray(), new Vector2[v.Count], idx.ToArray(), c.ToArray());
    }

    /// <summary>Boxes of several colours gathered into one mesh with vertex colours.</summary>
    sealed class ColouredParts
    {
        readonly List<Vector3> v = new();
        readonly List<Vector3> n = new();
        readonly List<Vector2> uv = new();
        readonly List<Color> c = new();
        readonly List<ushort> idx = new();

        public void Box(Vector3 center, Vector3 size, Color colour)
        {
            var b = new MeshBuilder();
            b.Box(center, size, 1f);
            var m = b.Build("part");
            int start = v.Count;
            v.AddRange(m.Vertices);
            n.AddRange(m.Normals);
            uv.AddRange(m.Uvs);
            for (int i = 0; i < m.Vertices.Length; i++)
                c.Add(colour);
            foreach (var i in m.Indices)
                idx.Add((ushort)(start + i));
        }

        public Mesh Build(string name) => new(name, v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray(), c.ToArray());
    }
}
