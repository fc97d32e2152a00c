/*
 * Checks what a struck car leaves behind: the car goes, and an explosion cloned from its template
 * stays for about three seconds. Both tests get their car from one helper, strike it and run a
 * frame before looking at the result.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.City;

namespace HeroCity.Game.Tests.City;

public sealed class DestroyVehicleTests
{
    static (HeadlessHost host, DestroyVehicle car) Car(bool withEffect)
    {
        var host = new HeadlessHost();
        DestroyVehicle car = null!;
        host.Build(s =>
        {
            var obj = s.CreateObject("car");
            obj.Transform.Position = new Vector3(5, 0, 2);
            obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
            car = obj.AddComponent<DestroyVehicle>(d => d.DestroyParticle = withEffect ? SceneObject.CreateTemplate("Boom") : null);
        });
        host.Frame();
        return (host, car);
    }

    [Fact]
    public void Strike_RemovesTheCarAtOnce_AndLeavesOneExplosionAboveItForThreeSeconds()
    {
        var (host, car) = Car(withEffect: true);
        var obj = car.Owner;
        // Two strikes before the next frame must still leave a single explosion.
        car.DestrouVehicle();
        car.DestrouVehicle();
        host.Frame();

        Assert.False(obj.IsAlive);
        var booms = host.Scene.Objects.Where(o => o.IsAlive && o.Name == "Boom(Clone)").ToList();
        var boom = Assert.Single(booms);
        // The car stood at (5, 0, 2), so the clone is one unit higher, and it ignores the car's
        // one-radian turn.
        Assert.Equal(new Vector3(5, 1, 2), boom.Transform.Position);
        Assert.Equal(Quaternion.Identity, boom.Transform.Rotation);

        // 2.9 and then 3.1 seconds bracket the three-second life.
        host.RunFor(2.9f);
        Assert.True(boom.IsAlive);
        host.RunFor(0.2f);
        Assert.False(boom.IsAlive);
    }

    [Fact]
    public void NoEffect_LogsAndStillRemovesTheCar()
    {
        var (host, car) = Car(withEffect: false);
        car.DestrouVehicle();
        host.Frame();
        Assert.False(car.Owner.IsAlive);
        Assert.True(host.Runtime.Log.Capture.Contains("DestroyVehicle on 'car' has no DestroyParticle"));
    }
}
