/*
 * Drives the end of a mission on the miniature scene from MissionFixture: completion, failure, the
 * buttons on the pause and result screens, quitting, and the camera lock request. Each test starts
 * a fixture with a stored level, calls the manager or the UI directly, then steps the host where
 * delayed work or a scene load has to happen. Results are read from panels, Time.Scale and the
 * preferences, where "levelno" holds the current level and "totallevels" the highest one reached.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.State;

public sealed class LevelOutcomeTests
{
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(1, true)]
    public void Completed_ShowsSuccessAndAdvancesLevelOnceEvenWhenCalledTwice(int levelNo, bool rateUs)
    {
        // Level 8 has no cut scene, so play is open at once. The row's number then replaces 8 in
        // the preferences only, and completion must advance that stored value: 4 becomes 5.
        var f = MissionFixture.Start(8);
        f.Prefs.SetInt("levelno", levelNo);
        // Level 8 opens with the objective panel holding the countdown, so the panel is dismissed
        // before the level is completed.
        f.Ui.skipObjective();

        f.Manager.levelCompletee();
        f.Host.Frame();
        // The repeat comes a frame later, while the success screen is still pending. If it
        // counted, "levelno" would end two higher instead of one.
        f.Manager.levelCompletee();
        Assert.False(f.Manager.isShoot);
        Assert.False(f.Manager.isStopTime);
        Assert.False(f.Panel("pauseBtn").ActiveSelf);
        Assert.False(f.Panel("timerPanal").ActiveSelf);
        Assert.False(f.Marker.ActiveSelf);

        // The level goes on for 2.5 s before the screen.
        f.Host.RunFor(2.4f);
        Assert.False(f.Panel("successPanel").ActiveSelf);
        Assert.Equal(1f, Time.Scale);

        // Together with the 2.4 s above this makes 2.9 s, safely past the 2.5 s delay.
        f.Host.RunFor(0.5f);
        Assert.True(f.Panel("successPanel").ActiveSelf);
        Assert.Equal(rateUs, f.Panel("rateUsPanel").ActiveSelf);
        Assert.Equal(levelNo + 1, f.Prefs.GetInt("levelno"));
        Assert.Equal(levelNo + 1, f.Prefs.GetInt("totallevels"));
        // The scale drops to a tiny positive number, not to zero, so code that tests for a scale
        // of exactly 0 would not see this state.
        Assert.Equal(0.000001f, Time.Scale);
    }

    [Fact]
    public void Completed_KeepsAHigherTotal()
    {
        var f = MissionFixture.Start(3);
        f.Prefs.SetInt("totallevels", 9);
        f.Manager.levelCompletee();
        f.Host.RunFor(3);
        // Finishing level 3 stores 4 as the current level, but "totallevels" only rises, so the 9
        // stays.
        Assert.Equal(4, f.Prefs.GetInt("levelno"));
        Assert.Equal(9, f.Prefs.GetInt("totallevels"));
    }

    [Fact]
    public void Completed_WithoutASuccessScreen_StillAdvancesOnceAndSaysWhy()
    {
        var f = MissionFixture.Start(5);
        f.Ui.successPanel = null;
        f.Manager.levelCompletee();
        f.Manager.levelCompletee();
        f.Host.RunFor(3);
        // The level advances from 5 to 6 although there is no panel to show, and two calls still
        // give one step and one log line.
        Assert.Equal(6, f.Prefs.GetInt("levelno"));
        Assert.Equal(1, f.Log.Count("successPanel is not set"));
    }

    [Fact]
    public void Replay_TakesLevelBackAndReloadsTheMissions()
    {
        var f = MissionFixture.Start(3);
        f.Manager.levelCompletee();
        f.Host.RunFor(3);
        Assert.Equal(4, f.Prefs.GetInt("levelno"));

        // Completion has already stored 4, so the restart must step back to 3 before it reloads
        // build position 1, or the player would replay the wrong level.
        f.Ui.levelCompRestart();
        f.Host.Frame();
        Assert.Equal(3, f.Prefs.GetInt("levelno"));
        Assert.Equal(1, f.Host.Scene.BuildPosition);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Next_MarksLevelSelectionAndGoesHomeWithLevelAdvanced()
    {
        var f = MissionFixture.Start(3);
        f.Manager.levelCompletee();
        f.Host.RunFor(3);

        f.Ui.next();
        // The new scene is in place only after a frame, so the position is read after this step.
        f.Host.Frame();
        Assert.Equal(1, f.Prefs.GetInt("levelselection"));
        Assert.Equal(4, f.Prefs.GetInt("levelno"));
        Assert.Equal(0, f.Host.Scene.BuildPosition);
        Assert.Equal(1f, Time.Scale);
    }

    [Theory]
    [InlineData(nameof(GamePlayUI.pauseRestart), 1)]
    [InlineData(nameof(GamePlayUI.levelFailRestart), 1)]
    [InlineData(nameof(GamePlayUI.pauseMainMenu), 0)]
    [InlineData(nameof(GamePlayUI.levelEndMainMenu), 0)]
    public void ScreenButtons_LoadTheirBuildPositionAtNormalSpeed(string operation, int buildPosition)
    {
        var f = MissionFixture.Start(3);
        // Each button is pressed from the paused state. Whichever scene it loads, time must run at
        // 1 again and the stored level must stay 3, since no level was completed.
        f.Ui.pause();
        Operations.Call(f.Ui, operation, null);
        f.Host.Frame();
        Assert.Equal(buildPosition, f.Host.Scene.BuildPosition);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(3, f.Prefs.GetInt("levelno"));
    }

    [Fact]
    public void SecondFail_ChangesNothing()
    {
        var f = MissionFixture.Start(8);
        f.Manager.levelFail();
        // Undoes the visible effects of the first failure by resuming and showing the pause button
        // again. If the second failure did anything, the button would be hidden or the scale would
        // change.
        f.Ui.resume();
        f.Panel("pauseBtn").SetActive(true);
        f.Manager.levelFail();
        Assert.True(f.Panel("pauseBtn").ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Quit_ClearsTheAamdaFlag()
    {
        var f = MissionFixture.Start(3);
        f.Prefs.SetInt("AAMDA", 5);
        f.Host.Runtime.Quit();
        Assert.Equal(0, f.Prefs.GetInt("AAMDA"));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void LockCamera_AsksForALockUnlessAlreadyOnTheSameEnemy(bool lockedOn, bool newEnemy, bool expectRequest)
    {
        var f = MissionFixture.Start(8);
        var enemy = f.Host.Scene.CreateObject("Enemy1");
        f.Manager.customLocking(enemy);
        // The same enemy is picked twice, so the last two picks agree. With newEnemy a different
        // one comes last, which is why the third row expects a request even though a lock is
        // already on.
        f.Manager.customLocking(enemy);
        if (newEnemy)
            f.Manager.customLocking(f.Host.Scene.CreateObject("Enemy2"));
        // The flag is static, so it is cleared here to leave lockCmaera as the only call that can
        // set it before the assert.
        GamePlaymanager.isLockTarget = false;
        var lockOn = f.Host.Scene.CreateObject("LockOn").AddComponent<HeroLockOn>();
        if (lockedOn)
            lockOn.TurnOn();
        f.Manager.lockCmaera();
        Assert.Equal(expectRequest, GamePlaymanager.isLockTarget);
    }
}
