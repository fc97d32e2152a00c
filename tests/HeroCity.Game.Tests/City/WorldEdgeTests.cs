/*
 * Launches a heavy sphere at each of the four sides of the city ground and checks that it neither
 * crosses the edge nor falls through the ground.
 */
using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.City;

public sealed class WorldEdgeTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void ABodyRunningForTheEdge_StaysOnTheGround(float x, float z)
    {
        var (host, scene, _) = CityFixture.Build();
        float outer = CityTuning.GroundSize * 0.5f;
        var dir = new Vector3(x, 0, z);
        var runner = scene.CreateObject("Runner");
        runner.Transform.Position = dir * (outer - 30f) + new Vector3(0, 1f, 0);
        runner.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        var body = runner.AddComponent<RigidBody>(b => b.Mass = 75f);
        host.Frame();
        body.Velocity = dir * 25f;

        // Unhindered, 25 units a second for 4 seconds covers 100 units, 70 more than the 30
        // between the start and the edge.
        host.RunFor(4f);

        var p = runner.Transform.Position;
        Assert.True(MathF.Abs(p.X) < outer && MathF.Abs(p.Z) < outer, $"the body left the ground at {p}");
        Assert.True(p.Y > -1f, $"the body fell to {p}");
    }
}
