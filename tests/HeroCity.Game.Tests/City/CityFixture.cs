using HeroCity.Content.City;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.City;

/// <summary>Builds the city in a live headless scene.</summary>
static class CityFixture
{
    public static (HeadlessHost Host, Scene Scene, CityLayout Layout) Build(CityOptions? options = null)
    {
        var host = new HeadlessHost();
        CityLayout? layout = null;
        var scene = host.Build(s => layout = CityBuilder.Build(s, options));
        return (host, scene, layout!);
    }

    public static float LotHalf => CityTuning.LotSize * 0.5f;

    /// <summary>True when the box lies, on the ground plane, inside the buildable lot of some block.</summary>
    public static bool InsideSomeLot(Aabb b, CityLayout layout, float tolerance = 0.01f) =>
        layout.Blocks.Any(block =>
            b.Min.X >= block.Center.X - LotHalf - tolerance && b.Max.X <= block.Center.X + LotHalf + tolerance &&
            b.Min.Z >= block.Center.Z - LotHalf - tolerance && b.Max.Z <= block.Center.Z + LotHalf + tolerance);
}
