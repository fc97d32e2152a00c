using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>Scenes for looking at the city on its own.</summary>
public static class CityScenes
{
    /// <summary>The city in daylight, seen from eye height at the south end of the main street, looking up it.</summary>
    public static void BuildCityBlockDemo(Scene scene)
    {
        Sounds.SceneClips.AddHolder(scene);
        var layout = CityBuilder.Build(scene);
        CityLighting.Apply(scene, EnvironmentMode.Day);
        var street = layout.MainStreet;
        var eye = new Vector3(street.Center.X + CityTuning.LaneOffset, 1.7f, street.Entrance.Z + 6f);
        var camera = scene.CreateObject("MainCamera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = eye;
        camera.Transform.LookAt(eye + new Vector3(0, 0.04f, 1f));
        camera.AddComponent<Camera>(c => c.FarClip = 800f);
    }
}
