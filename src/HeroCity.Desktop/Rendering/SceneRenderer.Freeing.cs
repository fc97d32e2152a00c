using HeroCity.Engine;

namespace HeroCity.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    readonly HashSet<HeroCity.Engine.Mesh> liveMeshes = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<HeroCity.Engine.Texture> liveTextures = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// At each scene's start, frees the GPU copies of meshes and textures that nothing drew during the scene before
    /// and no renderer holds now: scenes make some of their own (a robber's jersey, an effect's ring), and kept
    /// for good they grew the process with every load.
    /// </summary>
    void FreeUnusedGpuAssets(Scene scene)
    {
        liveMeshes.Clear();
        liveTextures.Clear();
        foreach (var r in registry.MeshRenderers)
        {
            if (r.Mesh != null)
                liveMeshes.Add(r.Mesh);
            if (r.Material?.MainTexture is { } t)
                liveTextures.Add(t);
        }
        foreach (var line in registry.Lines)
        {
            if (line.Material?.MainTexture is { } t)
                liveTextures.Add(t);
        }
        meshes.FreeUnused(liveMeshes);
        if (textures.FreeUnused(liveTextures) > 0)
        {
            // A freed texture's id can come back for a new one; the shaders must not take it as still bound.
            shaders.ForgetTexture();
        }
        liveMeshes.Clear();
        liveTextures.Clear();
    }
}
