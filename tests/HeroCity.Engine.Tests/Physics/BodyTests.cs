/*
 * Tests RigidBody behaviour in a headless host: resting, forces, kinematic control, sliding along
 * walls, repeatability and spawned copies. Tests build small scenes through PhysicsFixture, find
 * objects by name, advance time and compare poses or velocities. Mover supplies steady motion from
 * inside the physics step where a test needs a driven body. In the assertions an integer third
 * argument is a number of decimal places, while a float one is a tolerance.
 */
using System.Numerics;

namespace HeroCity.Engine.Tests.Physics;

public sealed class BodyTests
{
    /// <summary>Drives a body each fixed step: a velocity for dynamic ones, a transform move for the rest.</summary>
    internal sealed class Mover : Behaviour
    {
        public Vector3 Velocity;
        /// <summary>
        /// When set, the vertical speed is left to the simulation, so gravity can build up while X
        /// and Z are driven.
        /// </summary>
        public bool KeepFalling;

        protected override void OnPhysicsStep()
        {
            // The pattern also fails on null, so an object without a RigidBody is moved by its
            // transform, as a kinematic one is.
            var rb = GetComponent<RigidBody>();
            if (rb is { IsKinematic: false })
                rb.Velocity = KeepFalling ? new Vector3(Velocity.X, rb.Velocity.Y, Velocity.Z) : Velocity;
            else
                Transform.Position += Velocity * Time.FixedStep;
        }
    }

