/*
 * Checks that applying a lighting mode to a freshly built city copies that mode's preset into the
 * scene's render settings, its one light and the lamp glass. Each test applies one mode and then
 * another to the same scene, so leftovers from the first call would show. Enum values and plain
 * numbers are both accepted, and a bad number falls back to day.
 */
using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.City;

public sealed class CityLightingTests
{
    public static TheoryData<EnvironmentMode> Modes => new(Enum.GetValues<EnvironmentMode>());

    [Theory]
    [MemberData(nameof(Modes))]
    public void EachMode_SetsTheSkyAmbientFogAndOneLightFromItsPreset(EnvironmentMode mode)
    {
        var (_, scene, _) = CityFixture.Build();
        // A first call puts a light in the scene, so the single-light check below proves that the
        // second call does not add another.
        CityLighting.Apply(scene, EnvironmentMode.Day);
        var light = CityLighting.Apply(scene, mode);
        // The enum's number is the index into the presets, so the two must stay in the same order;
        // the next assertion catches a mismatch.
        var env = CityEnvironments.All[(int)mode];
        Assert.Equal(mode, env.Mode);
        var rs = scene.RenderSettings;
        Assert.Equal((env.SkyTop, env.SkyHorizon, env.SkyBottom), (rs.Sky.Top, rs.Sky.Horizon, rs.Sky.Bottom));
        Assert.Equal((env.AmbientSky, env.AmbientEquator, env.AmbientGround), (rs.AmbientSky, rs.AmbientEquator, rs.AmbientGround));
        Assert.Equal((env.Fog, env.FogColor, env.FogStart, env.FogEnd), (rs.Fog, rs.FogColor, rs.FogStart, rs.FogEnd));
        Assert.Equal((env.LightColor, env.LightIntensity), (light.Color, light.Intensity));
        Assert.Single(scene.Objects.SelectMany(o => o.GetComponents<Light>()));
        Assert.True(light.Transform.Forward.Y < -0.1f, "the light shines down onto the city");
        Assert.True(Vector3.Distance(CityLighting.LightDirection(mode), light.Transform.Forward) < 1e-4f);
        Assert.Equal(env.StreetLightsOn, CityMaterials.LampGlass.Emission != Color.Black);
    }

    [Fact]
    public void NightLightsTheLamps_AndDayPutsThemOut()
    {
        var (_, scene, layout) = CityFixture.Build();
        CityLighting.Apply(scene, EnvironmentMode.Night);
        var head = layout.StreetLamps[0].FindChild("Head")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(WorldPalette.LampGlow, head.Material!.Emission);
        CityLighting.Apply(scene, EnvironmentMode.Day);
        // Read through the same renderer as before, so the change must reach a lamp that already
        // stands in the scene.
        Assert.Equal(Color.Black, head.Material.Emission);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void AModeNumberOutOfRange_IsLogged_AndDayIsUsed(int mode)
    {
        var (host, scene, _) = CityFixture.Build();
        // Starting from storm means the day values found below come from the fallback, not from an
        // earlier state.
        CityLighting.Apply(scene, EnvironmentMode.Storm);
        var light = CityLighting.Apply(scene, mode);
        Assert.Contains(host.Runtime.Log.Capture.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"Environment mode {mode}"));
        Assert.Equal(CityEnvironments.All[0].LightColor, light.Color);
        Assert.Equal(CityEnvironments.All[0].AmbientSky, scene.RenderSettings.AmbientSky);
    }
}
