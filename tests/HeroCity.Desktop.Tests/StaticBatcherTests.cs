/*
 * Feeds renderers from headless scenes to the static batcher and inspects the chunks it returns.
 * The helpers lay out unit cubes and collect the scene's mesh renderers, and the tests then check
 * the rules of merging: chunk size, one material per chunk, grouping by area and baked transforms.
 * A large cell size is passed where area must not split anything, so that the rule under test is
 * the only cause of a new chunk.
 */
using System.Numerics;
using HeroCity.Desktop.Rendering;
using HeroCity.Engine;

namespace HeroCity.Desktop.Tests;

/// <summary>Merging static renderers into chunks, without a window.</summary>
public sealed class StaticBatcherTests
{
    static readonly int CubeVertices = Mesh.Cube.Vertices.Length;

    /// <summary>
    /// The registry belongs to the host's runtime, so the result is narrowed to renderers whose
    /// owner is in the scene just built.
    /// </summary>
    static List<MeshRenderer> Build(Action<Scene> build)
    {
        var host = new HeadlessHost();
        var scene = host.Build(build);
        return RenderRegistry.For(host.Runtime).MeshRenderers.Where(r => r.Owner.Scene == scene).ToList();
    }

    /// <summary>
    /// Fills rows of fifty along X and then steps along Z: cube 49 is at offset (49, 0, 0) and cube
    /// 50 at (0, 0, 1).
    /// </summary>
    static void Cubes(Scene s, int count, Material m, Vector3 origin, bool isStatic = true)
    {
        for (int i = 0; i < count; i++)
            TestScenes.Box(s, $"{m.Name}{i}", origin + new Vector3(i % 50, 0, i / 50), Vector3.One, m, isStatic);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2730, 1)] // 2,730 × 24 = 65,520 vertices: just fits
    [InlineData(2731, 2)]
    [InlineData(6000, 3)]
    public void Chunks_StayWithinTheSixteenBitLimit(int cubes, int expectedChunks)
    {
        var m = new Material("Concrete", Color.Grey);
        // Even 6,000 cubes cover only 50 × 120 units, inside one 1000-unit cell, so just the
        // vertex limit splits them: 2,731 × 24 = 65,544 is too many for one chunk.
        var chunks = StaticBatcher.Build(Build(s => Cubes(s, cubes, m, Vector3.Zero)), cellSize: 1000f);
        Assert.Equal(expectedChunks, chunks.Count);
        Assert.All(chunks, c => Assert.InRange(c.VertexCount, 1, ushort.MaxValue));
        Assert.Equal(cubes * CubeVertices, chunks.Sum(c => c.VertexCount));
        Assert.Equal(cubes * Mesh.Cube.Indices.Length, chunks.Sum(c => c.Indices.Length));
        // Indices count from the start of their own chunk, so each must be below that chunk's
        // vertex count.
        Assert.All(chunks, c => Assert.True(c.Indices.All(i => i < c.VertexCount), "an index points past its chunk"));
        Assert.Equal(cubes, chunks.SelectMany(c => c.Members).Distinct().Count());
    }

    [Fact]
    public void Chunks_HoldOneMaterialEachAndSkipWhatCannotMerge()
    {
        var brick = new Material("Brick", Color.Red);
        var glass = new Material("Glass", Color.White.WithAlpha(0.4f)) { Transparent = true };
        var stone = new Material("Stone", Color.Grey);
        var renderers = Build(s =>
        {
            Cubes(s, 10, brick, Vector3.Zero);
            Cubes(s, 5, stone, Vector3.Zero);
            Cubes(s, 4, glass, Vector3.Zero);
            Cubes(s, 3, brick, new Vector3(0, 0, 20), isStatic: false);
            TestScenes.Box(s, "Hidden", Vector3.Zero, Vector3.One, brick, isStatic: true).SetActive(false);
        });
        var chunks = StaticBatcher.Build(renderers, cellSize: 1000f);
        Assert.Equal(2, chunks.Count);
        // Fourteen brick cubes exist, but the three moving ones and the inactive one are left out.
        Assert.Equal(10, chunks.Single(c => c.Material == brick).Members.Count);
        Assert.Equal(5, chunks.Single(c => c.Material == stone).Members.Count);
        Assert.All(chunks, c => Assert.All(c.Members, r => Assert.Same(c.Material, r.Material)));
    }

    [Fact]
    public void Chunks_GroupByArea_SoFarApartGeometryIsCulledSeparately()
    {
        var m = new Material("Concrete", Color.Grey);
        var chunks = StaticBatcher.Build(Build(s =>
        {
            Cubes(s, 20, m, new Vector3(0, 0, 0));
            Cubes(s, 20, m, new Vector3(200, 0, 0));
            Cubes(s, 20, m, new Vector3(0, 0, 200));
        }), cellSize: 64f);
        // Each group is about 20 units wide and 200 units from the first, over three 64-unit cells
        // away, so each makes its own chunk.
        Assert.Equal(3, chunks.Count);
        Assert.All(chunks, c => Assert.True(c.Bounds.Size.X < 64f && c.Bounds.Size.Z < 64f, $"chunk spans {c.Bounds.Size}"));
    }

    [Fact]
    public void Merge_BakesTheWorldTransform()
    {
        var m = new Material("Concrete", Color.Grey);
        var chunks = StaticBatcher.Build(Build(s =>
        {
            var parent = s.CreateObject("Block");
            parent.Transform.Position = new Vector3(10, 0, 0);
            var o = parent.CreateChild("Tower");
            o.Transform.LocalPosition = new Vector3(0, 5, 0);
            o.Transform.LocalScale = new Vector3(2, 10, 2);
            o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            o.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = m; r.IsStatic = true; });
        }));
        var c = Assert.Single(chunks);
        // The parent's x of 10 plus or minus half the width gives 9 to 11, and a height of 10
        // centred on y = 5 gives 0 to 10. The square footprint hides the quarter turn, so the
        // normal checks below must catch it.
        AssertNear(new Vector3(9, 0, -1), c.Bounds.Min);
        AssertNear(new Vector3(11, 10, 1), c.Bounds.Max);
        // Uneven scale would stretch the normals, so they must come out at unit length again.
        Assert.All(c.Normals, n => Assert.Equal(1f, n.Length(), 3));
        // The cube's +Z face turned a quarter about Y faces +X.
        int i = Array.IndexOf(Mesh.Cube.Normals, Vector3.UnitZ);
        // The mesh's own index works in the chunk because this cube is the only thing merged into
        // it.
        AssertNear(Vector3.UnitX, c.Normals[i]);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