    [Fact]
    public void FallingBox_ComesToRestOnTheGround()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            PhysicsFixture.Ground(s);
            PhysicsFixture.Body(PhysicsFixture.Box(s, "crate", new Vector3(0, 5, 0)), mass: 10);
        });
        host.RunFor(4);
        var crate = host.Find("crate");
        // The range is centred near 0.5 and leaves a little room for contact penetration.
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.52f);
        Assert.True(crate.GetComponent<RigidBody>()!.IsSleeping);
    }

    /// <summary>
    /// The strength is 100 * (1 - distance / 10), so 5 m gives 50 and 9.9 m gives 1. With upwards =
    /// 5 the push comes from (0, -5, 0), but the strength still follows the 5 m to the true centre:
    /// 50 * 0.7071 = 35.3553 on both axes.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 50f, 0f)]          // straight away from the centre, half strength halfway out
    [InlineData(9.9f, 0f, 1f, 0f)]         // nearly nothing at the rim
    [InlineData(5f, 5f, 35.3553f, 35.3553f)] // origin lowered by 5: pushed up and out at 45 degrees
    [InlineData(12f, 0f, 0f, 0f)]          // outside the radius: untouched
    public void ExplosionForce_PushesAwayWithLinearFallOff(float distance, float upwards, float expectVx, float expectVy)
    {
        var host = new HeadlessHost();
        host.Build(s => PhysicsFixture.Body(PhysicsFixture.Sphere(s, "ball", new Vector3(distance, 0, 0), 0.5f), gravity: false));
        var rb = host.Find("ball").GetComponent<RigidBody>()!;
        rb.AddExplosionForce(100, Vector3.Zero, 10, upwards, ForceMode.Impulse);
        // The velocity is read without running a frame, so an impulse has to take effect at once.
        Assert.Equal(expectVx, rb.Velocity.X, 2);
        Assert.Equal(expectVy, rb.Velocity.Y, 2);
    }

    /// <summary>
    /// Force is divided by mass and spread over a 1/60 s step: 10 / 2 / 60 = 0.083. Acceleration
    /// skips the mass, Impulse skips the time (10 / 2 = 5), and VelocityChange skips both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f, 2f, 10f / 60 / 2)]
    [InlineData(ForceMode.Acceleration, 10f, 2f, 10f / 60)]
    [InlineData(ForceMode.Impulse, 10f, 2f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 2f, 10f)]
    public void AddForce_ChangesVelocityByMode(ForceMode mode, float amount, float mass, float expectSpeed)
    {
        var host = new HeadlessHost();
        host.Build(s => PhysicsFixture.Body(PhysicsFixture.Sphere(s, "ball", Vector3.Zero, 0.5f), mass: mass, gravity: false));
        var rb = host.Find("ball").GetComponent<RigidBody>()!;
        rb.AddForce(new Vector3(amount, 0, 0), mode);
        // Force and Acceleration act over a step, so one frame has to pass before the speed is
        // read.
        host.Frame();
        Assert.Equal(expectSpeed, rb.Velocity.X, expectSpeed * 0.01f);
    }

    [Fact]
    public void KinematicSwitch_HoldsTheBodyThenLetsItFallAgain()
    {
        var host = new HeadlessHost();
        host.Build(s => PhysicsFixture.Body(PhysicsFixture.Box(s, "crate", new Vector3(0, 50, 0))));
        var crate = host.Find("crate");
        var rb = crate.GetComponent<RigidBody>()!;
        host.RunFor(0.5f);
        rb.IsKinematic = true;
        // One frame lets the switch take effect before the held height is recorded.
        host.Frame();
        float held = crate.Transform.Position.Y;
        host.RunFor(1);
        Assert.Equal(held, crate.Transform.Position.Y, 4);
        Assert.Equal(Vector3.Zero, rb.Velocity);

        rb.IsKinematic = false;
        host.RunFor(0.5f);
        // Half a second of free fall from rest covers about 1.2 m, so 1 m is a safe lower bound.
        Assert.True(crate.Transform.Position.Y < held - 1, $"fell from {held} to {crate.Transform.Position.Y}");
    }

    [Fact]
    public void KinematicBody_MovedByCode_PushesADynamicBody_AndIsNotPushedBack()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            PhysicsFixture.Ground(s);
            var car = PhysicsFixture.Box(s, "car", new Vector3(-3, 0.5f, 0));
            PhysicsFixture.Body(car, kinematic: true);
            car.AddComponent<Mover>(m => m.Velocity = new Vector3(3, 0, 0));
            PhysicsFixture.Body(PhysicsFixture.Box(s, "crate", new Vector3(0, 0.5f, 0)), mass: 5);
        });
        host.RunFor(2);
        // Two seconds at 3 m/s take the car from -3 to 3; reaching that point shows the crate did
        // not slow it down.
        Assert.Equal(3, host.Find("car").Transform.Position.X, 1);
        Assert.True(host.Find("crate").Transform.Position.X > 3.5f, $"crate at {host.Find("crate").Transform.Position.X}");
    }

    [Fact]
    public void MovePosition_ArrivesByTheNextStep()
    {
        var host = new HeadlessHost();
        host.Build(s => PhysicsFixture.Body(PhysicsFixture.Box(s, "lift", Vector3.Zero), kinematic: true));
        var lift = host.Find("lift");
        lift.GetComponent<RigidBody>()!.MovePosition(new Vector3(0, 1, 0));
        host.Frame();
        Assert.Equal(1, lift.Transform.Position.Y, 3);
        // The second frame checks that the lift stays put and does not coast on with the speed of
        // the move.
        host.Frame();
        Assert.Equal(1, lift.Transform.Position.Y, 3);
    }

    [Fact]
    public void Character_PushingIntoAWall_SlidesDownIt()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            // The wall is 2 m thick around x = 1.5, so its face is at x = 0.5. A capsule of radius
            // 0.4 touches it at x = 0.1, inside the range checked below.
            PhysicsFixture.Box(s, "wall", new Vector3(1.5f, 10, 0), new Vector3(2, 20, 20), TestLayers.Buildings);
            var hero = s.CreateObject("hero");
            hero.Transform.Position = new Vector3(0, 10, 0);
            hero.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
            hero.AddComponent<RigidBody>(b => { b.FreezeRotation = true; b.Mass = 80; });
            hero.AddComponent<Mover>(m => { m.Velocity = new Vector3(2, 0, 0); m.KeepFalling = true; });
        });
        host.RunFor(1);
        var hero = host.Find("hero").Transform;
        // Free fall would drop 4.9 m; a sticky wall holds the character up.
        Assert.True(hero.Position.Y < 10 - 4.5f, $"hero at {hero.Position.Y}");
        Assert.InRange(hero.Position.X, 0.05f, 0.2f);
        // The absolute value is needed because q and -q describe the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(hero.Rotation, Quaternion.Identity)) > 0.9999f);
    }

    /// <summary>
    /// Poses are compared exactly, with no tolerance, so any dependence on unordered iteration or
    /// leftover state between hosts can show up as a difference.
    /// </summary>
    [Fact]
    public void SameScene_RunTwice_GivesTheSamePoses()
    {
        static Vector3[] Run()
        {
            var host = new HeadlessHost();
            host.Build(s =>
            {
                PhysicsFixture.Ground(s);
                for (int i = 0; i < 12; i++)
                {
                    // Boxes and spheres alternate, with sideways offsets that grow with i, so the
                    // bodies collide off-centre and tumble instead of stacking neatly.
                    var o = i % 2 == 0
                        ? PhysicsFixture.Box(s, "b" + i, new Vector3(i * 0.13f, 1 + i * 1.1f, i * 0.07f))
                        : PhysicsFixture.Sphere(s, "b" + i, new Vector3(i * 0.11f, 1 + i * 1.1f, -i * 0.05f), 0.5f);
                    o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i, i * 0.5f, 0);
                    PhysicsFixture.Body(o, mass: 1 + i);
                }
            });
            host.RunFor(5);
            // The name filter keeps the ground out of the comparison.
            return host.Scene.Objects.Where(o => o.Name.StartsWith('b')).Select(o => o.Transform.Position).ToArray();
        }
        var first = Run();
        var second = Run();
        Assert.Equal(first, second);
        Assert.Contains(first, p => MathF.Abs(p.X) > 0.5f || MathF.Abs(p.Z) > 0.5f);
    }

    [Fact]
    public void SpawnedCopies_SimulateAsBodiesOfTheirOwn()
    {
        // The template is set up outside any scene; Spawn then puts copies into the live one.
        var template = SceneObject.CreateTemplate("ball");
        template.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        template.AddComponent<RigidBody>(b => b.Mass = 2);
        var host = new HeadlessHost();
        host.Build(PhysicsFixture.GroundOnly);
        var a = SceneObject.Spawn(template, new Vector3(0, 3, 0), Quaternion.Identity);
        var b = SceneObject.Spawn(template, new Vector3(5, 6, 0), Quaternion.Identity);
        host.RunFor(3);
        Assert.Equal(0.5f, a.Transform.Position.Y, 1);
        Assert.Equal(0.5f, b.Transform.Position.Y, 1);
        Assert.Equal(5, b.Transform.Position.X, 2);
        Assert.NotSame(a.GetComponent<SphereCollider>()!.AttachedBody, b.GetComponent<SphereCollider>()!.AttachedBody);
        // Subtracting the ground leaves the two copies, so the template itself adds no actor.
        Assert.Equal(2, host.Runtime.Physics.ActorCount - 1);
    }
}
