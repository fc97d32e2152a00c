using System.Numerics;

namespace HeroCity.Engine.Tests.Physics;

public sealed class BodyTests
{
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
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.52f);
        Assert.True(crate.GetComponent<RigidBody>()!.IsSleeping);
    }
}
