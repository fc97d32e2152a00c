/*
 * Creates the basic objects scene builders start from: a tagged camera, a directed light, the day
 * setting and coloured boxes. Each method adds its objects straight to the scene it is given and
 * keeps no state, so a second call adds a second object.
 */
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
        // Aim depends on where the camera stands, so the position is set first.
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

    /// <summary>A clear day, the city's own daylight: blue sky, warm sun, light haze.</summary>
    public static void Daylight(Scene scene) => City.CityLighting.Apply(scene, City.EnvironmentMode.Day);

    /// <summary>
    /// The centre is the box's middle: a height of 0.5 at y -0.25 puts the top at 0. No collider is
    /// added, so a caller that needs one adds it to the returned object.
    /// </summary>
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
