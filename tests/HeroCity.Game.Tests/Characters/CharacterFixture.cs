/*
 * Builds the hero, enemy, camera and floor for character tests. Each method adds one object to the
 * scene it is given, and tests find the characters later by name.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Characters;

/// <summary>Small scenes of bare characters: no rigs or bodies, so they move their transforms.</summary>
internal static class CharacterFixture
{
    /// <summary>
    /// The health passed in is the controller's maximum, set while the component is being added.
    /// </summary>
    public static SceneObject Hero(Scene s, Vector3 at, int health = 100)
    {
        var o = s.CreateObject("Hero");
        o.Tag = "Player";
        o.Transform.Position = at;
        o.AddComponent<CharacterHealth>();
        o.AddComponent<PlayerController>(p => p.maxHealth = health);
        return o;
    }

    public static SceneObject Enemy(Scene s, string name, Vector3 at, int health = 100)
    {
        var o = s.CreateObject(name);
        o.Tag = "Enemy";
        o.Transform.Position = at;
        // Half a turn from the hero's default rotation, so the two look in opposite directions.
        o.Transform.Rotation = MathUtil.FromEulerDegrees(0, 180, 0);
        o.AddComponent<NavAgent>(n => n.Speed = 1.5f);
        o.AddComponent<CharacterHealth>();
        o.AddComponent<AIController>(a =>
        {
            a.maxHealth = health;
            // Tests count on these numbers: two punches of 10, a second apart, take a hero from
            // 100 to 80.
            a.attackDamage = 10;
            a.attackCooldown = 1f;
        });
        return o;
    }

    /// <summary>
    /// The yaw is in degrees about the vertical axis.
    /// </summary>
    public static Camera Camera(Scene s, Vector3 at, float yaw)
    {
        var o = s.CreateObject("Main Camera");
        o.Tag = "MainCamera";
        o.Transform.Position = at;
        o.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw, 0);
        return o.AddComponent<Camera>();
    }

    /// <summary>A floor the navigation grid can be built over.</summary>
    public static void Floor(Scene s)
    {
        var g = s.CreateObject("Floor");
        // The floor has to reach the farthest spots tests use, such as X 30 or (-35, 0, -30).
        g.AddComponent<GroundCollider>(c => c.Size = new Vector2(80, 80));
    }
}
