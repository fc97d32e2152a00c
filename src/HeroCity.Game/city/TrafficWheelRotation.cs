using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>Spins a navigation car's wheel while enabled; the car disables it when it stops.</summary>
public sealed class TrafficWheelRotation : Behaviour
{
    const float DegreesPerSecond = 500f;

    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitX, Transform.Rotation.X + DegreesPerSecond * Time.DeltaTime);
}
