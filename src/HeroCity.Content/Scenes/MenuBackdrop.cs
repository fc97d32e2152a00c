using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Content.Menus;
using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>The city behind the menus, seen from above the plaza; the hero stage stands on the plaza.</summary>
public static class MenuBackdrop
{
    /// <summary>Off the fountain, on the plaza's open paving.</summary>
    static readonly Vector3 StageOffset = new(0, 0, -14.5f);

    /// <summary>The city, its daylight and the menu camera; returns the plaza's centre.</summary>
    public static Vector3 Build(Scene scene)
    {
        var city = CityBuilder.Build(scene);
        CityLighting.Apply(scene, EnvironmentMode.Day);
        var plaza = city.Plaza.Center;
        StageFactory.MainCamera(scene, plaza + new Vector3(-46, 30, -58), plaza + new Vector3(10, 6, 20), 55f).FarClip = 900f;
        return plaza;
    }

    /// <summary>The backdrop with the hero-selection stage on the plaza.</summary>
    public static HeroStage BuildWithStage(Scene scene) => HeroStage.Build(scene, Build(scene) + StageOffset);
}
