/*
 * Drives traffic cars along waypoint loops in a headless host and checks where they go, what stops
 * them and when they start again. A car counts as driving when its agent and its wheels are both
 * enabled, so stopping has to switch off both. A static flag tells the cars that a character has
 * halted traffic; because it outlives a scene, it is checked alongside the cars themselves. The
 * last cases cover the wheel and a walker that follows a target.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.City;

namespace HeroCity.Game.Tests.City;

public sealed class NavTrafficTests
{
    static readonly Vector3[] Square = { new(0, 0, 0), new(0, 0, 30), new(30, 0, 30), new(30, 0, 0) };

    // A long straight loop: out along +Z and back a lane over.
    static readonly Vector3[] Straight = { new(0, 0, 0), new(0, 0, 100), new(6, 0, 100), new(6, 0, 0) };

    /// <summary>
    /// A car with no wheels would pass the second half, since All is true for an empty set.
    /// </summary>
    static bool Driving(NavMeshTrafficAI car) =>
        car.agent!.Enabled && car.Owner.GetComponentsInChildren<TrafficWheelRotation>().All(w => w.Enabled);

    [Fact]
    public void Loop_StartsAtTheSpawnPoint_AndDrivesThePointsInOrder_Round()
    {
        var host = new HeadlessHost();
        NavMeshTrafficAI car = null!;
        host.Build(s => car = TrafficFixture.NavCar(s, "Car", TrafficFixture.Loop(s, Square), spawn: 0));
        host.Frame();
        Assert.True(Vector3.Distance(Square[0], car.Transform.Position) < 0.05f);
        // The car is placed on point 0, so it already heads for point 1.
        Assert.Equal(1, car.nextWayPointIndex);
        Assert.Equal(Square[1], car.agent!.Destination);

        var seen = new List<int> { car.nextWayPointIndex };
        // Thirty seconds at 60 frames each, time enough to go round the square and begin a second
        // lap.
        for (int f = 0; f < 60 * 30; f++)
        {
            host.Frame();
            if (car.nextWayPointIndex != seen[^1])
            {
                seen.Add(car.nextWayPointIndex);
                // The entry before the last is the point just left, and the car must be within 3 m
                // of it. Index 4 is skipped because it is one past the end of the four points: the
                // car holds it briefly before wrapping to 0, and looking it up would throw.
                if (seen[^2] != 4)
                    Assert.True(Vector3.Distance(Square[seen[^2]], car.Transform.Position) <= 3.0f);
            }
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 0, 1, 2 }, seen.Take(7));
    }

    [Fact]
    public void HeroInFront_StopsTheCarAndItsWheels_TheCarBehindQueues_AndBothDriveOnWhenTheHeroLeaves()
    {
        var host = new HeadlessHost();
        NavMeshTrafficAI front = null!, back = null!;
        SceneObject hero = null!;
        host.Build(s =>
        {
            var loop = TrafficFixture.Loop(s, Straight);
            front = TrafficFixture.NavCar(s, "Front", loop, spawn: 0, speed: 4f);
            // The second car needs its own loop to start 20 m back on the same line. At 8 against
            // 4 it is the faster one, so it is sure to run up behind the first.
            var behind = TrafficFixture.Loop(s, new Vector3(0, 0, -20), new Vector3(0, 0, 100), new Vector3(6, 0, 100), new Vector3(6, 0, -20));
            back = TrafficFixture.NavCar(s, "Back", behind, spawn: 0, speed: 8f);
            hero = TrafficFixture.Walker(s, new Vector3(0, 0, 14));
        });
        host.RunFor(6f);
        Assert.False(Driving(front));
        Assert.True(NavMeshTrafficAI.isStopedByCharacter);
        var held = front.Transform.Position;
        // The hero stands at 14, so the front car halts between 2 and 6 m short of him.
        Assert.InRange(held.Z, 8f, 12f);
        Assert.False(Driving(back));
        Assert.InRange(front.Transform.Position.Z - back.Transform.Position.Z, 3f, 7f);

        var wheel = front.GetComponentInChildren<TrafficWheelRotation>()!.Transform;
        var still = wheel.LocalRotation;
        host.RunFor(1f);
        // Exact equality: a halted car may not creep, nor its wheels turn, for a whole second.
        Assert.Equal(held, front.Transform.Position);
        Assert.Equal(still, wheel.LocalRotation);

        hero.Transform.Position = new Vector3(-20, 0, 14);
        host.RunFor(0.1f);
        Assert.True(Driving(front));
        // Driving on resumes the leg that was interrupted, towards point 1, not the next point or
        // the start.
        Assert.Equal(Straight[1], front.agent!.Destination);
        Assert.NotEqual(still, wheel.LocalRotation);
        host.RunFor(3f);
        Assert.True(Driving(back));
        Assert.True(front.Transform.Position.Z > held.Z + 5f);
        Assert.True(back.Transform.Position.Z > held.Z - 3f);
    }

    [Fact]
    public void EnemyCar_DrivesThroughCharacters()
    {
        var host = new HeadlessHost();
        NavMeshTrafficAI car = null!;
        host.Build(s =>
        {
            // The tag makes the difference here. At 6 m/s the car could cover 24 m in four
            // seconds, so passing 16 puts it beyond the walker at 12, and the shared flag must not
            // have been raised on the way.
            car = TrafficFixture.NavCar(s, "Villain", TrafficFixture.Loop(s, Straight), spawn: 0, tag: "enemycar", speed: 6f);
            TrafficFixture.Walker(s, new Vector3(0, 0, 12));
        });
        host.RunFor(4f);
        Assert.True(Driving(car));
        Assert.True(car.Transform.Position.Z > 16f);
        Assert.False(NavMeshTrafficAI.isStopedByCharacter);
    }

    [Fact]
    public void ExitJustPastTheLastPoint_HeadsForPointZero()
    {
        var host = new HeadlessHost();
        NavMeshTrafficAI car = null!;
        SceneObject hero = null!;
        host.Build(s =>
        {
            car = TrafficFixture.NavCar(s, "Car", TrafficFixture.Loop(s, Straight), spawn: 0);
            // Standing 1 m from the spawn point, the companion halts the car at once, which shows
            // that its tag stops traffic as well.
            hero = TrafficFixture.Walker(s, new Vector3(0, 0, 1), tag: "CompanionAI");
        });
        host.RunFor(0.5f);
        Assert.False(Driving(car));
        // The trigger's exit comes in the physics step, before the frame's own step would wrap the index.
        car.nextWayPointIndex = Straight.Length;
        hero.Transform.Position = new Vector3(-30, 0, 0);
        host.Frame();
        Assert.True(Driving(car));
        // The index was 4, outside the array, when the car was released, so it must be treated as
        // 0 and not used as it stands.
        Assert.Equal(Straight[0], car.agent!.Destination);
    }

    [Fact]
    public void WheelTurns_OnlyWhileEnabled()
    {
        var host = new HeadlessHost();
        TrafficWheelRotation wheel = null!;
        host.Build(s => wheel = s.CreateObject("Wheel").AddComponent<TrafficWheelRotation>());
        host.RunFor(0.5f);
        var turned = wheel.Transform.Rotation;
        // A quaternion holds the sine of half the angle: half of 250 degrees is 125, giving about
        // 0.82. The absolute value is taken because the sign depends on the direction of turning.
        Assert.True(MathF.Abs(turned.X) > 0.5f, "about 250 degrees about x");
        wheel.Enabled = false;
        host.RunFor(0.5f);
        Assert.Equal(turned, wheel.Transform.Rotation);
    }

    [Fact]
    public void Follower_WalksAfterItsTarget_AndKeepsTheLastDestinationWhenItIsCleared()
    {
        var host = new HeadlessHost();
        navAgentMove walker = null!;
        SceneObject target = null!;
        host.Build(s =>
        {
            target = s.CreateObject("Target");
            target.Transform.Position = new Vector3(0, 0, 10);
            var o = s.CreateObject("Civilian");
            // At this speed the walker is still well short of the target after a second, so it is
            // under way when the target moves.
            o.AddComponent<NavAgent>(a => a.Speed = 2f);
            walker = o.AddComponent<navAgentMove>(m => m.target = target.Transform);
        });
        host.RunFor(1f);
        target.Transform.Position = new Vector3(10, 0, 10);
        host.Frame();
        Assert.Equal(target.Transform.Position, walker.agent!.Destination);
        // The target is cleared before it moves again, so the agent should keep the last place it
        // was sent to.
        walker.target = null;
        target.Transform.Position = new Vector3(-10, 0, 0);
        host.RunFor(1f);
        Assert.Equal(new Vector3(10, 0, 10), walker.agent.Destination);
    }

    [Fact]
    public void AFlagLeftSetByAnEarlierScene_DoesNotStopTheNextScenesQueue()
    {
        var host = new HeadlessHost();
        host.Build(_ => { }, "Earlier");
        // Set between the two scenes to imitate a halt that was never released; being static, it
        // is carried into the next one.
        NavMeshTrafficAI.isStopedByCharacter = true;
        NavMeshTrafficAI front = null!, back = null!;
        host.Build(s =>
        {
            front = TrafficFixture.NavCar(s, "Front", TrafficFixture.Loop(s, Straight), spawn: 0, speed: 3f);
            // The rear car starts 7 m back and gains up to 3 m each second, so it can close the
            // gap within the three seconds below.
            var behind = TrafficFixture.Loop(s, new Vector3(0, 0, -7), new Vector3(0, 0, 100), new Vector3(6, 0, 100), new Vector3(6, 0, -7));
            back = TrafficFixture.NavCar(s, "Back", behind, spawn: 0, speed: 6f);
        });
        bool backStopped = false;
        for (int f = 0; f < 180; f++)
        {
            host.Frame();
            // Checked every frame and kept once true, so even a one-frame halt fails the test.
            backStopped |= !Driving(back);
        }
        Assert.False(NavMeshTrafficAI.isStopedByCharacter);
        Assert.False(backStopped, "the car behind stopped for a character no one saw");
    }
}
