/*
 * Checks what each kind of stored mission number does to the level group, hero, enemy limit,
 * controls and panels. Missions 1 to 4 open on a cut scene and are set up when its director's
 * cutSceneEnd is called, while 7 and 8 load without one. Numbers outside 1 to 10 set no mission
 * up. The tests start a MissionFixture, let simulated time pass, and compare the scene with the
 * fixture's known starting values, so a change to those values can alter what a test proves.
 */
using HeroCity.Engine;
using System.Numerics;

namespace HeroCity.Game.Tests.State;

public sealed class LevelSetupTests
{
    /// <summary>
    /// Mission 1 keeps the hero's starting 120 maximum and 90 health, while 2 and 3 set both to the
    /// same new figure. Only mission 2 of these turns the hero to its marker.
    /// </summary>
    [Theory]
    [InlineData(1, 1, MissionFixture.HeroStartMaxHealth, MissionFixture.HeroStartHealth, false)]
    [InlineData(2, 2, 150, 150f, true)]
    [InlineData(3, 3, 170, 170f, false)]
    public void CutSceneLevels_SetUpTheirRowWhenTheCutSceneEnds(int levelNo, int enemyLimit, int maxHealth, float health, bool takesRotation)
    {
        var f = MissionFixture.Start(levelNo);
        int entry = MissionFacts.CutSceneEntry(levelNo);
        Assert.True(f.CutScenes[entry].ActiveSelf);
        Assert.True(f.CutObj.ActiveSelf);
        Assert.True(f.SkipButton.ActiveSelf);
        Assert.True(f.Levels.cutFlag);
        Assert.False(f.LevelRoots[levelNo - 1].ActiveSelf);

        f.Host.RunFor(1);
        f.Cut.cutSceneEnd();

        var marker = f.Markers[levelNo - 1].Transform;
        Assert.Equal(enemyLimit, f.Levels.enemyLimit);
        Assert.Equal($"{enemyLimit}/", f.LimitText.Text);
        Assert.Equal((maxHealth, health), (f.HeroCharacter.maxHealth, f.HeroCharacter.CurrentHealth));
        Assert.Equal(marker.Position, f.Hero.Transform.Position);
        // Marker rotations are never the identity, so a turn taken by mistake shows up here.
        Assert.Equal(takesRotation ? marker.Rotation : Quaternion.Identity, f.Hero.Transform.Rotation);
        Assert.True(f.LevelRoots[levelNo - 1].ActiveSelf);
        // The fixture starts with all ten groups inactive, so this also catches a neighbouring
        // group being switched on.
        Assert.Single(f.LevelRoots, r => r.ActiveSelf);
        Assert.False(f.SkipButton.ActiveSelf);
    }

    [Fact]
    public void CutSceneEnd_StartsTheCountdownWithoutTheObjectivePanel()
    {
        var f = MissionFixture.Start(2);
        f.Host.RunFor(1);
        // A second into the cut scene the controls have been hidden; ending it must bring them
        // back.
        Assert.False(f.Stick.ActiveSelf);

        f.Cut.cutSceneEnd();
        f.Host.RunFor(2);

        Assert.True(f.Cut.isSkip);
        Assert.False(f.CutScenes[1].ActiveSelf);
        Assert.False(f.CutObj.ActiveSelf);
        Assert.True(f.Stick.ActiveSelf);
        Assert.True(f.PunchButton.ActiveSelf);
        Assert.True(f.Panel("spirel").ActiveSelf);
        Assert.False(f.Panel("objectivPanel").ActiveSelf);
        // Despite its name, isStopTime is true when the countdown has been let go, and the filled
        // timer text below agrees. The tests with a held countdown expect false.
        Assert.True(f.Manager.isStopTime);
        Assert.NotEqual("", f.TimerText.Text);
    }

