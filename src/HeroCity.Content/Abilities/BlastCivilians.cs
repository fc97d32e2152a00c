using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;

namespace HeroCity.Content.Abilities;

/// <summary>The onlookers at the jail wall whom the level-4 blast throws and leaves lying where they land.</summary>
public static class BlastCivilians
{
    /// <summary>Blast radius and force: enough to throw a grown man a few metres.</summary>
    public const float Radius = 12f;
    public const float Power = 60000f;

    public static SceneObject?[] Build(Scene scene, Vector3 wall)
    {
        var offsets = new[] { new Vector3(-4, 0, 3), new Vector3(3, 0, 4), new Vector3(0.5f, 0, 6) };
        var people = new SceneObject?[offsets.Length];
        for (int i = 0; i < offsets.Length; i++)
        {
            var at = wall + offsets[i];
            var o = scene.CreateObject($"Jail Civilian {i + 1}");
            o.Layer = Layers.Civilian;
            o.Transform.Position = at;
            o.Transform.Rotation = MathUtil.FromEulerDegrees(0, 90 * i, 0);
            HumanoidRig.Build(o, FriendlyLooks.Civilian);
            o.AddComponent<CapsuleCollider>(c =>
            {
                c.Radius = 0.3f;
                c.Height = HumanoidRig.Height;
                c.Center = new Vector3(0, HumanoidRig.Height / 2f, 0);
            });
            o.AddComponent<RigidBody>(b => b.Mass = 70f);
            o.AddComponent<NavAgent>(n => n.Speed = 1.2f);
            o.AddComponent<Animator>(a => a.Controller = CharacterControllers.Enemy);
            // They stand and watch the wall (no one to follow) until the blast stops their walkers for good.
            o.AddComponent<navAgentMove>();
            o.AddComponent<BlobShadow>(s => s.Radius = 0.45f);
            people[i] = o;
        }
        return people;
    }
}
