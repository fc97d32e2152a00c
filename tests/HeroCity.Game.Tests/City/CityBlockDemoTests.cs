/*
 * Builds the city block demo headless and checks that its main camera stands on a road at eye
 * height, looks north, has a light and leaves no error in the log.
 */
using HeroCity.Content.City;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.City;

public sealed class CityBlockDemoTests
{
    [Fact]
    public void TheDemo_LooksUpTheMainStreetFromEyeHeight_InDaylight()
    {
        var host = new HeadlessHost();
        host.Build(CityScenes.BuildCityBlockDemo, SceneNames.CityBlockDemo);
        host.Frames(3);
        var camera = Camera.Main;
        Assert.NotNull(camera);
        Assert.Equal("MainCamera", camera!.Owner.Tag);
        var p = camera.Transform.Position;
        Assert.True(CityGrid.IsOnRoad(p) && p.Y is > 1f and < 2.5f, $"camera at {p}");
        // North is +Z here; 0.99 allows about 8 degrees off it.
        Assert.True(camera.Transform.Forward.Z > 0.99f, "looking north up the street");
        Assert.NotNull(SceneObject.FindFirst<Light>());
        Assert.DoesNotContain(host.Runtime.Log.Capture.Lines, l => l.Level == LogLevel.Error);
    }
}
