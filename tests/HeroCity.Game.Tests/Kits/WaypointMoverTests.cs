/*
 * Drives a WaypointMover along a path with one corner and checks pausing, enabling, turning,
 * looping and finishing. Car places it on the first of three points, with two legs of 10 m at 6
 * m/s, so each leg takes about 1.67 s. Expected positions are speed times the seconds run while
 * the mover was neither paused nor disabled.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Waypoints;

namespace HeroCity.Game.Tests.Kits;

public sealed class WaypointMoverTests
{
    static (HeadlessHost host, WaypointMover mover) Car(bool loop = true, bool enabled = true)
    {
        var host = new HeadlessHost();
        WaypointMover mover = null!;
        host.Build(s => mover = s.CreateObject("car").AddComponent<WaypointMover>(m =>
        {
            m.Points = new List<Vector3> { new(0, 0, 0), new(10, 0, 0), new(10, 0, 10) };
            m.Speed = 6f;
            m.Loop = loop;
            m.Enabled = enabled;
        }));
        return (host, mover);
    }

    [Fact]
    public void PauseZero_HoldsUntilResume_ThenGoesOn()
    {
        var (host, mover) = Car();
        host.RunFor(0.5f);
        // Zero means a pause without a time limit, not a pause that ends at once; only Resume ends
        // it.
        mover.Pause(0);
        var held = mover.Transform.Position;
        host.RunFor(10f);
        Assert.True(mover.IsPaused);
        Assert.Equal(held, mover.Transform.Position);

        mover.Resume();
        host.RunFor(0.5f);
        Assert.False(mover.IsPaused);
        // The car was held near x = 3 and moves 3 m more, which keeps it on the first leg, where x
        // alone measures the distance.
        Assert.Equal(held.X + 3f, mover.Transform.Position.X, 3);
    }

    [Fact]
    public void TimedPause_ResumesByItself()
    {
        var (host, mover) = Car();
        mover.Pause(1f);
        host.RunFor(0.9f);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        host.RunFor(0.6f);
        Assert.False(mover.IsPaused);
        // About 0.5 s of driving follows the one-second pause, roughly 3 m, so the bound of 0.5 m
        // is loose on purpose about the exact frame of the restart.
        Assert.True(mover.Transform.Position.X > 0.5f);
    }

    [Fact]
    public void DisabledMover_StaysUntilEnabled()
    {
        var (host, mover) = Car(enabled: false);
        host.RunFor(1f);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        mover.Enabled = true;
        host.RunFor(1f);
        // One second of travel gives 6 m; the second spent disabled is not made up.
        Assert.Equal(6f, mover.Transform.Position.X, 3);
    }

    [Fact]
    public void Path_TurnsTheCorner_FacesAlongIt_AndLoopsOrStops()
    {
        var (host, mover) = Car();
        // 10 m along x, then 5 m toward +z: past the corner, and given time to turn.
        host.RunFor(2.5f);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 5), mover.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Dot(mover.Transform.Forward, Vector3.UnitZ) > 0.99f);
        // The last point is reached at 3.3 s; from there it heads back to the first.
        host.RunFor(2f);
        // After 4.5 s the car has covered 27 m: 20 to the last point and 7 of the 14.1 m back, so
        // it is still heading for index 0.
        Assert.Equal(0, mover.TargetIndex);

        var (host2, once) = Car(loop: false);
        bool finished = false;
        // The handler is attached before any frame runs, so the event cannot be missed; the 20 m
        // path ends well within the 10 s.
        once.Finished += _ => finished = true;
        host2.RunFor(10f);
        Assert.True(finished && once.IsFinished);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 10), once.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void EmptyPath_LogsOnceAndStays()
    {
        var host = new HeadlessHost();
        // Points is left unset, and the second of frames that follows would repeat the message if
        // it were logged per frame.
        host.Build(s => s.CreateObject("car").AddComponent<WaypointMover>());
        host.RunFor(1f);
        Assert.Equal(1, host.Runtime.Log.Capture.Count("WaypointMover on 'car' has no points"));
    }
}
