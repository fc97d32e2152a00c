/*
 * Turns a built hero rig into a playing one: Equip hangs components, child objects and effects on
 * it and returns the four that the controls need. Effects come in two kinds: live objects kept
 * hidden until wanted, such as the charges, hand orbs and spell burst, and templates, such as the
 * strikes, shield pieces and bolt. The foot explosive, web line and magic are tied to rig joints
 * by name, so the rig must exist first. Both kick explosives get their numbers from Blast and
 * their sight and sound from Listeners. Animation clips call methods on these components by name,
 * so removing one affects the clips too.
 */
using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Content.Sounds;
using HeroCity.Engine;
using HeroCity.Kits.Characters;
using HeroCity.Kits.SpellEffects;
using static HeroCity.Content.Abilities.AbilityLooks;

namespace HeroCity.Content.Abilities;

/// <summary>What a hero carries once equipped; the action controls wire their buttons to these.</summary>
public sealed class HeroKit
{
    public required PlayerActivities Activities { get; init; }
    public required CustomAttack Melee { get; init; }
    /// <summary>
    /// Lives on a scene object of its own, not on the hero, and is given the hero through its
    /// player field; the same goes for Magic.
    /// </summary>
    public required DrawLine Web { get; init; }
    public required MagicAttack Magic { get; init; }
}

/// <summary>
/// Gives a hero every ability: the five powers with their charge glows and strike rings, the shield pieces, the kick
/// box and the explosive on the kick foot, the push blast, the web line from the right hand and both magic attacks.
/// </summary>
public static class HeroAbilities
{
    /// <summary>
    /// ShieldPiece casts this to int, which drops any fraction: 12.9 would still deal 12.
    /// </summary>
    public const float ShieldDamage = 12f;

    /// <summary>
    /// Call it once per hero, after the rig is built. Each call creates new components, children
    /// and scene objects, and a missing hand or foot joint throws after the first components have
    /// already been added.
    /// </summary>
    public static HeroKit Equip(Scene scene, SceneObject hero)
    {
        var acts = hero.AddComponent<PlayerActivities>(p =>
        {
            p.footposition = Child(hero, "Feet", new Vector3(0, 0.05f, 0));
            // Slot i here and in the strikes below belongs to power i + 1, so both arrays must
            // keep the same order. The charges are live children that move with the hero; the
            // strikes are templates.
            p.PowerParticles = Enumerable.Range(0, 5).Select(i => (SceneObject?)Charge(hero, i)).ToArray();
            p.destroyparticles = Enumerable.Range(0, 5).Select(i => (SceneObject?)Strike(i)).ToArray();
            p.shieldThrough = ShieldPieces.Select((s, i) => (SceneObject?)ShieldPiece(s.Name, i)).ToArray();
            // Five points in a row ahead of the hero, 0.4 apart: x runs -0.8, -0.4, 0, 0.4, 0.8,
            // so the third is dead centre.
            p.shieldInsPoint = Enumerable.Range(0, 5).Select(i => (SceneObject?)Child(hero, $"Shield Point {i + 1}", new Vector3(-0.8f + i * 0.4f, 1.2f, 0.8f))).ToArray();
            // Starts as five null slots, as many as there are shield points.
            p.shield = new SceneObject?[5];
            p.kickObj = KickBox(hero);
        });
        KickFoot(hero);
        var melee = hero.AddComponent<CustomAttack>(c => c.power = 20000f);
        var web = WebLine(scene, hero);
        var magic = Magic(scene, hero);
        return new HeroKit { Activities = acts, Melee = melee, Web = web, Magic = magic };
    }

