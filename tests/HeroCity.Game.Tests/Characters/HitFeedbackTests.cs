/*
 * Lands hits through AIController.ApplyHit and reads the result from the body's material, the
 * count of audio voices, the enemy's position and the orbit camera. Most tests start from Build, a
 * small arena with hero, enemy and camera; the push test loads the Sandbox scene instead. Time
 * moves only when a test calls Frame or RunFor, so each check sits at a chosen moment during or
 * after the effect.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Locomotion;

namespace HeroCity.Game.Tests.Characters;

/// <summary>Every hit shows: a flash on the hit body, a thump, a kick of the camera that follows the hero; the lock frames hero and target side by side.</summary>
public sealed class HitFeedbackTests
{
    /// <summary>
    /// One shared instance, so Assert.Same and NotSame can tell the body's own look from the flash
    /// by reference.
    /// </summary>
    static readonly Material Skin = new("Skin", Color.Hex("#C08060"));

    /// <summary>
    /// The build callback fills the locals, hence the null! starts. One frame runs before the
    /// return, so a test begins with a scene that has already updated once.
    /// </summary>
    static (HeadlessHost host, SceneObject hero, SceneObject enemy, OrbitCamera cam) Build()
    {
        var host = new HeadlessHost();
        SceneObject hero = null!, enemy = null!;
        OrbitCamera cam = null!;
        host.Build(s =>
        {
            hero = CharacterFixture.Hero(s, Vector3.Zero);
            hero.AddComponent<LockOn>();
            enemy = CharacterFixture.Enemy(s, "Enemy", new Vector3(0, 0, 8));
            // Silent samples are enough: the tests count voices and compare clip references.
            enemy.GetComponent<AIController>()!.hitSound = new AudioClip("Thump", new float[4800], 1);
            var body = s.CreateObject("Body", enemy);
            body.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = Skin; });
            var camera = CharacterFixture.Camera(s, new Vector3(0, 3, -6), 0);
            cam = camera.Owner.AddComponent<OrbitCamera>(o => o.target = hero.Transform);
        });
        host.Frame();
        return (host, hero, enemy, cam);
    }

    [Fact]
    public void AHit_FlashesTheBodyBriefly_PlaysTheThump_AndKicksTheHerosCamera()
    {
        var (host, hero, enemy, cam) = Build();
        var body = enemy.GetComponentInChildren<MeshRenderer>()!;
        var target = enemy.GetComponent<AIController>()!;

        // Taken before the hit, so voices already playing do not disturb the count.
        int voices = host.Runtime.Audio.ActiveVoices;
        target.ApplyHit(new DamageRecord(10) { sender = hero.Transform });
        host.Frame();

        Assert.NotSame(Skin, body.Material);
        Assert.True(target.IsFlashing);
        Assert.Equal(voices + 1, host.Runtime.Audio.ActiveVoices);
        Assert.True(cam.Kick > 0f, "the hero landed a hit: his camera kicks");
        // Half a second has to outlast both effects. The kick is then compared with exactly 0, so
        // it must end and not just fade towards zero.
        host.RunFor(0.5f);
        Assert.Same(Skin, body.Material);
        Assert.Equal(0f, cam.Kick);
    }

    [Fact]
    public void Variations_PlayInTurn_AndWithoutThemTheThumpPlays()
    {
        var (host, hero, enemy, _) = Build();
        var target = enemy.GetComponent<AIController>()!;
        var thump = target.hitSound;
        Assert.Same(thump, target.NextHitSound);

        var variations = new[] { new AudioClip("A", new float[480], 1), new AudioClip("B", new float[480], 1), new AudioClip("C", new float[480], 1) };
        target.hitSounds = variations;
        var played = new List<AudioClip?>();
        for (int i = 0; i < 4; i++)
        {
            // Read before the hit that plays it. Reading must not use up a turn that the hit uses
            // up again, or the list would run A, C, B, A. Four hits on three clips also show the
            // return to the first.
            played.Add(target.NextHitSound);
            target.ApplyHit(new DamageRecord(1) { sender = hero.Transform });
            host.RunFor(0.2f);
        }
        Assert.Equal(new[] { variations[0], variations[1], variations[2], variations[0] }, played);
    }

    [Fact]
    public void AHit_PushesAChasingEnemyBackForTheFlinch()
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = HeroCity.Content.GameCatalog.Create() });
        host.Load(SceneNames.Sandbox);
        host.RunFor(0.5f);
        var hero = SceneObject.FindWithTag("Player")!;
        var enemy = SceneObject.FindAllWithTag("Enemy")[0].GetComponent<AIController>()!;
        // Direction from hero to enemy on the ground, fixed before the hit. The movement is later
        // projected on it, so sideways drift does not count and an enemy that kept closing in
        // would give a negative number.
        var away = Vector3.Normalize(MathUtil.Flat(enemy.Transform.Position - hero.Transform.Position));
        var before = enemy.Transform.Position;

        enemy.ApplyHit(new DamageRecord(10) { sender = hero.Transform });
        host.RunFor(DamageRecord.DefaultRecoveryDelay);

        float pushed = Vector3.Dot(enemy.Transform.Position - before, away);
        Assert.InRange(pushed, 0.3f, 0.7f);
    }

    [Fact]
    public void AnEffectTheCharacterCarries_OnItsOwnLayer_KeepsItsLookThroughAFlash()
    {
        var (host, hero, enemy, _) = Build();
        var glowLook = new Material("Glow", Color.Hex("#3D8BFF"));
        var glow = host.Scene.CreateObject("Glow", enemy);
        // Glow hangs under the enemy just as Body does; its layer is what keeps the flash off it.
        // Body is checked in the same frame, otherwise a hit that flashed nothing would pass too.
        glow.Layer = Layers.Effects;
        var glowRenderer = glow.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.Material = glowLook; });
        enemy.GetComponent<AIController>()!.ApplyHit(new DamageRecord(10) { sender = hero.Transform });
        host.Frame();
        Assert.NotSame(Skin, enemy.FindChild("Body")!.GetComponent<MeshRenderer>()!.Material);
        Assert.Same(glowLook, glowRenderer.Material);
    }

    [Fact]
    public void AFlashCutShortByTheBodyGoingInactive_LeavesItsOwnMaterial()
    {
        var (host, hero, enemy, _) = Build();
        var body = enemy.GetComponentInChildren<MeshRenderer>()!;
        enemy.GetComponent<AIController>()!.ApplyHit(new DamageRecord(10) { sender = hero.Transform });
        // Switched off before any frame runs, so the flash cannot run out in the usual way; the
        // body's material must be back all the same.
        enemy.SetActive(false);
        host.Frame();
        Assert.Same(Skin, body.Material);
    }

    [Fact]
    public void WhileLocked_TheCameraStandsBesideTheHero_AndTheTargetIsNotBehindHim()
    {
        var (host, hero, enemy, cam) = Build();
        var lockOn = hero.GetComponent<LockOn>()!;
        lockOn.TurnOn();
        Assert.NotNull(lockOn.CurrentTarget);
        // Long enough for the shoulder blend to arrive at exactly 1.
        host.RunFor(1.5f);

        var view = cam.GetComponent<Camera>()!;
        var heroOnScreen = view.WorldToScreenPoint(hero.Transform.Position + Vector3.UnitY);
        var enemyOnScreen = view.WorldToScreenPoint(enemy.Transform.Position + Vector3.UnitY);
        Assert.Equal(1f, cam.ShoulderBlend);
        // A positive Z means the point lies in front of the camera; without that the X positions
        // compared next would mean little.
        Assert.True(enemyOnScreen.Z > 0 && heroOnScreen.Z > 0);
        // The target must appear to the right of the hero by more than 8% of the screen width, for
        // example 102.4 pixels on a screen 1280 wide.
        Assert.True(enemyOnScreen.X - heroOnScreen.X > App.ScreenWidth * 0.08f, $"hero at x {heroOnScreen.X}, target at x {enemyOnScreen.X}");

        lockOn.TurnOff();
        host.RunFor(1f);
        Assert.Equal(0f, cam.ShoulderBlend);
    }
}
