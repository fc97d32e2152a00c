using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>
/// Primitive meshes for the rig with texture coordinates into the suit atlas: the left half of a suit texture is
/// plain suit, the right half the chest front with the emblem. Only the chest's front face reads the right half.
/// </summary>
public static class RigMeshes
{
    static readonly Lazy<Mesh> box = new(() => Remap(Mesh.Cube, "Rig Box", static (_, uv) => new Vector2(uv.X * 0.5f, uv.Y)));
    static readonly Lazy<Mesh> emblemBox = new(() => Remap(Mesh.Cube, "Rig Chest", static (n, uv) => new Vector2(uv.X * 0.5f + (n.Z > 0.5f ? 0.5f : 0f), uv.Y)));
    static readonly Lazy<Mesh> limb = new(() => Remap(Mesh.Capsule, "Rig Limb", static (_, uv) => new Vector2(uv.X * 0.5f, uv.Y)));
    static readonly Lazy<Mesh> ball = new(() => Remap(Mesh.Sphere, "Rig Ball", static (_, uv) => new Vector2(uv.X * 0.5f, uv.Y)));
    static readonly Lazy<Mesh> tube = new(() => Remap(Mesh.Cylinder, "Rig Tube", static (_, uv) => new Vector2(uv.X * 0.5f, uv.Y)));

    public static Mesh Box => box.Value;

    static readonly Lazy<Mesh> cape = new(() =>
    {
        var b = new City.MeshBuilder();
        // A flattened frustum: narrow across the shoulders, flaring toward the knees.
        b.Cylinder(new Vector3(0, -0.5f, 0), 0.5f, 1f, 20, 0.3f);
        return b.Build("Rig Cape");
    });

    /// <summary>A cape hanging from its top edge: unit height, flared at the bottom; scale it flat.</summary>
    public static Mesh Cape => cape.Value;

    /// <summary>A box whose front (+Z) face shows the chest emblem.</summary>
    public static Mesh EmblemBox => emblemBox.Value;

    /// <summary>A capsule for arm and leg segments (diameter 1, height 2 before scaling).</summary>
    public static Mesh Limb => limb.Value;

    public static Mesh Ball => ball.Value;

    public static Mesh Tube => tube.Value;

    static Mesh Remap(Mesh source, string name, Func<Vector3, Vector2, Vector2> map)
    {
        var uvs = new Vector2[source.Uvs.Length];
        for (int i = 0; i < uvs.Length; i++)
            uvs[i] = map(source.Normals[i], source.Uvs[i]);
        return new Mesh(name, source.Vertices, source.Normals, uvs, source.Indices, source.Colors);
    }
}
