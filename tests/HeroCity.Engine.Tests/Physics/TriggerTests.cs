/*
 * Checks when trigger colliders report enter, stay and exit, and what happens to those reports
 * when a body sleeps, a collider goes away or a callback throws. Each test builds a scene with
 * PhysicsFixture, attaches an EventLog to the objects it watches, runs the host for some seconds
 * or frames, and then reads the recorded strings. Motion comes from BodyTests.Mover, which is
 * given a constant velocity.
 */
using System.Numerics;

namespace HeroCity.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// Says whether an object gets no rigid body, a kinematic one or a dynamic one.
    /// </summary>
    public enum Kind
    {
        Bodyless,
        Kinematic,
        Dynamic,
    }

    // A 1 m box crosses a 2 m zone at 3 m/s: overlapping while |x| < 1.5, one second (60 steps).
    static HeadlessHost Crossing(Kind zoneKind, bool zoneIsTrigger, Kind moverKind, bool moverIsTrigger)
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            var zone = PhysicsFixture.Box(s, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: zoneIsTrigger);
            zone.AddComponent<EventLog>();
            // Gravity is off for both bodies, so a dynamic one stays on the X axis and the
            // crossing times hold.
            if (zoneKind != Kind.Bodyless)
                PhysicsFixture.Body(zone, kinematic: zoneKind == Kind.Kinematic, gravity: false);
            var mover = PhysicsFixture.Box(s, "mover", new Vector3(-5, 0, 0), trigger: moverIsTrigger);
            mover.AddComponent<EventLog>();
            if (moverKind != Kind.Bodyless)
                PhysicsFixture.Body(mover, kinematic: moverKind == Kind.Kinematic, gravity: false);
            mover.AddComponent<BodyTests.Mover>(m => m.Velocity = new Vector3(3, 0, 0));
        });
        return host;
    }

    /// <summary>
    /// In each row just one of the two colliders is a trigger, and its partner is solid.
    /// </summary>
    [Theory]
    [InlineData(Kind.Bodyless, true, Kind.Kinematic, false)]
    [InlineData(Kind.Bodyless, true, Kind.Dynamic, false)]
    [InlineData(Kind.Bodyless, true, Kind.Bodyless, false)]
    [InlineData(Kind.Kinematic, true, Kind.Kinematic, false)]
    [InlineData(Kind.Kinematic, true, Kind.Dynamic, false)]
    [InlineData(Kind.Bodyless, false, Kind.Kinematic, true)]
    [InlineData(Kind.Bodyless, false, Kind.Bodyless, true)]
    [InlineData(Kind.Dynamic, false, Kind.Kinematic, true)]
    public void Crossing_EntersOnce_StaysEachStep_ExitsOnce(Kind zoneKind, bool zoneIsTrigger, Kind moverKind, bool moverIsTrigger)
    {
        var host = Crossing(zoneKind, zoneIsTrigger, moverKind, moverIsTrigger);
        // In 4 s the mover goes from x = -5 to 7. It enters at -1.5 after about 1.17 s and leaves
        // at 1.5 after about 2.17 s, so the whole crossing lies inside the run.
        host.RunFor(4);
        // Both objects must see the same sequence, whichever of them holds the trigger.
        foreach (var (self, other) in new[] { ("zone", "mover"), ("mover", "zone") })
        {
            var calls = host.Find(self).GetComponent<EventLog>()!.Calls;
            Assert.Equal(new[] { "enter:" + other }, calls.Where(c => c.StartsWith("enter")));
            Assert.Equal(new[] { "exit:" + other }, calls.Where(c => c.StartsWith("exit")));
            // The overlap lasts 60 steps in theory; the range leaves room for the steps at either
            // edge.
            Assert.InRange(calls.Count(c => c == "stay:" + other), 57, 60);
            Assert.True(calls.IndexOf("enter:" + other) < calls.IndexOf("stay:" + other));
            Assert.True(calls.LastIndexOf("stay:" + other) < calls.IndexOf("exit:" + other));
            Assert.DoesNotContain(calls, c => c.StartsWith("contact"));
        }
        // -5 + 3 × 4 = 7: the mover was neither stopped nor slowed by the zone.
        Assert.Equal(7, host.Find("mover").Transform.Position.X, 1);
    }

    [Fact]
    public void MovingTrigger_PassesThroughARestingCrate_WithoutPushingIt()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            PhysicsFixture.Ground(s);
            // The car's front starts at -3 and meets the crate's side at -0.5 after 2.5 / 4 =
            // 0.625 s. Its rear starts at -5 and clears 0.5 after 5.5 / 4 = 1.375 s.
            var car = PhysicsFixture.Box(s, "car", new Vector3(-4, 0.5f, 0), new Vector3(2, 1, 1), trigger: true);
            PhysicsFixture.Body(car, kinematic: true);
            car.AddComponent<BodyTests.Mover>(m => m.Velocity = new Vector3(4, 0, 0));
            var crate = PhysicsFixture.Box(s, "crate", new Vector3(0, 0.5f, 0));
            crate.AddComponent<EventLog>();
            PhysicsFixture.Body(crate);
        });
        // Lets the crate settle before its resting place is noted. The car's front is then only at
        // about -2.2, so it has not touched the crate yet.
        host.RunFor(0.2f);
        var crate = host.Find("crate");
        var restX = crate.Transform.Position.X;
        host.RunFor(2.5f);
        Assert.Equal(restX, crate.Transform.Position.X, 3);
        var calls = crate.GetComponent<EventLog>()!.Calls;
        Assert.Equal(1, calls.Count(c => c == "enter:car"));
        Assert.Equal(1, calls.Count(c => c == "exit:car"));
    }

    [Fact]
    public void ResidentInsideAZone_KeepsStaying_AfterItFallsAsleep()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            PhysicsFixture.Ground(s);
            // Spans y from 0 to 2 and two metres to each side, so the crate is inside from the
            // start and has no way out.
            PhysicsFixture.Box(s, "zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true).AddComponent<EventLog>();
            PhysicsFixture.Body(PhysicsFixture.Box(s, "crate", new Vector3(0, 0.5f, 0)));
        });
        host.RunFor(4);
        // Guards the premise: with the crate still awake, the stay count below would say nothing
        // about sleeping bodies.
        Assert.True(host.Find("crate").GetComponent<RigidBody>()!.IsSleeping);
        var calls = host.Find("zone").GetComponent<EventLog>()!.Calls;
        Assert.Equal(1, calls.Count(c => c == "enter:crate"));
        Assert.DoesNotContain("exit:crate", calls);
        // Clearing limits the next count to the ten frames that follow, which must give one stay
        // each.
        calls.Clear();
        host.Frames(10);
        Assert.Equal(10, calls.Count(c => c == "stay:crate"));
    }

    [Theory]
    [InlineData("destroy", "stay:pickup,exit:pickup")] // destroys land at the end of the frame
    [InlineData("disable", "exit:pickup")]
    [InlineData("deactivate", "exit:pickup")]
    public void ColliderLeavingTheWorld_ProducesOneExit(string how, string expected)
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            PhysicsFixture.Box(s, "zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true).AddComponent<EventLog>();
            PhysicsFixture.Body(PhysicsFixture.Box(s, "pickup", Vector3.Zero), kinematic: true);
        });
        // Gives the zone time to record the enter before the pickup is taken away.
        host.Frames(3);
        var calls = host.Find("zone").GetComponent<EventLog>()!.Calls;
        Assert.Equal("enter:pickup", calls[0]);
        var pickup = host.Find("pickup");
        switch (how)
        {
            case "destroy": SceneObject.Destroy(pickup); break;
            case "disable": pickup.GetComponent<BoxCollider>()!.Enabled = false; break;
            default: pickup.SetActive(false); break;
        }
        // Cleared after the removal but before the next frame, so an exit raised inside the calls
        // above would be lost and fail the test; it has to come from a later frame.
        calls.Clear();
        // Runs more frames than the exit needs, so that a second exit or a late stay would show up
        // in the comparison.
        host.Frames(5);
        Assert.Equal(expected.Split(','), calls);
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ThrowingCallback_IsLogged_AndTheOthersStillRun()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            var zone = PhysicsFixture.Box(s, "zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            // Added ahead of EventLog, so that where callbacks run in the order of adding, the
            // exception comes first and the logged enter shows that the rest still ran.
            zone.AddComponent<Thrower>();
            zone.AddComponent<EventLog>();
            PhysicsFixture.Body(PhysicsFixture.Box(s, "visitor", Vector3.Zero), kinematic: true);
        });
        host.Frames(2);
        Assert.Contains("enter:visitor", host.Find("zone").GetComponent<EventLog>()!.Calls);
        // The error line has to name the object, the component and the callback as well as the
        // exception's message, so that a failing script can be found from the log.
        Assert.Contains(host.Runtime.Log.Capture.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("zone/Thrower.OnTriggerEnter") && l.Text.Contains("boom"));
    }
}
