using System.Numerics;

namespace HeroCity.Engine.Tests.Physics;

public sealed class LayerTests
{
    [Theory]
    [InlineData(0, "Default")]
    [InlineData(2, "IgnoreRaycast")]
    [InlineData(5, "UI")]
    [InlineData(8, "Player")]
    [InlineData(9, "Enemy")]
    [InlineData(10, "Vehicle")]
    [InlineData(11, "Civilian")]
    [InlineData(12, "Effects")]
    [InlineData(13, "Ground")]
    [InlineData(14, "Buildings")]
    public void Names_RoundTrip(int layer, string name)
    {
        Assert.Equal(name, Layers.NameOf(layer));
        Assert.Equal(layer, Layers.FromName(name));
    }

    [Fact]
    public void Masks_AndUnknownNames()
    {
        Assert.Equal(-1, Layers.FromName("player"));
        Assert.Equal("", Layers.NameOf(40));
        Assert.Equal((1 << 8) | (1 << 9), Layers.Mask(Layers.Player, Layers.Enemy));
        Assert.Equal(~(1 << 8), Layers.MaskExcept(Layers.Player));
    }

    [Fact]
    public void IgnoredLayerPair_FallsThrough_AndALayerChangeAtRunTimeTakesEffect()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            PhysicsFixture.Ground(s);
            PhysicsFixture.Body(PhysicsFixture.Box(s, "crate", new Vector3(0, 2, 0)));
            PhysicsFixture.Body(PhysicsFixture.Box(s, "ghost", new Vector3(3, 2, 0), layer: Layers.Effects));
        });
        Engine.Physics.IgnoreLayerCollision(Layers.Effects, Layers.Ground);
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(Layers.Ground, Layers.Effects));
        host.RunFor(2);
        var crate = host.Find("crate");
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.True(host.Find("ghost").Transform.Position.Y < -5);

        crate.Layer = Layers.Effects;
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
            PhysicsFixture.Box(s, "zone", Vector3.Zero, new Vector3(4, 4, 4), Layers.Effects, trigger: true).AddComponent<EventLog>();
            PhysicsFixture.Body(PhysicsFixture.Box(s, "player", Vector3.Zero, layer: Layers.Player), kinematic: true);
        });
        Engine.Physics.IgnoreLayerCollision(Layers.Effects, Layers.Player);
        host.Frames(5);
        Assert.Empty(host.Find("zone").GetComponent<EventLog>()!.Calls);
        Engine.Physics.IgnoreLayerCollision(Layers.Effects, Layers.Player, false);
        host.Frames(2);
        Assert.Equal("enter:player", host.Find("zone").GetComponent<EventLog>()!.Calls[0]);
    }
}
