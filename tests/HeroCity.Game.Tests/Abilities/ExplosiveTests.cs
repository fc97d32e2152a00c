/*
 * Checks SharedExplosive, with its fall-off, hit records, delayed push and ways of going off, and
 * the kick that sets off an explosion through PlayerActivities. Bomb builds a scene with the
 * test's own objects and one bomb at the origin, set to remote so that it waits for a call.
 * AbilityFixture.Target puts boxes at exact distances, and their HitRecorder collects the damage.
 * The kick tests build their own scenes and touch the static GamePlaymanager.isLockTarget, so they
 * set it back to false at the end.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Abilities;

public sealed class ExplosiveTests
{
    static (HeadlessHost host, SharedExplosive bomb) Bomb(float min, float max, int value, Action<Scene>? more = null, bool ragdoll = false)
    {
        var host = new HeadlessHost();
        SharedExplosive bomb = null!;
        host.Build(s =>
        {
            // The test's objects are created before the bomb, and one frame runs with both in
            // place before the test goes on.
            more?.Invoke(s);
            bomb = s.CreateObject("Bomb").AddComponent<SharedExplosive>(b =>
            {
                b.minExplosionRadius = min;
                b.maxExplosionRadius = max;
                b.damage = new DamageRecord(value) { ragdoll = ragdoll };
                b.applyDamageLayer = Layers.Mask(Layers.Enemy);
                b.method = ExplosiveMethod.remote;
            });
        });
        host.Frame();
        return (host, bomb);
    }

    /// <summary>
    /// The rows fit a linear fall-off from full damage at min to none at max, cut to a whole
    /// number: at 2.5 it is 50 * (1 - 0.5 / 4) = 43.75, so 43. In single precision the results for
    /// 2 and 8 out of 10 come out just under 80 and 20, and the cut makes them 79 and 19.
    /// Reordering the formula or moving it to double can change these rows.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 50, 1f, 50)]
    [InlineData(2f, 6f, 50, 2f, 50)]
    [InlineData(2f, 6f, 50, 2.5f, 43)]
    [InlineData(2f, 6f, 50, 4f, 25)]
    [InlineData(2f, 6f, 50, 5.9f, 1)]
    [InlineData(2f, 6f, 50, 6f, 0)]
    [InlineData(0f, 10f, 100, 2f, 79)]
    [InlineData(0f, 10f, 100, 5f, 50)]
    [InlineData(0f, 10f, 100, 8f, 19)]
    public void Explosion_DamageFallsOffInSinglePrecision(float min, float max, int value, float distance, int expected)
    {
        HitRecorder t = null!;
        var (_, bomb) = Bomb(min, max, value, s => t = AbilityFixture.Target(s, "Target", distance));

        bomb.Explode();

        // A box just touching the outer sphere is not inside it; the fall-off there is nothing anyway.
        if (distance < max)
            Assert.Equal(expected, Assert.Single(t.Hits).value);
        // Up to min the damage is the full value, so FallOff is compared just beyond it. For the
        // row at 6 this is the one check made.
        if (distance > min)
            Assert.Equal(expected, (int)bomb.FallOff(value, distance));
    }

    [Fact]
    public void Explosion_RecordNamesSenderPointAndDropsRagdollBeyondHalfTheRadius()
    {
        HitRecorder near = null!, far = null!;
        var (_, bomb) = Bomb(0f, 10f, 100, s =>
        {
            // Half the radius is 5, so the hit at 4 keeps the ragdoll and the one at 6 loses it.
            // far stands on the opposite side, so near is not between it and the bomb.
            near = AbilityFixture.Target(s, "Near", 4f);
            far = AbilityFixture.Target(s, "Far", 6f, along: -Vector3.UnitX);
        }, ragdoll: true);

        bomb.Explode();

        var n = Assert.Single(near.Hits);
        Assert.True(n.ragdoll);
        Assert.True(n.hitReaction);
        Assert.Same(bomb.Transform, n.sender);
        Assert.Same(near.Transform, n.receiver);
        // The hit position lies on the box's near face at 4 and not at its centre at 4.5.
        Assert.Equal(4f, n.hitPosition!.Value.X, 3);
        Assert.False(Assert.Single(far.Hits).ragdoll);
    }

    [Fact]
    public void Explosion_DamagesEachObjectOncePerArming()
    {
        HitRecorder t = null!;
        int listened = 0;
        var (host, bomb) = Bomb(0f, 10f, 100, s =>
        {
            t = AbilityFixture.Target(s, "Twice", 3f);
            // A second collider on the same object does not double the hit.
            t.Owner.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        });
        bomb.Exploded += _ => listened++;

        bomb.Explode();
        // The second call comes 0.05 s after the first, while the bomb still remembers what it
        // hit: no new damage, yet Exploded is raised again. After another 0.2 s that memory is
        // gone, and the third call hurts the target again.
        host.RunFor(0.05f);
        bomb.Explode();
        Assert.Single(t.Hits);
        Assert.Equal(2, listened);

        host.RunFor(0.2f);
        bomb.Explode();
        Assert.Equal(2, t.Hits.Count);
    }

    [Fact]
    public void ForceStage_PushesBodiesATenthOfASecondLater()
    {
        RigidBody ball = null!;
        var (host, bomb) = Bomb(0f, 10f, 0, s =>
        {
            var o = s.CreateObject("Ball");
            o.Transform.Position = new Vector3(3, 0.5f, 0);
            o.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
            ball = o.AddComponent<RigidBody>(b => b.UseGravity = false);
        });
        // These are set after Bomb has run its frame, so they have to be read when the bomb goes
        // off or later. The damage value is 0, which leaves the push as the thing under test.
        bomb.explosionForce = 500f;
        bomb.applyForceLayer = Layers.Mask(Layers.Default);
        bomb.forceMode = ForceMode.Impulse;

        bomb.Explode();
        // The ball must still be at rest at 0.05 s and be moving at 0.15 s; the two checks enclose
        // the delay of 0.1 s.
        host.RunFor(0.05f);
        Assert.Equal(0f, ball.Velocity.X, 3);
        host.RunFor(0.1f);
        Assert.True(ball.Velocity.X > 1f, $"pushed away, got {ball.Velocity}");
    }

    [Fact]
    public void Setters_ChangeMethodAndTime_AndTheTimerRunsOnce()
    {
        var (host, bomb) = Bomb(0f, 10f, 10);
        bomb.SetTimerMethod(3);
        Assert.Equal(ExplosiveMethod.timer, bomb.method);
        Assert.Equal(3.0f, bomb.timeToExplode);

        bomb.SetRemoveTimerMethod(1);
        // Two calls start one timer of 1 s: nothing at 0.9 s and one explosion at 1.1 s, where a
        // second timer would have made it two.
        bomb.ActiveExplosion();
        bomb.ActiveExplosion();
        host.RunFor(0.9f);
        Assert.Equal(0, bomb.Explosions);
        host.RunFor(0.2f);
        Assert.Equal(1, bomb.Explosions);
        // The timer never starts again, whatever asks.
        bomb.ActiveExplosion();
        host.RunFor(2f);
        Assert.Equal(1, bomb.Explosions);

        // The spent timer does not block the remote method, which goes off inside the call, with
        // no frame needed.
        bomb.SetRemoveMethod();
        bomb.ActiveExplosion();
        Assert.Equal(2, bomb.Explosions);
    }

    [Theory]
    [InlineData(Layers.Enemy, 1)]
    [InlineData(Layers.Civilian, 0)]
    public void SharedExplosive_TriggerOnlyGoesOffForTheEnemyLayer(int layer, int explosions)
    {
        RigidBody walker = null!;
        var (host, bomb) = Bomb(0f, 3f, 10, s =>
        {
            var o = s.CreateObject("Walker");
            o.Layer = layer;
            o.Transform.Position = new Vector3(3f, 0, 0);
            o.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
            walker = o.AddComponent<RigidBody>(b => b.UseGravity = false);
        });
        // This replaces the remote method set by Bomb. The walker's edge starts 3 - 0.3 - 1 = 1.7
        // from the trigger added below and closes at 4 a second, so they meet after about 0.43 s,
        // well within the second simulated. Both rows make the same contact, and the layer
        // decides.
        bomb.SetCollisionEnterMethod();
        bomb.Owner.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 1f;
            c.IsTrigger = true;
        });
        host.Frame();
        walker.Velocity = new Vector3(-4f, 0, 0);
        host.RunFor(1f);
        Assert.Equal(explosions, bomb.Explosions);
    }

    [Fact]
    public void TheKickSetsOffTheSharedExplosiveCreatedLast()
    {
        var host = new HeadlessHost();
        SharedExplosive first = null!, last = null!;
        PlayerActivities kick = null!;
        host.Build(s =>
        {
            AbilityFixture.HeroWithManager(s);
            // The kicker is given neither bomb, so the final count of (0, 1) shows that it reaches
            // the later one by itself.
            first = s.CreateObject("First").AddComponent<SharedExplosive>(b => b.method = ExplosiveMethod.remote);
            last = s.CreateObject("Last").AddComponent<SharedExplosive>(b => b.method = ExplosiveMethod.remote);
            kick = s.CreateObject("Kicker").AddComponent<PlayerActivities>();
        });
        host.Frame();
        // The flag is static and may still hold a value from another test.
        GamePlaymanager.isLockTarget = false;

        // Before the strike event this call does nothing. IskickExplossionTrueEvent arms the kick,
        // and the first call after it uses the arming up, so two calls give one explosion.
        kick.IskickExplossionTrue();
        Assert.Equal(0, last.Explosions);
        Assert.False(GamePlaymanager.isLockTarget);

        kick.IskickExplossionTrueEvent();
        kick.IskickExplossionTrue();
        kick.IskickExplossionTrue();
        Assert.Equal((0, 1), (first.Explosions, last.Explosions));
        Assert.True(GamePlaymanager.isLockTarget);
        GamePlaymanager.isLockTarget = false;
    }

    [Fact]
    public void KickCollider_IsOnFromTheStrikeToTheEnd_AndItsContactExplodes()
    {
        var host = new HeadlessHost();
        PlayerActivities kick = null!;
        kickThrough foot = null!;
        BoxCollider box = null!;
        host.Build(s =>
        {
            AbilityFixture.HeroWithManager(s);
            var k = s.CreateObject("Kick");
            k.Transform.Position = new Vector3(0, 1, 0);
            box = k.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                // The collider starts off, so the thug standing right beside it sets nothing off
                // before the strike.
                c.Enabled = false;
            });
            foot = k.AddComponent<kickThrough>(e => e.maxExplosionRadius = 2f);
            kick = s.CreateObject("Kicker").AddComponent<PlayerActivities>(p => p.kickObj = k);
            AbilityFixture.Target(s, "Thug", 0.2f).Owner.AddComponent<RigidBody>(b => b.UseGravity = false);
        });
        host.Frame();

        kick.IskickExplossionTrue2();
        Assert.False(box.Enabled);
        // The same order holds here: IskickExplossionTrue2 turns the collider on once the event
        // has come. The contact explodes within 0.1 s, and IskickExplossionFalseEvent switches the
        // collider off without waiting for a frame.
        kick.IskickExplossionTrueEvent();
        kick.IskickExplossionTrue2();
        Assert.True(box.Enabled);
        host.RunFor(0.1f);
        Assert.Equal(1, foot.Explosions);
        kick.IskickExplossionFalseEvent();
        Assert.False(box.Enabled);
        GamePlaymanager.isLockTarget = false;
    }
}
