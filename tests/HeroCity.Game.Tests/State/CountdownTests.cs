/*
 * Checks the mission countdown: its start values per level, its one-second ticks, the fail state
 * at zero, and how the objective and pause panels hold it. MissionFixture opens with the objective
 * panel up, and no tick runs until skipObjective closes it. Tests then advance frames and compare
 * the read-out with the manager's minutes and seconds.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.State;

public sealed class CountdownTests
{
    const int FramesPerSecond = 60;

    [Theory]
    [InlineData(1, 3f, 2f)]
    [InlineData(5, 4f, 30f)]
    [InlineData(10, 5f, 15f)]
    [InlineData(0, 7f, 9f)]
    [InlineData(11, 7f, 9f)]
    public void StartValues_ComeFromTheLevelOrStayAsDesigned(int levelNo, float minutes, float seconds)
    {
        var host = new HeadlessHost();
        host.Runtime.Prefs.SetInt("levelno", levelNo);
        GamePlaymanager m = null!;
        // The designer's 7:09 is set while the component is being added. Levels 1 to 10 replace
        // it; 0 and 11 keep it.
        host.Build(s => m = s.CreateObject("M").AddComponent<GamePlaymanager>(g =>
        {
            g.minutes = 7;
            g.seconds = 9;
        }));

        Assert.Equal((minutes, seconds), (m.minutes, m.seconds));
        Assert.Equal(levelNo, m.selectedLevel);
        Assert.True(m.isShoot);
    }

    [Fact]
    public void Level3_FailsOnThe181stRunningTick()
    {
        var f = MissionFixture.Start(8);
        f.Prefs.SetInt("levelno", 3);
        // 3:01 is 181 seconds, which gives the 181 ticks in the test's name.
        f.Manager.minutes = 3;
        f.Manager.seconds = 1;
        f.Ui.skipObjective();

        // The next tick is the first running one.
        f.Host.RunUntil(() => f.TimerText.Text != "", 1.1f);
        Assert.Equal("3:0", f.TimerText.Text);
        // The tick shows 3:0 and then at once stores it as 2 minutes and 60 seconds, so the fields
        // already differ from the read-out.
        Assert.Equal((2f, 60f), (f.Manager.minutes, f.Manager.seconds));

        // 180 seconds remain, and 179 more ticks leave 0:1. The level must not fail before the
        // tick that shows 0:0.
        f.Host.Frames(FramesPerSecond * 179);
        Assert.Equal("0:1", f.TimerText.Text);
        Assert.False(f.Panel("failPanel").ActiveSelf);

        f.Host.Frames(FramesPerSecond);
        Assert.Equal("0:0", f.TimerText.Text);
        Assert.True(f.Panel("failPanel").ActiveSelf);
        Assert.False(f.Panel("timerPanal").ActiveSelf);
        Assert.False(f.Panel("pauseBtn").ActiveSelf);
        Assert.False(f.Marker.ActiveSelf);
        Assert.False(f.Manager.isStopTime);
        Assert.False(f.Manager.isShoot);
        // Time is slowed almost to a stop, but the scale is not zero.
        Assert.Equal(0.000001f, Time.Scale);
    }

    [Fact]
    public void ReadOut_PassesMinutesColonZeroBeforeEachMinuteChange()
    {
        var f = MissionFixture.Start(8);
        f.Manager.minutes = 2;
        f.Manager.seconds = 2;
        f.Ui.skipObjective();
        var shown = new List<string>();
        // Six seconds give more than the five read-outs needed; Take(5) below drops the rest.
        for (int i = 0; i < FramesPerSecond * 6; i++)
        {
            f.Host.Frame();
            // Keeps a read-out only when it changes, so 60 equal frames become one entry.
            if (shown.Count == 0 || shown[^1] != f.TimerText.Text)
                shown.Add(f.TimerText.Text);
        }
        Assert.Equal(new[] { "2:1", "2:0", "1:59", "1:58", "1:57" }, shown.SkipWhile(t => t == "").Take(5));
    }

    [Fact]
    public void ObjectivePanel_HoldsTheCountdownUntilClosed()
    {
        var f = MissionFixture.Start(8);
        Assert.True(f.Panel("objectivPanel").ActiveSelf);
        f.Host.RunFor(5);
        Assert.Equal("", f.TimerText.Text);
        Assert.Equal((3f, 30f), (f.Manager.minutes, f.Manager.seconds));

        f.Ui.skipObjective();
        f.Host.RunFor(2);
        // Two seconds after closing, 30 has become 28; the five seconds spent behind the panel
        // cost nothing.
        Assert.Equal((3f, 28f), (f.Manager.minutes, f.Manager.seconds));
        Assert.True(f.Panel("timerPanal").ActiveSelf);
        Assert.True(f.Panel("timer").ActiveSelf);
        Assert.True(f.Panel("spirel").ActiveSelf);
        Assert.True(f.Panel("limitPanel").ActiveSelf);
        Assert.True(f.Marker.ActiveSelf);
    }

    [Fact]
    public void PauseForAMinute_LeavesTheReadOutWhereItWas()
    {
        var f = MissionFixture.Start(8);
        f.Ui.skipObjective();
        // Stops about halfway between two ticks, so the pause doesn't fall on a change of the
        // read-out.
        f.Host.RunFor(3.5f);
        string before = f.TimerText.Text;

        f.Ui.pause();
        f.Host.RunFor(60);
        Assert.Equal(before, f.TimerText.Text);
        Assert.True(f.Panel("pausePanel").ActiveSelf);
        Assert.False(f.Marker.ActiveSelf);

        f.Ui.resume();
        Assert.Equal(1f, Time.Scale);
        Assert.False(f.Panel("pausePanel").ActiveSelf);
        f.Host.RunFor(1);
        Assert.NotEqual(before, f.TimerText.Text);
    }
}
