using System.Numerics;
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop.Rendering;

/// <summary>A large sphere around the camera with a three-colour vertical gradient, drawn first without depth.</summary>
internal sealed class SkyDome : IDisposable
{
    readonly Shader shader;
    readonly int top, horizon, bottom;
    readonly Raylib_cs.Mesh sphere;
    Raylib_cs.Material material;

    public SkyDome(GpuMeshes meshes)
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.SkyVertex, ShaderSource.SkyFragment);
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The sky shader did not compile; see the raylib log above.");
        top = Raylib.GetShaderLocation(shader, "topColor");
        horizon = Raylib.GetShaderLocation(shader, "horizonColor");
        bottom = Raylib.GetShaderLocation(shader, "bottomColor");
        sphere = meshes.Get(HeroCity.Engine.Mesh.Sphere);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public void Draw(in ViewMatrices view, SkyMaterial sky)
    {
        Raylib.SetShaderValue(shader, top, Gamma.Linear(sky.Top), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizon, Gamma.Linear(sky.Horizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, bottom, Gamma.Linear(sky.Bottom), ShaderUniformDataType.Vec3);
        // Inside the far plane (the unit sphere's radius is 0.5), centred on the eye so it never comes closer.
        float diameter = view.Far * 1.2f;
        var world = Matrix4x4.CreateScale(diameter) * Matrix4x4.CreateTranslation(view.Position);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(sphere, material, Matrix4x4.Transpose(world));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public unsafe void Dispose()
    {
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(shader);
    }
}
