/*
 * Checks the city's generated geometry and facade textures without drawing anything. Small meshes
 * from MeshBuilder are tested for winding, window layout and the vertex limit, while the near and
 * far detail pairs are read from the render registry of a whole built city. The facade tests
 * depend on the wall's vertex order and on the texture's grid of bays and floors, so a change to
 * either must be matched here.
 */
using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.City;

public sealed class CityMeshTests
{
    public static TheoryData<string> Shapes => new() { "engine cube", "box", "facade", "cylinder", "cone", "open cone", "sphere", "wheel", "ground" };

    /// <summary>
    /// Builds the mesh for a name from Shapes. The default case takes "ground" and also any name
    /// without a case of its own, so a new shape needs its own case or it is silently tested as
    /// ground.
    /// </summary>
    static Mesh Shape(string name)
    {
        if (name == "engine cube")
            return Mesh.Cube;
        var b = new MeshBuilder();
        switch (name)
        {
            case "box": b.Box(new Vector3(1, 2, 3), new Vector3(2, 4, 6), 1f, bottom: true); break;
            case "facade": b.Facade(new Vector3(20, 30, 12), 4, 4, 4, 4, Vector2.Zero); break;
            case "cylinder": b.Cylinder(Vector3.Zero, 1, 3, 10); break;
            case "cone": b.Cylinder(Vector3.Zero, 1, 3, 10, 0.3f); break;
            case "open cone": b.Cylinder(Vector3.Zero, 1, 3, 4, 0.3f, topCap: false); break;
            case "sphere": b.Sphere(new Vector3(0, 4, 0), new Vector3(1.6f, 1.8f, 1.6f), 8, 6); break;
            case "wheel": b.Wheel(Vector3.Zero, 0.4f, 0.25f, 10); break;
            default: b.Ground(Vector3.Zero, 5, 3, 1); break;
        }
        return b.Build(name);
    }

