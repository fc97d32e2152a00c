using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>The spheres and capsules at the detail the game drew them with before (24 × 16 and 20 × 8), for the reference loop.</summary>
internal static class ReferenceMeshes
{
    static readonly Lazy<Dictionary<Mesh, Mesh>> originals = new(() =>
    {
        var sphere = Mesh.CreateSphere(24, 16);
        var capsule = Mesh.CreateCapsule(20, 8);
        return new Dictionary<Mesh, Mesh>(ReferenceEqualityComparer.Instance)
        {
            [Mesh.Sphere] = sphere,
            [Mesh.Capsule] = capsule,
            [RigMeshes.Ball] = SuitHalf(sphere),
            [RigMeshes.Limb] = SuitHalf(capsule),
        };
    });

    public static Mesh Original(Mesh mesh) => originals.Value.TryGetValue(mesh, out var old) ? old : mesh;

    // The rig's meshes read the left half of the suit atlas.
    static Mesh SuitHalf(Mesh m) => new(m.Name, m.Vertices, m.Normals, m.Uvs.Select(uv => new Vector2(uv.X * 0.5f, uv.Y)).ToArray(), m.Indices, m.Colors);
}
