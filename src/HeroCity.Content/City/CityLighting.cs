using System.Numerics;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>Puts an environment mode into a scene: the sky, the ambient colours, fog, the one directional light and the street lamps.</summary>
public static class CityLighting
{
    public const string SunName = "Sun";

    /// <summary>Applies mode number <paramref name="mode"/>; a number that is no mode is logged and Day is used.</summary>
    public static Light Apply(Scene scene, int mode)
    {
        if (!Enum.IsDefined(typeof(EnvironmentMode), mode))
        {
            GameLog.Warning($"Environment mode {mode} is not one of 0 (Day) to 3 (Storm); using Day.");
            mode = (int)EnvironmentMode.Day;
        }
        return Apply(scene, (EnvironmentMode)mode);
    }

    /// <summary>Applies <paramref name="mode"/>; calling it again switches mode, reusing the scene's light.</summary>
    public static Light Apply(Scene scene, EnvironmentMode mode)
    {
        var env = CityEnvironments.All[(int)mode];
        var rs = scene.RenderSettings;
        rs.Sky = new SkyMaterial("Sky" + mode, env.SkyTop, env.SkyHorizon, env.SkyBottom);
        rs.AmbientSky = env.AmbientSky;
        rs.AmbientEquator = env.AmbientEquator;
        rs.AmbientGround = env.AmbientGround;
        rs.Fog = env.Fog;
        rs.FogColor = env.FogColor;
        rs.FogStart = env.FogStart;
        rs.FogEnd = env.FogEnd;

        var sun = scene.FindByName(SunName) ?? scene.CreateObject(SunName);
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(env.LightPitch, env.LightYaw, 0);
        var light = sun.GetComponent<Light>() ?? sun.AddComponent<Light>();
        light.Color = env.LightColor;
        light.Intensity = env.LightIntensity;

        // The lamp heads share one material, so this lights every lamp in the city.
        CityMaterials.LampGlass.Emission = env.StreetLightsOn ? WorldPalette.LampGlow : Color.Black;
        return light;
    }

    /// <summary>The way the light of <paramref name="mode"/> shines.</summary>
    public static Vector3 LightDirection(EnvironmentMode mode)
    {
        var env = CityEnvironments.All[(int)mode];
        return Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(env.LightPitch, env.LightYaw, 0));
    }
}
