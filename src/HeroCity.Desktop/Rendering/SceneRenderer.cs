using System.Numerics;
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// Draws the runtime's 3D world each frame: moving renderers, merged static chunks nearest first, the gradient sky
/// behind them, blob shadows, transparent surfaces back to front, lines and particles. The UI draws after it.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    // rlgl's cull modes (rlCullMode): the engine's winding shows clockwise on screen, see ViewMatrices.
    const int CullFront = 0;
    const int CullBack = 1;

    readonly Runtime runtime;
    readonly RenderRegistry registry;
    readonly SurfaceShaders shaders = new();
    FogBand fog;
    Vector3 eye;
    readonly GpuMeshes meshes = new();
    readonly GpuTextures textures = new();
    readonly SkyDome sky;
    readonly EffectsRenderer effects;
    readonly FrameClear clear = new();

    public SceneRenderer(Runtime runtime)
    {
        this.runtime = runtime;
        registry = RenderRegistry.For(runtime);
        sky = new SkyDome();
        effects = new EffectsRenderer(textures);
        registry.MeshRendererRemoved += OnRendererRemoved;
        runtime.SceneActivated += MergeStatics;
        runtime.SceneActivated += FreeUnusedGpuAssets;
        if (runtime.ActiveScene.IsLive)
            MergeStatics(runtime.ActiveScene);
    }

    /// <summary>What the last frame drew, for tests and the bench.</summary>
    public RenderStats Stats { get; private set; }

    public IReadOnlyList<StaticChunk> Chunks => chunkData;

    /// <summary>Parts of the 3D pass left out; none unless the bench looks for where the pixels go.</summary>
    internal RenderParts Leave { get; set; }

    bool Draws(RenderParts part) => (Leave & part) == 0;

    /// <summary>Whether the frame starts with only depth cleared when the sky will cover the rest; on unless the bench compares.</summary>
    internal bool DepthOnlyClear { get; set; } = true;

    /// <summary>Whether opaque draws wholly clear of the fog or wholly in it take the shaders without the other side's work; on unless the bench compares.</summary>
    internal bool FogShaders { get; set; } = true;

    /// <summary>Whether draws without a texture go through the shaders that skip the sample; on unless the bench compares.</summary>
    internal bool PlainShaders { get => shaders.PlainVariants; set => shaders.PlainVariants = value; }

    /// <summary>Meshes and textures held on the GPU for moving renderers, for the soak bench.</summary>
    internal (int Meshes, int Textures) GpuCacheCounts => (meshes.Count, textures.Count);

    /// <summary>Renders the world into the current frame; call between BeginDrawing and the UI.</summary>
    public void Render(int width, int height)
    {
        var stats = new RenderStats();
        DropStaleChunks();
        var settings = runtime.ActiveScene.RenderSettings;
        var camera = Camera.Main;
        bool drawn = camera != null && width > 0 && height > 0;
        clear.Clear(Gamma.ToRaylib(settings.Sky.Horizon), colourCovered: drawn && Draws(RenderParts.Sky) && DepthOnlyClear);
        if (camera == null || !drawn)
        {
            Stats = stats;
            return;
        }
        var view = ViewMatrices.From(camera, (float)width / height);
        var frustum = new Frustum(view.ViewProjection);
        BeginFading(camera);
        PrepareOcclusion(view, frustum, ref stats);
        opaqueViewProjection = view.ViewProjection;
        fog = FogBand.From(settings);
        eye = view.Position;
        Begin3D(view);
        SetFrameUniforms(settings, view.Position);
        Rlgl.SetCullFace(CullFront);
        // Opaque surfaces overwrite what is behind them: blending would only cost per pixel.
        Rlgl.DisableColorBlend();
        // Moving things are mostly near the camera: drawn first, they hide the city behind them from the shader.
        DrawRenderers(frustum, view, ref stats);
        AddFadedStatics(frustum, view.Position);
        if (Draws(RenderParts.Chunks))
            DrawChunks(frustum, view.Position, ref stats);
        EndOpaque();
        if (SubmitOpaqueEarly)
            SubmitDrawn();
        if (Draws(RenderParts.Sky))
            sky.Draw(view, settings.Sky);
        Rlgl.EnableColorBlend();
        if (Draws(RenderParts.Shadows))
            effects.DrawShadows(registry.Shadows, frustum, ref stats);
        if (Draws(RenderParts.Transparent))
            DrawTransparent(ref stats);
        Rlgl.SetCullFace(CullBack);
        effects.DrawLines(registry.Lines, view, ref stats);
        effects.DrawParticles(registry.Emitters, view, ref stats);
        Raylib.EndMode3D();
        Stats = stats;
    }

    /// <summary>Whether the opaque pass goes to the GL as soon as it is drawn; on unless the bench compares.</summary>
    internal bool SubmitOpaqueEarly { get; set; } = true;

    /// <summary>
    /// Hands what is drawn so far to the GL. llvmpipe then shades the opaque pass on its threads while this one goes on
    /// with the sky, effects and UI, instead of starting on all of it at the swap; a GPU driver just gets it sooner.
    /// </summary>
    static unsafe void SubmitDrawn()
    {
        Rlgl.DrawRenderBatchActive();
        if (LibGl.Flush != null)
            LibGl.Flush();
    }

    internal static void Begin3D(in ViewMatrices view)
    {
        // BeginMode3D with our own matrices, so near/far come from the camera; EndMode3D undoes it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
    }

    void SetFrameUniforms(RenderSettings settings, Vector3 cameraPosition)
    {
        var light = registry.MainLight;
        var dir = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var rgb = Vector3.Zero;
        if (light != null)
        {
            dir = light.Transform.Forward;
            rgb = Gamma.Linear(light.Color) * light.Intensity;
        }
        shaders.SetFrame(settings, dir, rgb, cameraPosition);
    }

    SurfaceShader ShaderFor(HeroCity.Engine.Material m) => shaders.Full(m);

    SurfaceShader? direct;
    Matrix4x4 opaqueViewProjection;

    /// <summary>The shader for an opaque draw of <paramref name="material"/> filling <paramref name="bounds"/>.</summary>
    SurfaceShader OpaqueShaderFor(HeroCity.Engine.Material m, in Aabb bounds, ref RenderStats stats)
    {
        if (m.MainTexture == null && PlainShaders)
            stats.Untextured++;
        switch (FogShaders ? fog.Reach(bounds, eye) : FogReach.Partial)
        {
            case FogReach.Covered:
                stats.Fogged++;
                return shaders.Fogged;
            // Emission is added before the colour is encoded, which only the full shader does.
            case FogReach.Clear when m.Emission.R == 0f && m.Emission.G == 0f && m.Emission.B == 0f:
                stats.ClearOfFog++;
                return shaders.Clear(m);
            default:
                return ShaderFor(m);
        }
    }

    /// <summary>One opaque draw through the direct path; <paramref name="world"/> null for a chunk, already in world space.</summary>
    void DrawOpaque(in Raylib_cs.Mesh mesh, HeroCity.Engine.Material material, Matrix4x4? world, in Aabb bounds, ref RenderStats stats, int firstIndex = 0, int indexCount = -1)
    {
        var shader = OpaqueShaderFor(material, bounds, ref stats);
        int uploads = textures.UploadCount;
        var texture = textures.Get(material.MainTexture);
        if (!ReferenceEquals(shader, direct))
        {
            direct?.EndDirect();
            shader.BeginDirect(opaqueViewProjection);
            direct = shader;
        }
        else if (textures.UploadCount != uploads)
        {
            shader.ForgetTexture();
        }
        shader.DrawDirect(mesh, material, texture, world, firstIndex, indexCount);
    }

    void EndOpaque()
    {
        direct?.EndDirect();
        direct = null;
    }

    public void Dispose()
    {
        registry.MeshRendererRemoved -= OnRendererRemoved;
        runtime.SceneActivated -= MergeStatics;
        runtime.SceneActivated -= FreeUnusedGpuAssets;
        UnloadChunks();
        effects.Dispose();
        sky.Dispose();
        shaders.Dispose();
        meshes.Dispose();
        textures.Dispose();
    }
}

/// <summary>Counts of one rendered frame.</summary>
internal struct RenderStats
{
    public int Chunks;
    public int ChunksCulled;
    public int ChunksOutOfRange;
    public int ChunkTriangles;
    public int ChunksOccluded;
    public int RenderersOccluded;
    public int Occluders;
    public int Renderers;
    public int RenderersCulled;
    public int RenderersOutOfRange;
    public int Transparent;
    public int Shadows;
    public int Lines;
    public int Particles;
    public int ClearOfFog;
    public int Fogged;
    public int Untextured;

    public readonly int DrawCalls => Chunks + Renderers + Transparent;
}
