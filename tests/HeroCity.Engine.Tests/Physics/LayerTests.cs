/*
 * Tests layer masks and the switch that makes two layers ignore each other, for solid contacts and
 * for triggers. The scene tests build first, change the pair through the static Physics class,
 * then advance the host and look at falls or logged events.
 */
using System.Numerics;

namespace HeroCity.Engine.Tests.Physics;

public sealed class LayerTests
{
    [Fact]
    public void Masks_HoldTheirLayers_AndIgnoreNumbersOutOfRange()
    {
        // C# wraps shift counts, so an unchecked 1 << -1 would set bit 31 and break this equality.
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.Of(8, 9, 40, -1));
        Assert.Equal(~(1 << 8), LayerMask.AllExcept(8));
    }

    [Fact]
    public void IgnoredLayerPair_FallsThrough_AndALayerChangeAtRunTimeTakesEffect()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            PhysicsFixture.Ground(s);
            PhysicsFixture.Body(PhysicsFixture.Box(s, "crate", new Vector3(0, 2, 0)));
            PhysicsFixture.Body(PhysicsFixture.Box(s, "ghost", new Vector3(3, 2, 0), layer: TestLayers.Effects));
        });
        // Engine.Physics is written out because plain Physics would mean this test namespace.
        Engine.Physics.IgnoreLayerCollision(TestLayers.Effects, TestLayers.Ground);
        // The layers are asked for in the opposite order, so the setting must hold both ways.
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(TestLayers.Ground, TestLayers.Effects));
        host.RunFor(2);
        var crate = host.Find("crate");
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.True(host.Find("ghost").Transform.Position.Y < -5);

        crate.Layer = TestLayers.Effects;
        // The crate has been at rest and may be asleep, and a sleeping body would not start to
        // fall just because its layer changed.
        crate.GetComponent<RigidBody>()!.WakeUp();
        host.RunFor(1);
        Assert.True(crate.Transform.Position.Y < -1);
    }

    [Fact]
    public void IgnoredLayerPair_ReportsNoTrigger()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            PhysicsFixture.Box(s, "zone", Vector3.Zero, new Vector3(4, 4, 4), TestLayers.Effects, trigger: true).AddComponent<EventLog>();
            PhysicsFixture.Body(PhysicsFixture.Box(s, "player", Vector3.Zero, layer: TestLayers.Player), kinematic: true);
        });
        Engine.Physics.IgnoreLayerCollision(TestLayers.Effects, TestLayers.Player);
        host.Frames(5);
        Assert.Empty(host.Find("zone").GetComponent<EventLog>()!.Calls);
        // Passing false restores the pair. The two boxes have overlapped all along, so the enter
        // event must come without any movement.
        Engine.Physics.IgnoreLayerCollision(TestLayers.Effects, TestLayers.Player, false);
        host.Frames(2);
        Assert.Equal("enter:player", host.Find("zone").GetComponent<EventLog>()!.Calls[0]);
    }
}
