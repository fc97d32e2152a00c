/*
 * Tests cars that follow fixed point lists: their timed release by TrafficManager, and the holding
 * and resuming done by CollisionControl on cars from TrafficFixture. A held car shows as a paused
 * WaypointMover, and it starts again five seconds after the obstacle leaves its trigger. The
 * checks therefore sit just before and just after such moments, and adding up the RunFor calls
 * gives the time at which each one is made.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.City;
using HeroCity.Kits.Waypoints;

namespace HeroCity.Game.Tests.City;

public sealed class PathTrafficTests
{
    [Fact]
    public void Sets_ReleaseOneCarEveryFiveSeconds_SideBySide_AndSpinTyresOfCarsNotYetOut()
    {
        var host = new HeadlessHost();
        var cars = new List<SceneObject>();
        SceneObject? waitingTyre = null;
        host.Build(s =>
        {
            var full = s.CreateObject("SetA");
            var other = s.CreateObject("SetB");
            var empty = s.CreateObject("SetC");
            for (int i = 0; i < 4; i++)
            {
                // Cars 0 to 2 go to the first set and car 3 to the second, so the sets can be seen
                // to count separately.
                var set = i < 3 ? full : other;
                var car = TrafficFixture.Car(s, $"Car{i}", new Vector3(i * 10, 0, 0), parent: set.Transform);
                car.AddComponent<WaypointMover>(m =>
                {
                    m.Points = new List<Vector3> { car.Transform.Position, car.Transform.Position + new Vector3(0, 0, 50) };
                    // Mover and car both start switched off, and a release has to turn on both.
                    m.Enabled = false;
                });
                var tyre = car.CreateChild("Tyre");
                if (i == 2)
                    waitingTyre = tyre;
                car.SetActive(false);
                cars.Add(car);
            }
            // The last two entries are a set without cars and a null, which must not stop the
            // other sets from running.
            s.CreateObject("Traffic").AddComponent<TrafficManager>(t => t.trafficSet = new Transform?[] { full.Transform, other.Transform, empty.Transform, null });
        });

        // A car counts as out only when it is active and its mover is enabled.
        bool[] Out() => cars.Select(c => c.ActiveSelf && c.GetComponent<WaypointMover>()!.Enabled).ToArray();
        host.RunFor(4.9f);
        Assert.Equal(new[] { false, false, false, false }, Out());
        // This tyre belongs to car 2, which is released last and is still inactive here, yet it
        // must already have turned.
        Assert.NotEqual(Quaternion.Identity, waitingTyre!.Transform.LocalRotation);
        host.RunFor(0.2f);
        // At 5.1 seconds the first car of each set is out; the first set's others follow at about
        // 10 and 15.
        Assert.Equal(new[] { true, false, false, true }, Out());
        host.RunFor(5f);
        Assert.Equal(new[] { true, true, false, true }, Out());
        host.RunFor(5f);
        Assert.Equal(new[] { true, true, true, true }, Out());
        // The message counts from one, so set 3 is the empty one at index 2.
        Assert.True(host.Runtime.Log.Capture.Contains("traffic set 3 is empty"));
    }

    /// <summary>A car driving toward the hero, 12 m up the road, run until the car is held.</summary>
    static (HeadlessHost, WaypointMover, SceneObject) HeldCar()
    {
        var host = new HeadlessHost();
        WaypointMover car = null!;
        SceneObject hero = null!;
        host.Build(s =>
        {
            car = TrafficFixture.PathCar(s, "Car", Vector3.Zero, new Vector3(0, 0, 60));
            hero = TrafficFixture.Walker(s, new Vector3(0, 0, 12));
        });
        // The trigger touches the hero's box when the car is at 12 - 0.3 - 3.25 = 8.45, about 2.1
        // seconds in at speed 4, so three seconds are enough.
        host.RunFor(3f);
        return (host, car, hero);
    }

    [Fact]
    public void HeroInTheWay_HoldsTheCar_UntilFiveSecondsAfterItLeaves()
    {
        var (host, car, hero) = HeldCar();
        Assert.True(car.IsPaused);
        var held = car.Transform.Position;
        Assert.InRange(held.Z, 5f, 9f);

        host.RunFor(3f);
        Assert.Equal(held, car.Transform.Position);

        // Moving the hero sideways ends the contact and starts the wait: still held at 4.8
        // seconds, driving by 5.2.
        hero.Transform.Position = new Vector3(20, 0, 12);
        host.RunFor(4.8f);
        Assert.Equal(held, car.Transform.Position);
        host.RunFor(0.4f);
        Assert.False(car.IsPaused);
        Assert.True(car.Transform.Position.Z > held.Z);
    }

    [Fact]
    public void ResumeAfterAnExit_IsNotCancelledByALaterEntry()
    {
        var (host, car, hero) = HeldCar();
        var inFront = hero.Transform.Position;
        // Leaving starts the five-second wait at time zero of this test's count.
        hero.Transform.Position = new Vector3(20, 0, 12);
        host.RunFor(2f);
        // The hero is back after two seconds, while that wait is still running.
        hero.Transform.Position = inFront;
        host.RunFor(2f);
        Assert.True(car.IsPaused);
        // This brings the count to 5.2 seconds. The car resumes with the hero still in front of
        // it, so a new entry neither cancels nor restarts the wait.
        host.RunFor(1.2f);
        Assert.False(car.IsPaused);
    }

    [Fact]
    public void ACarBehindAHeldCar_Queues_ThenBothDriveOn()
    {
        var host = new HeadlessHost();
        WaypointMover front = null!, back = null!;
        SceneObject hero = null!;
        host.Build(s =>
        {
            front = TrafficFixture.PathCar(s, "Front", new Vector3(0, 0, 0), new Vector3(0, 0, 80));
            // It starts 14 units behind and drives faster, so it reaches the front car once that
            // is held.
            back = TrafficFixture.PathCar(s, "Back", new Vector3(0, 0, -14), new Vector3(0, 0, 80), speed: 6f);
            hero = TrafficFixture.Walker(s, new Vector3(0, 0, 12));
        });
        host.RunFor(8f);
        Assert.True(front.IsPaused && back.IsPaused);
        Assert.True(front.Transform.Position.Z - back.Transform.Position.Z > 3f, "stopped behind, not inside it");

        hero.Transform.Position = new Vector3(20, 0, 12);
        // Covers only the front car's wait. The one behind is still touching it until it pulls
        // away, so its own wait begins later and gets eight more seconds.
        host.RunFor(5.3f);
        Assert.False(front.IsPaused);
        host.RunFor(8f);
        Assert.False(back.IsPaused);
        Assert.True(back.Transform.Position.Z > 20f);
    }

    [Fact]
    public void AFasterCarCatchingUp_IsHeldBehind_AndNeverHoldsTheCarInFront()
    {
        var host = new HeadlessHost();
        WaypointMover front = null!, back = null!;
        host.Build(s =>
        {
            front = TrafficFixture.PathCar(s, "Front", new Vector3(0, 0, 0), new Vector3(0, 0, 200), speed: 3f);
            // The gap of 12 shrinks by 3 units a second, so contact comes after a little over two
            // seconds of the eight.
            back = TrafficFixture.PathCar(s, "Back", new Vector3(0, 0, -12), new Vector3(0, 0, 200), speed: 6f);
        });
        bool frontHeld = false, backHeld = false;
        for (int f = 0; f < 60 * 8; f++)
        {
            host.Frame();
            // Both results are gathered over all frames, because a car may be paused and released
            // again before the run ends.
            frontHeld |= front.IsPaused;
            backHeld |= back.IsPaused;
        }
        Assert.False(frontHeld);
        Assert.True(backHeld);
        Assert.True(front.Transform.Position.Z - back.Transform.Position.Z > 4f);
    }
}
