using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Content.Menus;
using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>The city behind the menus, seen from above the plaza, and the hero stage on the plaza.</summary>
public static class MenuBackdrop
{
    public static HeroStage Build(Scene scene)
    {
        var city = CityBuilder.Build(scene);
        CityLighting.Apply(scene, EnvironmentMode.Day);
        var plaza = city.Plaza.Center;
        StageFactory.MainCamera(scene, plaza + new Vector3(-46, 30, -58), plaza + new Vector3(10, 6, 20), 55f).FarClip = 900f;
        // Off the fountain, on the plaza's open paving.
        return HeroStage.Build(scene, plaza + new Vector3(0, 0, -14.5f));
    }
}
