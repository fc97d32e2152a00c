using System.Numerics;
using HeroCity.Content.Materials;
using HeroCity.Engine;
using HeroCity.Game.City;
using HeroCity.Kits.Characters;

namespace HeroCity.Content.Characters;

/// <summary>
/// The designer's side of enemy combat: burst shooters on armed enemies, the police death effect bound to the
/// death notification, patrol points, and (once the hero exists) every shooter's aim.
/// </summary>
public static class EnemyArming
{
    /// <summary>Armed enemies close to this range before they stop; burst fire starts under 6 m.</summary>
    public const float ShootingStandOff = 4.5f;

    /// <summary>Secret agents fire whatever the level's state; the other armed kinds only while it is in play.</summary>
    public static void BurstFire(SceneObject enemy, EnemyKind kind, AIController controller, ShooterWeapon weapon)
    {
        controller.firesItself = false;
        controller.shootRange = ShootingStandOff;
        BurstShooter shooter = kind == EnemyKind.SecretAgent ? enemy.AddComponent<shootingAiCustom>() : enemy.AddComponent<ShootDistanceCalc>();
        shooter.gun = weapon.Owner;
    }

    static Material SirenRed => MaterialLibrary.Get("Siren Red", static () => new Material("Siren Red", Color.Hex("#FF2A1F")) { Emission = Color.Hex("#FF2A1F"), Unlit = true });

    static Material SirenBlue => MaterialLibrary.Get("Siren Blue", static () => new Material("Siren Blue", Color.Hex("#2A6BFF")) { Emission = Color.Hex("#2A6BFF"), Unlit = true });

    /// <summary>A bad policeman's death shows red and blue sparks over him; the effect waits hidden until then.</summary>
    public static void DeathEffect(SceneObject enemy, AIController controller)
    {
        var effect = enemy.CreateChild("DeathEffect");
        effect.Layer = Layers.Effects;
        effect.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        effect.Transform.LocalRotation = MathUtil.LookRotation(Vector3.UnitY, -Vector3.UnitZ);
        foreach (var (x, material, seed) in new[] { (-0.18f, SirenRed, 3), (0.18f, SirenBlue, 5) })
        {
            var light = effect.CreateChild(material.Name);
            light.Transform.LocalPosition = new Vector3(x, 0, 0);
            light.Transform.LocalScale = new Vector3(0.14f);
            light.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Mesh.Sphere;
                r.Material = material;
                r.CastsShadow = false;
            });
            light.AddComponent<ParticleEmitter>(p =>
            {
                p.Rate = 40;
                p.Capacity = 48;
                p.Lifetime = 0.7f;
                p.Speed = 1.6f;
                p.Spread = 50f;
                p.StartSize = 0.12f;
                p.EndSize = 0.02f;
                p.StartColor = material.Color;
                p.EndColor = material.Color.WithAlpha(0f);
                p.Additive = true;
                p.Looping = false;
                p.Duration = 2.5f;
                p.Seed = seed;
            });
        }
        effect.SetActive(false);
        var die = enemy.AddComponent<policeDieEffect>(p => p.effect = effect);
        controller.Died += _ => die.efectOn();
    }

    /// <summary>Four patrol points in a square of side <paramref name="size"/> round the enemy's feet, kept under <paramref name="parent"/>, walked by <see cref="EnemyAI"/>.</summary>
    public static EnemyAI Patrol(SceneObject enemy, Transform parent, float size)
    {
        var c = enemy.Transform.Position;
        float h = size * 0.5f;
        var offsets = new[] { new Vector3(-h, 0, -h), new Vector3(-h, 0, h), new Vector3(h, 0, h), new Vector3(h, 0, -h) };
        var points = new SceneObject?[offsets.Length];
        for (int i = 0; i < offsets.Length; i++)
        {
            var p = parent.Owner.CreateChild($"{enemy.Name} patrol {i}");
            p.Transform.Position = c + offsets[i];
            points[i] = p;
        }
        return enemy.AddComponent<EnemyAI>(e => e.target = points);
    }

    /// <summary>Gives every shooter in the scene the hero's chest to aim at; custom shooters also get the hero.</summary>
    public static void AimAll(Scene scene, SceneObject hero)
    {
        var chest = hero.FindChild(RigJoints.Chest) ?? hero;
        foreach (var o in scene.Objects)
        {
            foreach (var shooter in o.GetComponents<BurstShooter>())
            {
                shooter.aimpos ??= chest;
                if (shooter is shootingAiCustom)
                    shooter.player ??= hero;
            }
        }
    }
}
