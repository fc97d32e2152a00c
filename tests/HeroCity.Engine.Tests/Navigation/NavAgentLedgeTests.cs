/*
 * Checks that a simulated NavAgent waits at a roof's edge when MaxDrop is 1.5 and walks off when
 * it is 0. The theory settles the physics, sets a goal beyond the roof and judges the final
 * position.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Engine.Tests.Navigation;

public sealed class NavAgentLedgeTests
{
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(0f, false)]
    public void ASimulatedAgent_WaitsAtTheEdgeOfARoof_UnlessTheCheckIsOff(float maxDrop, bool staysOnRoof)
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            s.CreateObject("Ground").AddComponent<GroundCollider>(g => g.Size = new Vector2(80, 80));
            var roof = s.CreateObject("Roof");
            roof.Transform.Position = new Vector3(0, 5, 0);
            // Centre y = 5 with height 10 puts the top at y = 10 and the edge at x = 5.
            roof.AddComponent<BoxCollider>(b => b.Size = new Vector3(10, 10, 10));
            var agent = s.CreateObject("Agent");
            agent.Transform.Position = new Vector3(0, 10.05f, 0);
            agent.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); c.Friction = 0; });
            agent.AddComponent<RigidBody>(b => { b.Mass = 75; b.FreezeRotation = true; });
            agent.AddComponent<NavAgent>(a => { a.Speed = 4; a.MaxDrop = maxDrop; });
        });
        host.Frames(10);
        var nav = scene.FindByName("Agent")!;
        nav.GetComponent<NavAgent>()!.SetDestination(new Vector3(20, 0, 0));
        // Six seconds at speed 4 could cover 24 m, so an agent still on the roof was held back,
        // not late.
        host.RunFor(6f);
        var p = nav.Transform.Position;
        Assert.Equal(staysOnRoof, p.Y > 9f);
        if (staysOnRoof)
            Assert.InRange(p.X, 3.5f, 5f);
    }
}
