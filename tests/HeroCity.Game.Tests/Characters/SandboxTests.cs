/*
 * Plays the game's own characters in a headless run: the hero walks, gangsters chase and die, a
 * punch lands, and skins change the shared body materials. The first two tests load the registered
 * Sandbox scene, while the punch test builds a bare floor to control the distances and the skin
 * test needs only an empty scene.
 */
using System.Numerics;
using HeroCity.Content;
using HeroCity.Content.Characters;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Characters;

/// <summary>The real characters with bodies, rigs and navigation, in the Sandbox block.</summary>
public sealed class SandboxTests
{
    static HeadlessHost Load()
    {
        var host = new HeadlessHost();
        // Load asks for the scene by name, so it has to be in the catalog first.
        SandboxScene.Register(host.Runtime.Catalog);
        host.Load(SceneNames.Sandbox);
        return host;
    }

    [Fact]
    public void Hero_StandsOnTheGround_AndWalksWithTheKeys()
    {
        var host = Load();
        var hero = SceneObject.FindWithTag("Player")!.GetComponent<PlayerController>()!;
        // Half a second to settle on the ground before the start position is taken, so the walk is
        // measured without it.
        host.RunFor(0.5f);
        Assert.True(hero.IsGrounded);
        Assert.InRange(hero.Transform.Position.Y, -0.05f, 0.1f);
        var start = hero.Transform.Position;
        host.Input.SetKey(Key.W, true);
        host.RunFor(1f);
        var cam = Camera.Main!.Transform;
        var moved = MathUtil.Flat(hero.Transform.Position - start);
        Assert.True(moved.Length() > 2f, $"moved {moved.Length()} m");
        // Above 0.9 means within about 26 degrees of the camera's forward, both taken flat on the
        // ground.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), Vector3.Normalize(MathUtil.Flat(cam.Forward))) > 0.9f);
    }

    [Fact]
    public void Gangsters_ComeForTheHero_AndTheDeadTumble()
    {
        var host = Load();
        var heroObject = SceneObject.FindWithTag("Player")!;
        var hero = heroObject.GetComponent<PlayerController>()!;
        var gangster = SceneObject.Find("Gangster 1")!;
        var ai = gangster.GetComponent<AIController>()!;
        host.RunFor(1f);
        Assert.Equal(AIState.Chase, ai.State);
        // Waits for the first harm to the hero and fails if none comes within 20 seconds.
        Assert.True(host.RunUntil(() => hero.CurrentHealth < hero.maxHealth, 20f));

        // Damage equal to full health kills whatever health the gangster has left.
        DamageUtility.ApplyDamage(gangster, new DamageRecord(ai.maxHealth) { sender = heroObject.Transform });
        host.RunFor(2f);
        Assert.Equal(AIState.Dead, ai.State);
        // Toppled and lying still.
        Assert.True(Vector3.Dot(gangster.Transform.Up, Vector3.UnitY) < 0.5f, $"up {gangster.Transform.Up}");
        // Up against world up below 0.5 means a tilt of more than 60 degrees. The position is
        // noted after the fall and compared two seconds later, so a body that still slides 5 cm or
        // more fails.
        var lying = gangster.Transform.Position;
        host.RunFor(2f);
        Assert.True(Vector3.Distance(lying, gangster.Transform.Position) < 0.05f);
        Assert.True(Vector3.Dot(gangster.Transform.Up, Vector3.UnitY) < 0.5f);
        // A health bar that is gone and one that is inactive both pass, since Find giving null
        // counts as not active.
        Assert.False(SceneObject.Find("Gangster 1 Health")?.ActiveSelf ?? false);
    }

    [Fact]
    public void Punch_DamagesTheEnemyInFrontOnly()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            var floor = s.CreateObject("Floor");
            floor.AddComponent<GroundCollider>();
            var hero = CharacterFactory.CreateHero(s, Vector3.Zero);
            hero.AddComponent<MeleeAttack>(m =>
            {
                m.damage = 25;
                m.hitLayers = Layers.MeleeTargets;
            });
            // Both enemies stand 1.3 units away, one ahead and one behind, so direction alone
            // decides. Their AI is off to keep them in place, but they still take hits: 100 - 25
            // leaves 75.
            CharacterFactory.CreateEnemy(s, EnemyKind.Gangster, new Vector3(0, 0, 1.3f), name: "InFront").GetComponent<AIController>()!.Enabled = false;
            CharacterFactory.CreateEnemy(s, EnemyKind.Gangster, new Vector3(0, 0, -1.3f), name: "Behind").GetComponent<AIController>()!.Enabled = false;
        });
        host.Frames(2);
        scene.FindByName("Hero")!.GetComponent<MeleeAttack>()!.Punch();
        host.RunFor(0.5f);
        Assert.Equal(75f, scene.FindByName("InFront")!.GetComponent<AIController>()!.CurrentHealth);
        Assert.Equal(100f, scene.FindByName("Behind")!.GetComponent<AIController>()!.CurrentHealth);
    }

    [Fact]
    public void Skins_RepaintBothSharedMaterials()
    {
        var host = new HeadlessHost();
        host.Build(_ => { });
        HeroSkins.Apply(4);
        Assert.Same(HeroSkins.Body1[4], HeroSkins.BodyMaterials[0].MainTexture);
        Assert.Same(HeroSkins.Body2[4], HeroSkins.BodyMaterials[1].MainTexture);
        // An index that does not exist is logged once and leaves skin 4 in use.
        HeroSkins.Apply(9);
        Assert.Equal(4, HeroSkins.Current);
        Assert.Equal(1, host.Runtime.Log.Capture.Count("Hero skin 9 does not exist"));
        // Puts back skin 0, the one a new game starts with.
        HeroSkins.Apply(0);
    }
}
