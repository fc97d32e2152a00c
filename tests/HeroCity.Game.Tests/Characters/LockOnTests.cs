/*
 * Checks how the lock-on chooses an enemy, keeps or replaces it, and lets go. An arena puts the
 * hero at the origin with a camera behind, so an enemy's coordinates alone decide whether it is in
 * view, in range or at the hero's back. Turning the lock on picks a target at once, whereas
 * replacing a dead target and reading the Tab key happen as frames run. The lock also governs the
 * hero's strafing, so several checks read both.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Characters;

public sealed class LockOnTests
{
    // The camera behind the hero looks along +Z: enemies with positive Z are in front of it.
    static (HeadlessHost host, LockOn lockOn, Scene scene) Arena(params (string name, Vector3 at)[] enemies)
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            CharacterFixture.Camera(s, new Vector3(0, 2, -5), 0);
            CharacterFixture.Hero(s, Vector3.Zero).AddComponent<LockOn>(l => l.range = 20);
            foreach (var (name, at) in enemies)
            {
                var e = CharacterFixture.Enemy(s, name, at);
                // With their controllers off the enemies stay where they were placed, yet they can
                // still be targeted and killed.
                e.GetComponent<AIController>()!.Enabled = false;
            }
        });
        return (host, scene.FindByName("Hero")!.GetComponent<LockOn>()!, scene);
    }

    [Fact]
    public void TurnOn_PicksTheNearestLivingEnemyInFrontWithinRange()
    {
        // Each loser fails for one reason: -7 lies behind the camera at -5, the dead one is
        // nearest at 3 m, and 25 is over the range of 20. Of the two left, "Near" is about 6.3 m
        // away and "Farther" about 9.1 m.
        var (host, lockOn, scene) = Arena(
            ("BehindTheCamera", new Vector3(0, 0, -7)),
            ("Dead", new Vector3(0, 0, 3)),
            ("Near", new Vector3(2, 0, 6)),
            ("Farther", new Vector3(-1, 0, 9)),
            ("OutOfRange", new Vector3(0, 0, 25)));
        scene.FindByName("Dead")!.GetComponent<AIController>()!.SetHealth(0);
        lockOn.TurnOn();
        Assert.True(lockOn.IsLockingOn);
        Assert.Equal("Near", lockOn.CurrentTarget!.Name);
        Assert.Same(scene.FindByName("Near")!.Transform, lockOn.CameraLockTarget);
        // Strafing is read after a frame has run with the lock on; after TurnOff it must be gone
        // without one.
        host.Frame();
        var hero = lockOn.GetComponent<PlayerController>()!;
        Assert.True(hero.Strafe);

        lockOn.TurnOff();
        Assert.False(lockOn.IsLockingOn);
        Assert.Null(lockOn.CameraLockTarget);
        Assert.False(hero.Strafe);
    }

    [Theory]
    [InlineData(-6f, "AtTheBack")] // none in view: the one close behind the hero
    [InlineData(-12f, null)]       // none in view, and the one behind too far off
    public void TurnOn_WithNoneInView_TakesOneCloseAtTheHerosBack(float z, string? expected)
    {
        // Both distances are inside the range of 20, so the enemy 12 m behind is refused by a
        // shorter limit for the hero's back.
        var (_, lockOn, _) = Arena(("AtTheBack", new Vector3(1, 0, z)));
        lockOn.TurnOn();
        Assert.Equal(expected, lockOn.CurrentTarget?.Name);
    }

    [Fact]
    public void TargetThatDies_IsDropped_ThenTheNextIsTaken_ThenTheLockStops()
    {
        var (host, lockOn, scene) = Arena(("A", new Vector3(0, 0, 4)), ("B", new Vector3(1, 0, 8)));
        lockOn.TurnOn();
        scene.FindByName("A")!.GetComponent<AIController>()!.SetHealth(0);
        // The death shows at once, but the target is not replaced until the next frame.
        Assert.False(lockOn.IsCurrentTargetAlive);
        host.Frame();
        Assert.Equal("B", lockOn.CurrentTarget!.Name);
        Assert.True(lockOn.IsLockingOn);

        scene.FindByName("B")!.GetComponent<AIController>()!.SetHealth(0);
        host.Frame();
        Assert.Null(lockOn.CurrentTarget);
        Assert.False(lockOn.IsLockingOn);
        Assert.False(lockOn.GetComponent<PlayerController>()!.Strafe);
    }

    [Fact]
    public void TabToggles_ButNotDuringARoll()
    {
        var (host, lockOn, _) = Arena(("A", new Vector3(0, 0, 4)));
        var hero = lockOn.GetComponent<PlayerController>()!;
        // A press made during the roll is lost, not saved for later: the lock is still off after
        // the key is released.
        hero.IsRolling = true;
        host.Input.SetKey(Key.Tab, true);
        host.Frame();
        host.Input.SetKey(Key.Tab, false);
        host.Frame();
        Assert.False(lockOn.IsLockingOn);

        hero.IsRolling = false;
        host.Input.SetKey(Key.Tab, true);
        host.Frame();
        Assert.True(lockOn.IsLockingOn);
        // The key has to come up before it can toggle again, since the lock changes on a press and
        // not while Tab is held.
        host.Input.SetKey(Key.Tab, false);
        host.Frame();
        host.Input.SetKey(Key.Tab, true);
        host.Frame();
        Assert.False(lockOn.IsLockingOn);
    }
}
