using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>The pieces every 3D scene needs: a main camera, a sun, sky and ambient colours.</summary>
public static class StageFactory
{
    public static Camera MainCamera(Scene scene, Vector3 position, Vector3 lookAt, float fov = 60f)
    {
        var o = scene.CreateObject("Main Camera");
        o.Tag = "MainCamera";
        o.Transform.Position = position;
        o.Transform.LookAt(lookAt);
        return o.AddComponent<Camera>(c => c.FieldOfView = fov);
    }

    public static Light Sun(Scene scene, Vector3 eulerDegrees, Color color, float intensity = 1f)
    {
        var o = scene.CreateObject("Sun");
        o.Transform.Rotation = MathUtil.FromEulerDegrees(eulerDegrees);
        return o.AddComponent<Light>(l =>
        {
            l.Color = color;
            l.Intensity = intensity;
        });
    }

    /// <summary>A clear day: blue sky, warm sun from the south-west.</summary>
    public static void Daylight(Scene scene)
    {
        var rs = scene.RenderSettings;
        rs.Sky = new SkyMaterial("Day", Color.Hex("#2F6FD6"), Color.Hex("#BFD8F2"), Color.Hex("#6E7A88"));
        rs.AmbientSky = Color.Hex("#8FA8CC");
        rs.AmbientEquator = Color.Hex("#7A7F88");
        rs.AmbientGround = Color.Hex("#4A4238");
        rs.Fog = true;
        rs.FogColor = Color.Hex("#BFD0E4");
        rs.FogStart = 120;
        rs.FogEnd = 520;
        Sun(scene, new Vector3(50, -35, 0), Color.Hex("#FFF1DA"), 1.05f);
    }

    public static SceneObject Box(Scene scene, string name, Vector3 centre, Vector3 size, Material material, bool isStatic = true, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.Position = centre;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Cube;
            r.Material = material;
            r.IsStatic = isStatic;
        });
        return o;
    }
}
