using System.Numerics;
using HeroCity.Engine;
using HeroCity.Content.Materials;
using HeroCity.Content.Sounds;
using HeroCity.Kits.Characters;

namespace HeroCity.Content.Characters;

/// <summary>Builds heroes and enemies into a scene: rig, collider, body, animator, health and controller.</summary>
public static class CharacterFactory
{
    const float CapsuleRadius = 0.3f;

    /// <summary>The hero: tag "Player" on layer Player, wearing the shared hero materials, with the game's lock-on.</summary>
    static AudioClip? HitThump => Sounds.SoundBank.Shared.Get(Sounds.SoundNames.Damage);

    // An enemy taking the hero's blows: the three punches in turn.
    static AudioClip?[] PunchLanding => new[] { Sounds.SoundNames.Punch1, Sounds.SoundNames.Punch2, Sounds.SoundNames.Punch3 }
        .Select(n => Sounds.SoundBank.Shared.Get(n)).ToArray();

    public static SceneObject CreateHero(Scene scene, Vector3 position, float yawDegrees = 0f, string name = "Hero", bool cape = true)
    {
        var root = Root(scene, name, "Player", Layers.Player, position, yawDegrees);
        HumanoidRig.Build(root, HeroSkins.Look(cape));
        AddBody(root, 75f);
        root.AddComponent<Animator>(a => a.Controller = CharacterControllers.Hero);
        root.AddComponent<CharacterHealth>();
        root.AddComponent<PlayerController>(p =>
        {
            p.maxHealth = 200;
            p.hitSound = HitThump;
            p.groundLayers = Layers.CharacterGround;
        });
        root.AddComponent<HeroLockOn>();
        AddShadow(root);
        WorldSoundKit.AddCharacterSounds(root);
        return root;
    }

    /// <summary>
    /// An enemy of <paramref name="kind"/>: tag "Enemy" on layer Enemy, with a navigation agent and, for armed kinds, a
    /// gun; with <paramref name="burstFire"/> the gun fires in the game's bursts, otherwise at the kit's own pace.
    /// </summary>
    public static SceneObject CreateEnemy(Scene scene, EnemyKind kind, Vector3 position, float yawDegrees = 180f, string? name = null, bool burstFire = true)
    {
        var type = EnemyTypes.Get(kind);
        var root = Root(scene, name ?? type.Name, "Enemy", Layers.Enemy, position, yawDegrees);
        HumanoidRig.Build(root, EnemyLooks.For(kind), type.Bulk);
        AddBody(root, type.Metal ? 140f : 75f);
        root.AddComponent<NavAgent>(n =>
        {
            n.Speed = 1.8f;
            n.Radius = 0.35f;
            n.Acceleration = 12f;
            n.AngularSpeed = 540f;
        });
        root.AddComponent<Animator>(a => a.Controller = CharacterControllers.Enemy);
        root.AddComponent<CharacterHealth>();
        var weapon = type.Gun ? AddGun(root) : null;
        var controller = root.AddComponent<AIController>(ai =>
        {
            ai.maxHealth = type.Health;
            ai.chaseSpeed = type.ChaseSpeed;
            ai.attackDamage = type.Damage;
            ai.attackCooldown = type.Cooldown;
            ai.weapon = weapon;
            ai.hitSound = HitThump;
            ai.hitSounds = PunchLanding;
        });
        if (weapon != null && burstFire)
            EnemyArming.BurstFire(root, kind, controller, weapon);
        if (kind == EnemyKind.BadPolice)
            EnemyArming.DeathEffect(root, controller);
        AddShadow(root);
        WorldSoundKit.AddCharacterSounds(root);
        return root;
    }

    /// <summary>A police ally who stands with the hero: tag "CompanionAI" on layer Civilian, with health but no weapon.</summary>
    public static SceneObject CreateAlly(Scene scene, Vector3 position, float yawDegrees, string name)
    {
        var root = Root(scene, name, "CompanionAI", Layers.Civilian, position, yawDegrees);
        HumanoidRig.Build(root, FriendlyLooks.Police);
        AddBody(root, 75f);
        root.AddComponent<Animator>(a => a.Controller = CharacterControllers.Enemy);
        AddShadow(root);
        return root;
    }

    /// <summary>A passer-by on layer Civilian, walked by a navigation agent; no health, no tag the traffic stops for.</summary>
    public static SceneObject CreateCivilian(Scene scene, Vector3 position, float yawDegrees, string name)
    {
        var root = Root(scene, name, "Untagged", Layers.Civilian, position, yawDegrees);
        HumanoidRig.Build(root, FriendlyLooks.Civilian);
        AddBody(root, 70f);
        root.AddComponent<NavAgent>(n =>
        {
            n.Speed = 1.5f;
            n.Radius = 0.35f;
            n.Acceleration = 6f;
            n.AngularSpeed = 360f;
        });
        root.AddComponent<Animator>(a => a.Controller = CharacterControllers.Enemy);
        root.AddComponent<AgentAnimator>();
        AddShadow(root);
        WorldSoundKit.AddCharacterSounds(root);
        return root;
    }

    static SceneObject Root(Scene scene, string name, string tag, int layer, Vector3 position, float yaw)
    {
        var root = scene.CreateObject(name);
        root.Tag = tag;
        root.Layer = layer;
        root.Transform.Position = position;
        root.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw, 0);
        return root;
    }

    static void AddBody(SceneObject root, float mass)
    {
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = CapsuleRadius;
            c.Height = HumanoidRig.Height;
            c.Center = new Vector3(0, HumanoidRig.Height / 2f, 0);
            c.Friction = 0f;
        });
        root.AddComponent<RigidBody>(b =>
        {
            b.Mass = mass;
            b.FreezeRotation = true;
        });
    }

    static ShooterWeapon AddGun(SceneObject root)
    {
        var hand = root.FindChild(RigJoints.HandR)!;
        var gun = hand.CreateChild("Gun");
        gun.Layer = root.Layer;
        gun.Transform.LocalPosition = new Vector3(0, -0.08f, 0.02f);
        // The barrel runs along the hand's -Y, so it points where the arm points.
        gun.Transform.LocalRotation = MathUtil.FromEulerDegrees(90, 0, 0);
        var body = gun.CreateChild("Gun mesh");
        body.Transform.LocalPosition = new Vector3(0, 0.02f, 0.08f);
        body.Transform.LocalScale = new Vector3(0.05f, 0.09f, 0.24f);
        body.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Cube;
            r.Material = MaterialLibrary.Colored("Gun Metal", Color.Hex("#2B2D31"));
        });
        var muzzle = gun.CreateChild("Muzzle");
        muzzle.Transform.LocalPosition = new Vector3(0, 0.03f, 0.22f);
        return gun.AddComponent<ShooterWeapon>(w =>
        {
            w.muzzle = muzzle.Transform;
            w.hitLayers = Layers.ShotTargets;
            w.effectsLayer = Layers.Effects;
            w.shotSound = SoundBank.Shared.Get(SoundNames.Gunshot);
        });
    }

    static void AddShadow(SceneObject root) => root.AddComponent<BlobShadow>(s => s.Radius = 0.45f);
}