    [Theory]
    [InlineData(8, 6, 270, false)]
    [InlineData(7, 5, 300, true)]
    public void LaterLevels_LoadAtOnceWithTheObjectivePanelHoldingTheCountdown(int levelNo, int enemyLimit, int health, bool takesRotation)
    {
        var f = MissionFixture.Start(levelNo);
        f.Host.RunFor(1);

        var marker = f.Markers[levelNo - 1].Transform;
        // The real missions scene keeps a cut scene for mission 7, yet here none may become active
        // when 7 is loaded.
        Assert.All(f.CutScenes, c => Assert.False(c.ActiveSelf));
        Assert.False(f.Levels.cutFlag);
        Assert.True(f.Stick.ActiveSelf);
        Assert.True(f.PunchButton.ActiveSelf);
        Assert.Equal(marker.Position, f.Hero.Transform.Position);
        Assert.Equal(takesRotation ? marker.Rotation : Quaternion.Identity, f.Hero.Transform.Rotation);
        Assert.Equal((health, (float)health), (f.HeroCharacter.maxHealth, f.HeroCharacter.CurrentHealth));
        Assert.Equal(enemyLimit, f.Levels.enemyLimit);
        Assert.Equal($"{enemyLimit}/", f.LimitText.Text);
        Assert.True(f.LevelRoots[levelNo - 1].ActiveSelf);
        Assert.True(f.Panel("objectivPanel").ActiveSelf);
        // The fixture starts timerPanal and the minimap marker active, so both must have been
        // switched off by the load. The objective panel goes the other way.
        Assert.False(f.Panel("timerPanal").ActiveSelf);
        Assert.False(f.Manager.isStopTime);
        Assert.False(f.Marker.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void NoLevelStored_ShowsSkipButtonNoCutSceneAndHidesControls(int levelNo)
    {
        var f = MissionFixture.Start(levelNo);
        Assert.True(f.SkipButton.ActiveSelf);
        Assert.True(f.Levels.cutFlag);
        Assert.False(f.CutObj.ActiveSelf);
        // The controls are hidden only after about half a second: still shown after the first
        // frame, gone by 0.6 seconds.
        Assert.True(f.Stick.ActiveSelf);

        f.Host.RunFor(0.6f);
        Assert.False(f.Stick.ActiveSelf);
        Assert.False(f.PunchButton.ActiveSelf);

        // Calling the load directly must leave the groups, limit and health alone and log the bad
        // number once.
        f.Levels.loadLevel();
        Assert.All(f.LevelRoots, r => Assert.False(r.ActiveSelf));
        Assert.Equal(0, f.Levels.enemyLimit);
        Assert.Equal(MissionFixture.HeroStartMaxHealth, f.HeroCharacter.maxHealth);
        Assert.Equal(1, f.Log.Count($"stored \"levelno\" is {levelNo}, not a mission from 1 to 10"));
    }

    [Fact]
    public void LevelAboveTen_HidesTheSkipButtonAndSetsNothingUp()
    {
        var f = MissionFixture.Start(11);
        f.Host.RunFor(1);
        Assert.False(f.SkipButton.ActiveSelf);
        Assert.False(f.Levels.cutFlag);
        Assert.All(f.LevelRoots, r => Assert.False(r.ActiveSelf));
        Assert.False(f.Panel("objectivPanel").ActiveSelf);
        Assert.Equal("", f.LimitText.Text);
        Assert.True(f.Stick.ActiveSelf);
        // Spawn markers start at x = 10, so a hero still at the origin was not placed at any of
        // them.
        Assert.Equal(Vector3.Zero, f.Hero.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CutSceneEndedBeforeHalfASecond_LeavesTheControlsShown(bool level4Scene)
    {
        var f = MissionFixture.Start(level4Scene ? 4 : 2);
        // 0.2 seconds is before the controls are due to be hidden. Ending the scene now must also
        // cancel that pending step, or the controls would vanish during the second that follows.
        // Both directors, the common one and mission 4's, have to keep this rule.
        f.Host.RunFor(0.2f);
        if (level4Scene)
            f.Lvl4.cutSceneEnd();
        else
            f.Cut.cutSceneEnd();

        f.Host.RunFor(1);
        Assert.True(f.Stick.ActiveSelf);
        Assert.True(f.PunchButton.ActiveSelf);
        Assert.False(f.CutObj.ActiveSelf);
    }

    [Fact]
    public void Level4Scene_LoadsTheLevelButLeavesTheCountdownHeld()
    {
        var f = MissionFixture.Start(4);
        var bang = f.Host.Scene.CreateObject("Bang");
        // Starts inactive so that the last assertion proves bigBang switched it on and cutSceneEnd
        // left it on.
        bang.SetActive(false);
        f.Lvl4.Bang = bang;
        f.Host.RunFor(1);
        f.Lvl4.bigBang();
        f.Lvl4.cutSceneEnd();
        f.Host.RunFor(2);

        Assert.True(f.LevelRoots[3].ActiveSelf);
        Assert.Equal("4/", f.LimitText.Text);
        Assert.False(f.CutScenes[3].ActiveSelf);
        // Mission 4's own director ends the scene without setting the common director's isSkip.
        // The level loads and the controls return, but neither the spirel panel nor the countdown
        // starts, unlike after cutscenManager's cutSceneEnd.
        Assert.False(f.Cut.isSkip);
        Assert.False(f.Manager.isStopTime);
        Assert.False(f.Panel("spirel").ActiveSelf);
        Assert.False(f.Panel("objectivPanel").ActiveSelf);
        Assert.True(f.Stick.ActiveSelf);
        Assert.True(bang.ActiveSelf);
    }

    [Fact]
    public void MissingDesignerReferences_AreLoggedOnceAndSkipped()
    {
        var f = MissionFixture.Start(8);
        // Mission 8 uses index 7, which is past the end of this three-entry array.
        f.Levels.levels = new SceneObject?[3];
        f.Levels.limitText = null;
        f.Levels.loadLevel();
        // The second load meets the same two gaps, and each may still appear only once in the log.
        f.Levels.loadLevel();
        Assert.Equal(1, f.Log.Count("levels has no entry 7"));
        Assert.Equal(1, f.Log.Count("limitText is not set"));
        Assert.Equal(6, f.Levels.enemyLimit);
    }
}
