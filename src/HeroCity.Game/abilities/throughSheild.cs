using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>
/// A thrown shield piece: takes the hero's facing, flies along its own forward axis and turns about its own up axis
/// at a rate set by its name, so the pieces fan out in arcs; it is gone three seconds after it appeared.
/// </summary>
public sealed class throughSheild : Behaviour
{
    /// <summary>How long a piece flies, seconds.</summary>
    public const float Lifetime = 3f;

    public float shieldSpeed = 20f;

    float turnRate;

    protected override void OnEnable()
    {
        var hero = PlayState.Of(this).character;
        if (hero != null && hero.IsAlive)
            Transform.Rotation = hero.Transform.Rotation;
        else
            GameLog.Warning($"{Owner.Name}: no hero to take the facing from; the piece flies the way it was spawned.");
        turnRate = TurnRate(Owner.Name);
        SceneObject.Destroy(Owner, Lifetime);
    }

    /// <summary>Degrees a second about the piece's own up axis for a spawned piece of this name; 0 for any other.</summary>
    public static float TurnRate(string name) => name switch
    {
        "red1(Clone)" => 1f,
        "white(Clone)" => 30f,
        "blue(Clone)" => -30f,
        "green(Clone)" => -60f,
        "yellow(Clone)" => 60f,
        _ => 0f,
    };

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        Transform.Translate(new Vector3(0, 0, shieldSpeed * dt), Space.Self);
        if (turnRate != 0f)
            Transform.Rotate(new Vector3(0, turnRate * dt, 0), Space.Self);
    }
}