    /// <summary>The engine's cube fixes the winding; every generated face must wind the same way to be drawn from outside.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangle_WindsTowardItsNormal(string shape)
    {
        var m = Shape(shape);
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            int a = m.Indices[i], b = m.Indices[i + 1], c = m.Indices[i + 2];
            // The cross product of two edges points to the side from which the corners run in the
            // engine's winding order; swapping any two indices flips it.
            var face = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]);
            // A triangle with coincident corners has no area and so no direction to test.
            if (face.LengthSquared() < 1e-12f)
                continue;
            // Only the sign of the dot product matters, so the sum of the corner normals needs no
            // scaling.
            var normal = m.Normals[a] + m.Normals[b] + m.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    /// <summary>
    /// A far mesh with no near partner, or a different place or size, would make props vanish, jump or double at the
    /// switch; one as heavy as its near mesh would gain nothing.
    /// </summary>
    [Fact]
    public void FarDetailLevels_TakeOverFromALighterOrEqualNearMesh_InTheSamePlace()
    {
        var (host, scene, _) = CityFixture.Build();
        // Renderers with a draw range are the ones that take part in a detail switch; those
        // without one are left out.
        var ranged = RenderRegistry.For(host.Runtime).MeshRenderers.Where(r => r.Owner.Scene == scene && r.HasDrawRange).ToList();
        var far = ranged.Where(r => r.MinDrawDistance > 0).ToList();
        Assert.NotEmpty(far);
        // Partners are matched by exact position and material, so a pair must share both without
        // any rounding difference.
        var nearByPlace = ranged.Where(r => r.MinDrawDistance == 0).ToLookup(r => (r.Transform.Position, r.Material));
        foreach (var f in far)
        {
            // Fails on no partner as well as on two, since two near meshes in one place would be
            // drawn over each other.
            var near = Assert.Single(nearByPlace[(f.Transform.Position, f.Material)]);
            // The far mesh must start exactly where the near one ends: a gap would hide the prop
            // and an overlap would draw it twice.
            Assert.Equal(f.MinDrawDistance, near.MaxDrawDistance);
            Assert.True(float.IsPositiveInfinity(f.MaxDrawDistance), $"{f.Owner.Name} vanishes beyond {f.MaxDrawDistance} m");
            Assert.True(f.Mesh!.Indices.Length < near.Mesh!.Indices.Length, $"{f.Mesh.Name} is no lighter than {near.Mesh.Name}");
            Assert.True(Vector3.Distance(f.WorldBounds.Min, near.WorldBounds.Min) < 0.1f && Vector3.Distance(f.WorldBounds.Max, near.WorldBounds.Max) < 0.1f,
                $"{f.Mesh.Name} does not cover {near.Mesh.Name}: {f.WorldBounds} against {near.WorldBounds}");
        }
        // The loop looks only from far to near. Equal counts also catch a surplus near mesh that
        // nothing replaces at a distance.
        Assert.Equal(far.Count, ranged.Count - far.Count);
    }

    [Theory]
    [InlineData(20f, 30f)]
    [InlineData(13f, 8f)]
    [InlineData(34f, 60f)]
    public void FacadeWalls_ShowWholeWindows_AndEndOnAWholeStoreyAtTheGround(float width, float height)
    {
        var b = new MeshBuilder();
        b.Facade(new Vector3(width, height, width), CityTuning.BayWidth, CityTuning.FloorHeight, FacadeStyle.Bays, FacadeStyle.Floors, FacadeTexture.WallUv);
        var m = b.Build("f");
        // The first face is the +Z wall: bottom-left, bottom-right, top-right, top-left.
        var uv = m.Uvs;
        // One texture repeat holds FacadeStyle.Bays bays, so the U span times that number is the
        // count of bays shown, which must be whole.
        Assert.Equal(MathF.Round(width / CityTuning.BayWidth), (uv[1].X - uv[0].X) * FacadeStyle.Bays, 3);
        // V grows downward, so the bottom corner's value minus the top one's gives a positive
        // count of storeys.
        Assert.Equal(MathF.Round(height / CityTuning.FloorHeight), (uv[0].Y - uv[3].Y) * FacadeStyle.Floors, 3);
        // A whole V at the bottom puts the edge of a texture repeat, and so of a storey, on the
        // ground.
        Assert.Equal(MathF.Round(uv[0].Y), uv[0].Y, 5);
        Assert.Equal(0f, m.Bounds.Min.Y);
        Assert.Equal(height, m.Bounds.Max.Y);
    }

    [Fact]
    public void FacadeTextures_AreRepeatable_MixLitAndDarkWindows_AndKeepThePlainRoofPixel()
    {
        foreach (var style in FacadeStyles.Generic)
        {
            var a = FacadeTexture.Create(style);
            // A second call must give identical pixels, which rules out unseeded randomness.
            Assert.Equal(a.Pixels, FacadeTexture.Create(style).Pixels);
            Assert.Equal(style.Wall.ToBytes(), a.GetPixel(0, 0).ToBytes());
            var centres = new List<Color>();
            // Takes one sample from each cell of the grid, a quarter of the way across and halfway
            // down. Floors use PixelsPerBay too, because cells are square.
            for (int y = 0; y < FacadeStyle.Floors; y++)
                for (int x = 0; x < FacadeStyle.Bays; x++)
                    centres.Add(a.GetPixel(x * FacadeStyle.PixelsPerBay + FacadeStyle.PixelsPerBay / 4, y * FacadeStyle.PixelsPerBay + FacadeStyle.PixelsPerBay / 2));
            Assert.True(centres.Select(c => c.ToBytes()).Distinct().Count() > 1, $"{style.Name}: all windows alike");
        }
    }

    [Fact]
    public void TooManyVerticesForOneMesh_FailsNamingTheLimit()
    {
        var b = new MeshBuilder();
        var ex = Assert.Throws<InvalidOperationException>(() =>
        {
            // A 16-bit index can address 65,536 vertices, which 4,000 boxes exceed from 17
            // vertices a box (68,000). Build is not called, so the exception has to come from Box.
            for (int i = 0; i < 4000; i++)
                b.Box(new Vector3(i, 0, 0), Vector3.One, 1f);
        });
        Assert.Contains("16-bit", ex.Message);
    }
}
