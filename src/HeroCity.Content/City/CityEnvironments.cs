using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>The environment modes of the level selection, by their stored number.</summary>
public enum EnvironmentMode
{
    Day = 0,
    Dusk = 1,
    Night = 2,
    Storm = 3,
}

/// <summary>
/// Sky, ambient and light of one environment mode. The light's direction is the way it shines: <see cref="LightPitch"/>
/// degrees below the horizon, turned <see cref="LightYaw"/> degrees from +Z.
/// </summary>
public sealed record CityEnvironment(
    EnvironmentMode Mode,
    Color SkyTop,
    Color SkyHorizon,
    Color SkyBottom,
    Color AmbientSky,
    Color AmbientEquator,
    Color AmbientGround,
    Color LightColor,
    float LightIntensity,
    float LightPitch,
    float LightYaw,
    bool Fog,
    Color FogColor,
    float FogStart,
    float FogEnd,
    bool StreetLightsOn);

/// <summary>The four environment presets, indexed by mode number.</summary>
public static class CityEnvironments
{
    public static readonly IReadOnlyList<CityEnvironment> All = new[]
    {
        // Day: blue sky, warm sun high in the south-east.
        new CityEnvironment(EnvironmentMode.Day,
            Color.Hex("#3F74C9"), Color.Hex("#B9D4EE"), Color.Hex("#5E6266"),
            Color.Hex("#8FA8C8"), Color.Hex("#8A8A84"), Color.Hex("#4A4438"),
            Color.Hex("#FFF1D6"), 1.1f, 50f, -35f,
            true, Color.Hex("#B9CCE0"), 180f, 600f, false),
        // Dusk: orange horizon under violet, a low sun for long shadows, haze.
        new CityEnvironment(EnvironmentMode.Dusk,
            Color.Hex("#4B3A78"), Color.Hex("#F08A4B"), Color.Hex("#3A2E38"),
            Color.Hex("#7A6490"), Color.Hex("#B07A5A"), Color.Hex("#3A2C2A"),
            Color.Hex("#FFB070"), 0.85f, 12f, -70f,
            true, Color.Hex("#C98A70"), 90f, 420f, false),
        // Night: dark blue, a pale moon, street lights on.
        new CityEnvironment(EnvironmentMode.Night,
            Color.Hex("#070B1E"), Color.Hex("#1B2748"), Color.Hex("#0A0C12"),
            Color.Hex("#26304E"), Color.Hex("#1E222E"), Color.Hex("#121214"),
            Color.Hex("#A8B8E0"), 0.3f, 40f, 150f,
            true, Color.Hex("#141A2C"), 60f, 350f, true),
        // Storm: grey and dim, close fog; the rain and lightning are the scene's effect objects.
        new CityEnvironment(EnvironmentMode.Storm,
            Color.Hex("#4A5058"), Color.Hex("#7C848C"), Color.Hex("#3A3E42"),
            Color.Hex("#5C646E"), Color.Hex("#585C60"), Color.Hex("#2E3034"),
            Color.Hex("#B8C0CC"), 0.45f, 60f, -20f,
            true, Color.Hex("#6E767E"), 30f, 220f, true),
    };
}
