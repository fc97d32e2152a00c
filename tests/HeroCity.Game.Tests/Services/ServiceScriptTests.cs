using HeroCity.Content;
using HeroCity.Game.Tests.Scripts;

namespace HeroCity.Game.Tests.Services;

/// <summary>The ad placements played from outside, as a player clicks them on the AdsTest screen.</summary>
public sealed class ServiceScriptTests
{
    [Fact]
    public void AdsScript_RunsToItsEnd()
    {
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "adstest", "ads.txt"));
        Assert.Null(InputScriptRunTests.Play(script, out _, scene: SceneNames.AdsTest));
    }
}
