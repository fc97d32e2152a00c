using System.Numerics;
using HeroCity.Engine;
using Raylib_cs;
using Color = HeroCity.Engine.Color;
using Material = HeroCity.Engine.Material;

namespace HeroCity.Desktop.Rendering;

/// <summary>One compiled surface shader (lit or unlit), its uniform slots and the raylib material that carries it.</summary>
internal sealed unsafe partial class SurfaceShader : IDisposable
{
    readonly int baseColorLoc, emissionLoc, opaqueLoc, ambientSky, ambientEquator, ambientGround, lightDirection, lightColor, cameraPosition, fogColor, fogEncoded, fogRange;
    Raylib_cs.Material material;

    public SurfaceShader(bool lit, bool textured = true)
        : this(ShaderSource.Vertex(lit), ShaderSource.Fragment(textured), Label(lit, textured, null))
    {
    }

    /// <summary>The shader for opaque draws that reach the fog as <paramref name="reach"/> says; the fogged one ignores the light and the texture.</summary>
    public SurfaceShader(bool lit, FogReach reach, bool textured = true)
        : this(ShaderSource.Vertex(lit && reach != FogReach.Covered), reach switch
        {
            FogReach.Clear => ShaderSource.ClearFragment(textured),
            FogReach.Covered => ShaderSource.FoggedFragment,
            _ => ShaderSource.Fragment(textured),
        }, Label(lit, textured, reach))
    {
    }

    static string Label(bool lit, bool textured, FogReach? reach) =>
        $"{(lit ? "lit" : "unlit")}{(textured ? "" : " plain")}{(reach is { } r ? " " + r.ToString().ToLowerInvariant() : "")}";

    /// <summary>A surface shader from other sources with the same uniforms (the bench keeps older ones to compare against).</summary>
    internal SurfaceShader(string vertex, string fragment, string label)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException($"The {label} surface shader did not compile; see the raylib log above.");
        baseColorLoc = Loc("baseColor");
        emissionLoc = Loc("emission");
        opaqueLoc = Loc("opaque");
        ambientSky = Loc("ambientSky");
        ambientEquator = Loc("ambientEquator");
        ambientGround = Loc("ambientGround");
        lightDirection = Loc("lightDirection");
        lightColor = Loc("lightColor");
        cameraPosition = Loc("cameraPosition");
        fogColor = Loc("fogColor");
        fogEncoded = Loc("fogEncoded");
        fogRange = Loc("fogRange");
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Per-frame values: ambient, light, camera, fog.</summary>
    public void SetFrame(RenderSettings settings, Vector3 lightDir, Vector3 lightRgb, Vector3 camera)
    {
        Set(ambientSky, Gamma.Linear(settings.AmbientSky));
        Set(ambientEquator, Gamma.Linear(settings.AmbientEquator));
        Set(ambientGround, Gamma.Linear(settings.AmbientGround));
        Set(lightDirection, lightDir);
        Set(lightColor, lightRgb);
        Set(cameraPosition, camera);
        var fog = Gamma.Linear(settings.FogColor);
        Set(fogColor, fog);
        // Encoded again as the shader would: the colour of a surface past the fog's end.
        Set(fogEncoded, new Vector3(MathF.Pow(fog.X, 1f / 2.2f), MathF.Pow(fog.Y, 1f / 2.2f), MathF.Pow(fog.Z, 1f / 2.2f)));
        Set(fogRange, new Vector3(settings.FogStart, settings.FogEnd, settings.Fog ? 1f : 0f));
    }

    /// <summary>Draws a GPU mesh with an engine material; <paramref name="tint"/> multiplies the material colour.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, Material source, Texture2D texture, Color tint, in Matrix4x4 world, bool forceOpaque)
    {
        var c = source.Color * tint;
        Set(baseColorLoc, Gamma.LinearWithAlpha(c));
        Set(emissionLoc, Gamma.Linear(source.Emission));
        Raylib.SetShaderValue(Shader, opaqueLoc, forceOpaque || (!source.Transparent && tint.A >= 1f) ? 1f : 0f, ShaderUniformDataType.Float);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        // raylib's matrices are the transpose of System.Numerics'.
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(world));
    }

    void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    void Set(int loc, Vector4 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        // Free only the maps: unloading the material would also unload the shader, which is ours.
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
