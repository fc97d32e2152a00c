using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>Moves its object along its own forward axis at a steady speed (a spell bolt).</summary>
public sealed class FlyForward : Behaviour
{
    public float speed = 22f;

    protected override void OnUpdate() => Transform.Translate(new Vector3(0, 0, speed * Time.DeltaTime), Space.Self);
}
