/*
 * Plays the game's own missions scene, loaded by RealMissions, instead of the miniature fixture.
 * The managers are reached through static instances that the scene fills, so the host must be
 * loaded before they are read. Each test steps the host to just before a deadline and then past
 * it, checking the state on both sides.
 */
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.State;

/// <summary>The real missions scene never leaves the player stuck: briefings hand over to a running clock, a fallen hero fails the level.</summary>
public sealed class MissionDeadEndTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void BriefingFlight_LeftToItsEnd_StartsTheCountdownAtOnce(int level)
    {
        var host = RealMissions.Load(level);
        var manager = GamePlaymanager._instance!;
        var ui = GamePlayUI._instance!;
        // Stops half a second before the flight ends; the 2.5 s below then reach two seconds past
        // its end without anyone pressing skip.
        host.RunFor(MissionTable.FlightSeconds - 0.5f);
        Assert.False(manager.isStopTime);
        Assert.True(LevelsManager._instance!.skipCutSceneButton!.ActiveSelf);

        host.RunFor(2.5f);

        Assert.True(manager.isStopTime, "the count-down should run once the flight ends");
        Assert.False(LevelsManager._instance!.skipCutSceneButton!.ActiveSelf);
        Assert.False(ui.objectivPanel!.ActiveSelf);
        Assert.NotEqual("", manager.Timer!.Text);
        Assert.True(LevelsManager._instance!.levels[level - 1]!.ActiveSelf);
    }

    [Fact]
    public void HeroDeath_OpensTheFailedScreenTwoSecondsLater_AndStopsShootersAndClock()
    {
        var host = RealMissions.Play(1);
        var manager = GamePlaymanager._instance!;
        var ui = GamePlayUI._instance!;
        host.RunFor(3f);
        Assert.True(manager.isStopTime);

        manager.character!.GetComponent<CharacterBase>()!.SetHealth(0);
        // The failed screen is due 2 s after the death, so the checks fall at 1.9 s and 2.1 s.
        // Shooting stays on until the screen opens.
        host.RunFor(1.9f);
        Assert.False(ui.failPanel!.ActiveSelf);
        Assert.True(manager.isShoot);

        host.RunFor(0.2f);
        Assert.True(ui.failPanel.ActiveSelf);
        Assert.False(manager.isShoot);
        Assert.False(manager.isStopTime);
        // The text is kept and compared three seconds later, which shows that the clock has really
        // stopped and not only that its flag was cleared.
        string shown = manager.Timer!.Text;
        host.RunFor(3f);
        Assert.Equal(shown, manager.Timer.Text);
    }
}
