using System.Numerics;
using HeroCity.Desktop.Hosting;
using HeroCity.Desktop.Rendering;
using HeroCity.Engine;
using Raylib_cs;
using Material = HeroCity.Engine.Material;
using Mesh = HeroCity.Engine.Mesh;

namespace HeroCity.Bench;

/// <summary>One mesh drawn on its own, where it stood when the bare loop was made.</summary>
internal readonly record struct SingleDraw(Mesh Mesh, Material Material, Matrix4x4 World);

/// <summary>
/// The least a raylib program does to draw what the host drew, as the game drew it before the frame budget work:
/// clear, one DrawMesh a merged chunk, one a single mesh, swap, with the per-pixel lit shader, every chunk in the
/// view frustum at full detail and the characters' spheres and capsules at their old detail. No simulation, sky,
/// shadows or UI. The figure is bare ÷ host in frame rate, that is the host's frame time over this loop's: below 1
/// the game is faster than that draw list.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    // rlgl's cull-front mode: the host's view flips Z, see ViewMatrices.
    const int CullFront = 0;
    const int CullBack = 1;

    readonly List<StaticChunk> chunks;
    readonly List<Raylib_cs.Mesh> chunkGpu;
    readonly List<SingleDraw> singles;
    readonly GpuMeshes meshes = new();
    readonly GpuTextures textures = new();
    readonly SurfaceShader lit = new(ReferenceShaders.PixelLitVertex, ReferenceShaders.PixelLit, "per-pixel lit");
    readonly SurfaceShader unlit = new(ReferenceShaders.PixelLitVertex, ReferenceShaders.PixelUnlit, "per-pixel unlit");
    readonly ViewMatrices view;
    readonly RenderSettings settings;
    readonly Vector3 lightDir, lightRgb;

    public BareLoop(List<StaticChunk> chunks, List<SingleDraw> singles, ViewMatrices view, RenderSettings settings, Vector3 lightDir, Vector3 lightRgb)
    {
        this.chunks = chunks;
        this.singles = singles;
        this.view = view;
        this.settings = settings;
        this.lightDir = lightDir;
        this.lightRgb = lightRgb;
        chunkGpu = chunks.Select(c => GpuMeshes.Upload(c.Positions, c.Normals, c.Uvs, c.Colors, c.Indices)).ToList();
        foreach (var s in singles)
        {
            meshes.Get(s.Mesh);
            textures.Get(s.Material.MainTexture);
        }
        foreach (var c in chunks)
            textures.Get(c.Material.MainTexture);
        listOrder = Enumerable.Range(0, chunks.Count).ToArray();
        nearOrder = listOrder.OrderBy(i => Vector3.DistanceSquared(chunks[i].Bounds.Center, view.Position)).ToArray();
    }

    /// <summary>What the host would draw now from its main camera: the chunks and single meshes in view.</summary>
    public static BareLoop FromHost(DesktopHost host, int width, int height)
    {
        var runtime = host.Runtime;
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");
        var view = ViewMatrices.From(camera, (float)width / height);
        var frustum = new Frustum(view.ViewProjection);
        // The full-detail level of everything in the frustum, however far, merged as before detail levels.
        var fullDetail = host.Renderer.Chunks.Where(c => c.Range.Min <= 0f).SelectMany(c => c.Members).ToList();
        var chunks = StaticBatcher.Build(fullDetail, useRanges: false).Where(c => frustum.Intersects(c.Bounds)).ToList();
        var merged = host.Renderer.Chunks.SelectMany(c => c.Members).ToHashSet(ReferenceEqualityComparer.Instance);
        var singles = new List<SingleDraw>();
        var registry = RenderRegistry.For(runtime);
        foreach (var r in registry.MeshRenderers)
        {
            if (r.Mesh is not { } mesh || r.Material is not { } material || merged.Contains(r))
                continue;
            var world = r.Transform.LocalToWorld;
            if (frustum.Intersects(mesh.Bounds.Transformed(world)))
                singles.Add(new SingleDraw(ReferenceMeshes.Original(mesh), material, world));
        }
        var light = registry.MainLight;
        var dir = light?.Transform.Forward ?? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var rgb = light != null ? Gamma.Linear(light.Color) * light.Intensity : Vector3.Zero;
        return new BareLoop(chunks, singles, view, runtime.ActiveScene.RenderSettings, dir, rgb);
    }

    public int Chunks => chunks.Count;

    public long ChunkTriangles => chunks.Sum(c => (long)c.Indices.Length / 3);

    public long SingleTriangles => singles.Sum(s => (long)s.Mesh.Indices.Length / 3);

    /// <summary>Parts to leave out, to see where a frame's time goes.</summary>
    public bool SkipChunks { get; set; }

    public bool SkipSingles { get; set; }

    /// <summary>Draws the chunks nearest first, so the depth test rejects hidden pixels before they are shaded.</summary>
    public bool NearestFirst { get; set; }

    readonly int[] listOrder, nearOrder;

    public int Singles => singles.Count;

    public void Frame()
    {
        lit.SetFrame(settings, lightDir, lightRgb, view.Position);
        unlit.SetFrame(settings, lightDir, lightRgb, view.Position);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        SceneRenderer.Begin3D(view);
        Rlgl.SetCullFace(CullFront);
        var order = NearestFirst ? nearOrder : listOrder;
        for (int k = 0; k < (SkipChunks ? 0 : order.Length); k++)
        {
            int i = order[k];
            var m = chunks[i].Material;
            Shader(m).Draw(chunkGpu[i], m, textures.Get(m.MainTexture), HeroCity.Engine.Color.White, Matrix4x4.Identity, forceOpaque: true);
        }
        foreach (var s in SkipSingles ? [] : singles)
            Shader(s.Material).Draw(meshes.Get(s.Mesh), s.Material, textures.Get(s.Material.MainTexture), HeroCity.Engine.Color.White, s.World, forceOpaque: !s.Material.Transparent);
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    SurfaceShader Shader(Material m) => m.Unlit ? unlit : lit;

    public void Dispose()
    {
        foreach (var m in chunkGpu)
            Raylib.UnloadMesh(m);
        meshes.Dispose();
        textures.Dispose();
        lit.Dispose();
        unlit.Dispose();
    }
}
