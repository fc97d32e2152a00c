using HeroCity.Content;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Levels;

/// <summary>The level selection's controller and the missions manager share the scene's one set of play facts.</summary>
public sealed class PlayFactsTests
{
    [Fact]
    public void InTheLevelSelection_ArmedEnemiesHoldFire_TheMomentTheLevelIsDecided()
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        host.Load(SceneNames.Gameplay);
        host.Frame();
        var facts = GamePlaymanager._instance!;
        var controller = GamePlayManager.instance!;
        controller.StartLevelSettings();
        Assert.True(facts.isShoot);

        Assert.True(GamePlayManager.ClaimOutcome(LevelOutcome.Completed));

        // No frame between: an enemy updating next in this frame already holds fire.
        Assert.False(facts.isShoot, "the missions manager still lets enemies fire after the level was decided");
        Assert.Same(PlayState.Of(controller), facts.Play);
        Assert.Same(facts.character, PlayState.Current.character);
    }
}
