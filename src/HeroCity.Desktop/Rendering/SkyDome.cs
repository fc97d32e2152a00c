using System.Numerics;
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// A sphere around the camera with a three-colour vertical gradient, drawn after the opaque world on the far plane
/// (its vertex shader puts it there) without writing depth, so only the pixels nothing else covers are shaded.
/// </summary>
internal sealed class SkyDome : IDisposable
{
    readonly Shader shader;
    readonly int top, horizon, bottom;
    readonly Raylib_cs.Mesh sphere;
    Raylib_cs.Material material;

    public SkyDome()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.SkyVertex, ShaderSource.SkyFragment);
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The sky shader did not compile; see the raylib log above.");
        top = Raylib.GetShaderLocation(shader, "topColor");
        horizon = Raylib.GetShaderLocation(shader, "horizonColor");
        bottom = Raylib.GetShaderLocation(shader, "bottomColor");
        // Its own fine sphere: the gradient is interpolated between its rings.
        // Owned here, not in the shared cache: the sky is drawn in every scene, so nothing may free it between them.
        var fine = HeroCity.Engine.Mesh.CreateSphere(24, 16);
        sphere = GpuMeshes.Upload(fine.Vertices, fine.Normals, fine.Uvs, fine.Colors, fine.Indices);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public void Draw(in ViewMatrices view, SkyMaterial sky)
    {
        Raylib.SetShaderValue(shader, top, Gamma.Linear(sky.Top), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizon, Gamma.Linear(sky.Horizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, bottom, Gamma.Linear(sky.Bottom), ShaderUniformDataType.Vec3);
        // Centred on the eye so it never comes closer; its size only has to clear the near plane.
        float diameter = view.Far;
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
        Raylib.UnloadMesh(sphere);
    }
}
