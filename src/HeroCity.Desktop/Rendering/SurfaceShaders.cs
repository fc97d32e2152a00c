using System.Numerics;
using HeroCity.Engine;
using Material = HeroCity.Engine.Material;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// Every variant of the surface shader the scene draws with: lit or unlit, by how far a draw reaches into the fog, and
/// with or without a texture to sample. Each drops work the full shader would do for nothing on these pixels.
/// </summary>
internal sealed class SurfaceShaders : IDisposable
{
    // [unlit, textured]: the full shader, and the one for draws wholly clear of the fog.
    readonly SurfaceShader[,] full = new SurfaceShader[2, 2];
    readonly SurfaceShader[,] clear = new SurfaceShader[2, 2];
    readonly SurfaceShader fogged = new(lit: false, FogReach.Covered);
    readonly SurfaceShader[] all;

    public SurfaceShaders()
    {
        for (int u = 0; u < 2; u++)
        {
            for (int t = 0; t < 2; t++)
            {
                full[u, t] = new SurfaceShader(lit: u == 0, textured: t == 1);
                clear[u, t] = new SurfaceShader(lit: u == 0, FogReach.Clear, textured: t == 1);
            }
        }
        all = [.. full, .. clear, fogged];
    }

    /// <summary>Whether draws without a texture skip the sample; on unless the bench compares.</summary>
    public bool PlainVariants { get; set; } = true;

    /// <summary>The full shader for <paramref name="m"/>: any fog, emission, transparency.</summary>
    public SurfaceShader Full(Material m) => full[m.Unlit ? 1 : 0, Textured(m)];

    /// <summary>An opaque draw without emission wholly nearer than the fog starts.</summary>
    public SurfaceShader Clear(Material m) => clear[m.Unlit ? 1 : 0, Textured(m)];

    /// <summary>An opaque draw wholly past the fog's end.</summary>
    public SurfaceShader Fogged => fogged;

    int Textured(Material m) => m.MainTexture != null || !PlainVariants ? 1 : 0;

    public void SetFrame(RenderSettings settings, Vector3 lightDir, Vector3 lightRgb, Vector3 camera)
    {
        foreach (var s in all)
            s.SetFrame(settings, lightDir, lightRgb, camera);
    }

    /// <summary>A texture id may have been freed and reused: no shader may take it as still bound.</summary>
    public void ForgetTexture()
    {
        foreach (var s in all)
            s.ForgetTexture();
    }

    public void Dispose()
    {
        foreach (var s in all)
            s.Dispose();
    }
}