    /// <summary>
    /// The offset is local, so the child keeps its place relative to the parent as the parent moves
    /// and turns.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        return o;
    }

    /// <summary>
    /// Throws while the hero is being equipped instead of passing on null, so a renamed or missing
    /// joint is reported by name and not as a null reference during play.
    /// </summary>
    static SceneObject Joint(SceneObject hero, string joint) =>
        hero.FindChild(joint) ?? throw new InvalidOperationException($"The hero rig has no joint '{joint}'.");

    /// <summary>A power's charge: a glow around the hero, a ring at its feet and sparks rising.</summary>
    static SceneObject Charge(SceneObject hero, int i)
    {
        var c = hero.CreateChild($"Power Charge {i + 1}");
        c.Layer = Layers.Effects;
        Visual(c, "Glow", Orb, PowerGlow(i), new Vector3(0, 1f, 0), new Vector3(2.2f, 2.6f, 2.2f));
        Visual(c, "Ring", Ring, ShockRing(i), new Vector3(0, 0.06f, 0), new Vector3(2.8f, 1, 2.8f));
        Emit(c, new Sparks(30, 40, 1f, 2.5f, 25f, 0.25f, 0.05f, PowerColors[i], PowerColors[i].WithAlpha(0f), Gravity: -0.5f));
        // Hidden once built, so the hero does not glow before a power is charged.
        c.SetActive(false);
        return c;
    }

    /// <summary>A power's strike: a shock ring racing out to the strike's reach, a flash of sparks, a bang and a jolt of the camera.</summary>
    static SceneObject Strike(int i)
    {
        var t = SceneObject.CreateTemplate($"Power Strike {i + 1}");
        t.Layer = Layers.Effects;
        var ring = Visual(t, "Shock Ring", Ring, ShockRing(i), new Vector3(0, 0.1f, 0), Vector3.One);
        ring.AddComponent<ExpandingRing>(r =>
        {
            r.startSize = 1.5f;
            // Size is measured across the ring, so twice the radius puts its edge at the strike's
            // reach: a radius of 5 would give an end size of 10.
            r.endSize = 2f * PlayerActivities.StrikeRadius;
            r.duration = 0.55f;
        });
        Emit(t, new Sparks(400, 70, 0.9f, 9f, 85f, 0.5f, 0.1f, PowerColors[i], PowerColors[i].WithAlpha(0f), Gravity: 0.6f, Burst: 0.15f));
        // Sound and shake both start on enable, so a strike needs no further calls once it goes
        // live.
        t.AddComponent<EffectSound>(a =>
        {
            a.clip = SoundBank.Shared.Get(SoundNames.Explosion);
            a.playOnEnable = true;
        });
        t.AddComponent<ShakeOnEnable>(s =>
        {
            s.strength = 0.3f;
            s.seconds = 0.4f;
        });
        return t;
    }

    /// <summary>A shield piece named for its arc, a disc that hurts the enemies it passes through.</summary>
    static SceneObject ShieldPiece(string name, int i)
    {
        var t = SceneObject.CreateTemplate(name);
        t.Layer = Layers.Effects;
        Visual(t, "Disc", Disc, ShieldDisc(i), Vector3.Zero, new Vector3(0.8f, 0.06f, 0.8f));
        // Takes the next piece's look so that it stands out from its own disc; the remainder wraps
        // index 4 round to look 0. The 0.02 lift brings its top above the wider disc, which has
        // the same thickness.
        Visual(t, "Boss", Disc, ShieldDisc((i + 1) % 5), new Vector3(0, 0.02f, 0), new Vector3(0.34f, 0.06f, 0.34f));
        // A trigger reports contacts without pushing back, and the kinematic body below is not
        // moved by forces, so the piece passes through enemies instead of bouncing off them.
        t.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.6f;
            c.IsTrigger = true;
        });
        t.AddComponent<RigidBody>(b => b.IsKinematic = true);
        t.AddComponent<throughSheild>();
        t.AddComponent<DamageOnContact>(d => d.damage = (int)ShieldDamage);
        return t;
    }

    /// <summary>The kick box in front of the hero: on only during a kick's strike, it goes off on whatever it meets.</summary>
    static SceneObject KickBox(SceneObject hero)
    {
        var kick = Child(hero, "Kick", new Vector3(0, 1f, 0.9f));
        kick.Layer = Layers.Player;
        kick.AddComponent<RigidBody>(b => b.IsKinematic = true);
        // With its centre 0.9 ahead and 1 up, the cube covers 0.4 to 1.4 in front of the hero and
        // 0.5 to 1.5 above its origin.
        kick.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1f, 1f, 1f);
            c.IsTrigger = true;
            c.Enabled = false;
        });
        var bomb = kick.AddComponent<kickThrough>(e => Blast(e, 35, 0.8f, 3f, 350f));
        Listeners(kick, bomb, 1.8f, SoundNames.ExplosionSmall);
        return kick;
    }

    /// <summary>The scene's shared explosive sits on the kick foot; only the kick's finisher sets it off.</summary>
    static void KickFoot(SceneObject hero)
    {
        var foot = Joint(hero, RigJoints.FootR);
        var bomb = foot.AddComponent<SharedExplosive>(e =>
        {
            // Stronger and wider than the kick box's blast: 45 damage against 35, reaching 4.5
            // against 3. Blast does not touch the method, so it is set separately below.
            Blast(e, 45, 1f, 4.5f, 450f);
            // Not on the trigger: an enemy brushing the foot must not blow it up.
            e.method = ExplosiveMethod.remote;
        });
        Listeners(foot, bomb, 3f, SoundNames.Explosion);
    }

    /// <summary>
    /// Fills in what both kick explosives share. Only the enemy layer takes damage, while force
    /// also moves objects on the default layer; the player and civilian layers are in neither mask.
    /// </summary>
    static void Blast(ExplosiveBase e, int damage, float inner, float outer, float force)
    {
        e.damage = new DamageRecord(damage);
        e.minExplosionRadius = inner;
        e.maxExplosionRadius = outer;
        e.explosionForce = force;
        e.forceMode = ForceMode.Impulse;
        e.upwardsModifier = 1f;
        e.applyDamageLayer = Layers.Mask(Layers.Enemy);
        e.applyForceLayer = Layers.Mask(Layers.Enemy, Layers.Default);
    }

    /// <summary>
    /// Hooks sight and sound to an explosion: both components sit on the explosive's own object,
    /// and each onExplode entry names the method to call on one of them. Using nameof keeps those
    /// names right when a method is renamed.
    /// </summary>
    static void Listeners(SceneObject o, ExplosiveBase bomb, float size, string sound)
    {
        var effect = o.AddComponent<SpawnEffect>(s =>
        {
            s.template = KickBlastEffect(size);
            // Has to outlast the effect's expanding shapes, which run for 0.35 and 0.45, or they
            // would be cut short.
            s.lifetime = 1.2f;
        });
        var bang = o.AddComponent<EffectSound>(a => a.clip = SoundBank.Shared.Get(sound));
        bomb.onExplode.Add(new OperationCall(effect, nameof(SpawnEffect.Play)));
        bomb.onExplode.Add(new OperationCall(bang, nameof(EffectSound.Play)));
    }

    /// <summary>
    /// Scales everything from one size: at 1.8 the fireball grows from 0.72 to 1.8 and the ring
    /// from 0.9 to 4.5. This is looks only; the reach of the damage is set through Blast.
    /// </summary>
    static SceneObject KickBlastEffect(float size)
    {
        var t = SceneObject.CreateTemplate("Kick Blast");
        t.Layer = Layers.Effects;
        var ball = Visual(t, "Fireball", Orb, KickBlast, Vector3.Zero, new Vector3(size));
        ball.AddComponent<ExpandingRing>(r =>
        {
            r.startSize = size * 0.4f;
            r.endSize = size;
            r.thickness = size * 0.8f;
            r.duration = 0.35f;
        });
        var ring = Visual(t, "Blast Ring", Ring, KickBlast, new Vector3(0, -0.6f, 0), Vector3.One);
        ring.AddComponent<ExpandingRing>(r =>
        {
            r.startSize = size * 0.5f;
            r.endSize = size * 2.5f;
            r.duration = 0.45f;
        });
        // Additive blending can only brighten, so it is turned off to let the sparks darken into
        // grey smoke.
        Emit(t, new Sparks(300, 50, 0.8f, 6f, 90f, 0.45f, 1.1f, Color.Hex("#FFB040"), Color.Hex("#40404000"), Gravity: -0.4f, Additive: false, Burst: 0.15f));
        t.AddComponent<ShakeOnEnable>(s => s.strength = 0.15f);
        return t;
    }

    /// <summary>
    /// DrawLine is added last, so the line renderer and the sound are already on the object when it
    /// arrives.
    /// </summary>
    static DrawLine WebLine(Scene scene, SceneObject hero)
    {
        var o = scene.CreateObject("WebLine");
        o.Layer = Layers.Effects;
        o.AddComponent<LineRenderer>(l =>
        {
            // Needs the class name in front, because this class's own WebLine method hides the one
            // brought in by using static.
            l.Material = AbilityLooks.WebLine;
            l.Color = Color.White;
        });
        o.AddComponent<EffectSound>(a => a.clip = SoundBank.Shared.Get(SoundNames.WebShot));
        return o.AddComponent<DrawLine>(d =>
        {
            d.player = hero;
            d.origin = Joint(hero, RigJoints.HandR).Transform;
        });
    }

    /// <summary>
    /// Sets up two separate attacks. The first works through SpellEffectEvents and SpellBolt on the
    /// hero, whose methods the Magic1 clip's events name; the second is a MagicAttack on its own
    /// object, with the Magic2 clip and the burst.
    /// </summary>
    static MagicAttack Magic(Scene scene, SceneObject hero)
    {
        var right = Joint(hero, RigJoints.HandR).Transform;
        var left = Joint(hero, RigJoints.HandL).Transform;
        hero.AddComponent<SpellEffectEvents>(s =>
        {
            s.firstEffect = HandOrb(scene, "Spell Orb R");
            s.secondEffect = HandOrb(scene, "Spell Orb L");
            s.followRotation = false;
        });
        hero.AddComponent<SpellBolt>(b =>
        {
            b.bolt = Bolt();
            b.hand = right;
            b.aimAt = RigJoints.Chest;
        });
        var o = scene.CreateObject("Magic");
        return o.AddComponent<MagicAttack>(m =>
        {
            m.player = hero;
            // A child of the hero, so the target spot starts 6 ahead and turns with it.
            m.target = Child(hero, "MagicTarget", new Vector3(0, 0, 6f));
            m.clip = CharacterClips.Get(CharacterClips.Magic2);
            m.effectpos = SpellBurst(scene);
            m.rightHand = right;
            m.leftHand = left;
        });
    }

    /// <summary>
    /// Made at scene level, not under the hand joint, so it does not follow the hand by parenting.
    /// </summary>
    static SceneObject HandOrb(Scene scene, string name)
    {
        var o = scene.CreateObject(name);
        o.Layer = Layers.Effects;
        Visual(o, "Orb", Orb, SpellOrb, Vector3.Zero, new Vector3(0.35f));
        Emit(o, new Sparks(25, 30, 0.6f, 0.8f, 180f, 0.12f, 0.02f, Color.Hex("#E2A6FF"), Color.Hex("#B04DFF00")));
        o.SetActive(false);
        return o;
    }

    /// <summary>The first magic attack's bolt: an orb that steers after the nearest enemy ahead and hurts what it meets.</summary>
    static SceneObject Bolt()
    {
        var t = SceneObject.CreateTemplate("Spell Bolt");
        t.Layer = Layers.Effects;
        Visual(t, "Orb", Orb, SpellOrb, Vector3.Zero, new Vector3(0.55f));
        Emit(t, new Sparks(60, 50, 0.5f, 0.5f, 180f, 0.3f, 0.02f, Color.Hex("#E2A6FF"), Color.Hex("#B04DFF00")));
        t.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.6f;
            c.IsTrigger = true;
        });
        t.AddComponent<RigidBody>(b => b.IsKinematic = true);
        t.AddComponent<FlyForward>(f => f.speed = 24f);
        t.AddComponent<TranslateParticle>();
        t.AddComponent<DamageOnContact>(d => d.damage = 50);
        return t;
    }

    /// <summary>The second magic attack's effect: a pillar of light at the target spot that throws and hurts the enemies in it.</summary>
    static SceneObject SpellBurst(Scene scene)
    {
        var o = scene.CreateObject("Spell Burst");
        o.Layer = Layers.Effects;
        // Lifted by half its height scale of 8, so that a mesh centred on its origin stands on the
        // ground.
        Visual(o, "Pillar", Disc, SpellPillar, new Vector3(0, 4f, 0), new Vector3(3f, 8f, 3f));
        var ring = Visual(o, "Ring", Ring, SpellOrb, new Vector3(0, 0.08f, 0), Vector3.One);
        ring.AddComponent<ExpandingRing>(r =>
        {
            r.startSize = 1f;
            r.endSize = 7f;
            r.duration = 0.5f;
        });
        Emit(o, new Sparks(70, 90, 1.2f, 4f, 30f, 0.4f, 0.05f, Color.Hex("#E2A6FF"), Color.Hex("#7A2BFF00"), Gravity: -1f));
        // Centred 1 up with a radius of 3, the sphere reaches 4 high and about 2.8 out at ground
        // level (the square root of 9 - 1), so only the lower part of the pillar throws and hurts.
        o.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 3f;
            c.Center = new Vector3(0, 1f, 0);
            c.IsTrigger = true;
        });
        o.AddComponent<RigidBody>(b => b.IsKinematic = true);
        o.AddComponent<effectPos>();
        o.AddComponent<addForceCollider>(a => a.smoothAmount = 500f);
        o.AddComponent<DamageOnContact>(d => d.damage = 60);
        o.AddComponent<EffectSound>(a =>
        {
            a.clip = SoundBank.Shared.Get(SoundNames.Explosion);
            a.playOnEnable = true;
        });
        // A single live object kept hidden, not a template; enabling it is what starts its sound.
        o.SetActive(false);
        return o;
    }
}
