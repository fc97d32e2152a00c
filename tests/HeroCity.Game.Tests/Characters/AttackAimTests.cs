using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Characters;

/// <summary>A move turns the hero to its target: the lock target wherever it stands, else an enemy just in front.</summary>
public sealed class AttackAimTests
{
    // The hero at the origin faces +Z; the camera behind it looks the same way.
    static (HeadlessHost host, PlayerController hero, Scene scene) Arena(params (string name, Vector3 at)[] enemies)
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            CharacterFixture.Camera(s, new Vector3(0, 2, -5), 0);
            var hero = CharacterFixture.Hero(s, Vector3.Zero);
            hero.AddComponent<LockOn>(l => l.range = 20);
            hero.AddComponent<MeleeAttack>();
            foreach (var (name, at) in enemies)
                CharacterFixture.Enemy(s, name, at).GetComponent<AIController>()!.Enabled = false;
        });
        return (host, scene.FindByName("Hero")!.GetComponent<PlayerController>()!, scene);
    }

    static float AngleTo(PlayerController hero, SceneObject target)
    {
        var f = MathUtil.Flat(hero.Transform.Forward);
        var to = MathUtil.Flat(target.Transform.Position - hero.Transform.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(f), Vector3.Normalize(to)), -1f, 1f)) / MathUtil.Deg2Rad;
    }

    [Theory]
    [InlineData(1.5f, 2f, true)]     // near, ahead and to the side: turned to
    [InlineData(2.5f, 1.2f, true)]   // near, well to the side but inside the arc
    [InlineData(0.5f, -2.5f, false)] // near but behind
    [InlineData(0f, 6f, false)]      // ahead but out of reach
    public void Punch_WithNothingLocked_TurnsToAnEnemyJustInFront(float x, float z, bool turns)
    {
        var (host, hero, scene) = Arena(("Thug", new Vector3(x, 0, z)));
        var thug = scene.FindByName("Thug")!;
        float before = AngleTo(hero, thug);
        hero.GetComponent<MeleeAttack>()!.Punch();
        host.Frame();
        if (turns)
            Assert.True(AngleTo(hero, thug) < 2f, $"the punch faces {AngleTo(hero, thug)}° away");
        else
            Assert.Equal(before, AngleTo(hero, thug), 1f);
    }

    [Fact]
    public void Punch_PrefersTheLockTarget_AndNeverStartsFacingAwayFromIt()
    {
        // A thug right in front, the locked one behind the hero's back (locked while the camera saw him).
        var (host, hero, scene) = Arena(("Thug", new Vector3(0, 0, 1.5f)), ("Boss", new Vector3(4, 0, 8)));
        var lockOn = hero.GetComponent<LockOn>()!;
        lockOn.TurnOn();
        Assert.Equal("Thug", lockOn.CurrentTarget!.Name);
        scene.FindByName("Thug")!.GetComponent<AIController>()!.SetHealth(0);
        host.Frame();
        Assert.Equal("Boss", lockOn.CurrentTarget!.Name);
        hero.Transform.Rotation = MathUtil.FromEulerDegrees(0, 200, 0);

        hero.GetComponent<MeleeAttack>()!.Punch();
        Assert.True(AngleTo(hero, scene.FindByName("Boss")!) < 1f);
        // It stays turned to him while the move plays, even as he moves.
        scene.FindByName("Boss")!.Transform.Position = new Vector3(-4, 0, 8);
        host.Frames(10);
        Assert.True(AngleTo(hero, scene.FindByName("Boss")!) < 2f);
    }

    [Fact]
    public void Punch_TurnsToNoFallenEnemy()
    {
        var (host, hero, scene) = Arena(("Fallen", new Vector3(1f, 0, 1f)));
        scene.FindByName("Fallen")!.GetComponent<AIController>()!.SetHealth(0);
        hero.GetComponent<MeleeAttack>()!.Punch();
        host.Frame();
        Assert.True(MathUtil.Flat(hero.Transform.Forward).Z > 0.99f);
    }
}
