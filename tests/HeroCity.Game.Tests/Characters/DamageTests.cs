/*
 * Checks how a DamageRecord is built and copied, how DamageUtility.ApplyDamage chooses who hears
 * of a hit, and how a character's health turns several hits into one death. The tests that need
 * objects build a small scene in a HeadlessHost of their own and find the objects by name. Two of
 * the nested behaviours only count the calls they get, so the routing of a hit can be read from
 * their counters.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Characters;

public sealed class DamageTests
{
    /// <summary>
    /// Adds nothing to CharacterBase, so the health test sees the base class's own handling of
    /// damage and death.
    /// </summary>
    sealed class Dummy : CharacterBase
    {
    }

    sealed class Blocker : Behaviour, IAttackReceiver
    {
        public int Attacks;

        public void ReceiveAttack(DamageRecord damage) => Attacks++;
    }

    sealed class Counter : Behaviour, IDamageReceiver
    {
        public int Hits;

        public void TakeDamage(DamageRecord damage) => Hits++;
    }

    [Fact]
    public void ValueConstructor_HasHitReactionAndKitDefaults_AndNoParties()
    {
        var d = new DamageRecord(100);
        Assert.Equal(100, d.value);
        Assert.True(d.hitReaction);
        Assert.False(d.ragdoll);
        Assert.Null(d.sender);
        Assert.Null(d.receiver);
        Assert.Null(d.hitPosition);
        Assert.Equal(DamageRecord.DefaultStaminaCost, d.staminaCost);
        Assert.Equal(DamageRecord.DefaultRecoveryDelay, d.recoveryDelay);
    }

    [Fact]
    public void CopyConstructor_CopiesEveryField_AndTurnsHitReactionOn()
    {
        // The scene is there only to supply two real transforms for sender and receiver.
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            s.CreateObject("a");
            s.CreateObject("b");
        });
        // hitReaction and ragdoll are set opposite to what the value constructor gives, so a flag
        // the copy missed would show.
        var original = new DamageRecord(40)
        {
            sender = scene.FindByName("a")!.Transform,
            receiver = scene.FindByName("b")!.Transform,
            hitPosition = new Vector3(1, 2, 3),
            hitReaction = false,
            ragdoll = true,
            staminaCost = 7,
            recoveryDelay = 1.5f,
        };
        var copy = new DamageRecord(original);
        Assert.Equal(40, copy.value);
        Assert.Same(original.sender, copy.sender);
        Assert.Same(original.receiver, copy.receiver);
        Assert.Equal(new Vector3(1, 2, 3), copy.hitPosition);
        Assert.True(copy.ragdoll);
        Assert.Equal(7, copy.staminaCost);
        Assert.Equal(1.5f, copy.recoveryDelay);
        // The one field that does not follow the source: false there, true in the copy, and the
        // source stays false.
        Assert.True(copy.hitReaction);
        Assert.False(original.hitReaction);
    }

    /// <summary>
    /// A blocker beside two counters takes the hit alone; without it both counters get one hit
    /// each; with no receiver at all the call must pass quietly.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 1, 0)]
    [InlineData(false, 2, 0, 1)]
    [InlineData(false, 0, 0, 0)]
    public void ApplyDamage_PrefersTheAttackReceiver_OtherwiseEveryDamageReceiver(bool blocker, int counters, int expectAttacks, int expectHitsEach)
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            var o = s.CreateObject("target");
            for (int i = 0; i < counters; i++)
                o.AddComponent<Counter>();
            if (blocker)
                o.AddComponent<Blocker>();
        });
        var target = scene.FindByName("target")!;
        DamageUtility.ApplyDamage(target, new DamageRecord(10));
        // Rows without a Blocker have no component to ask, so null counts as 0 attacks.
        Assert.Equal(expectAttacks, target.GetComponent<Blocker>()?.Attacks ?? 0);
        foreach (var c in target.GetComponents<Counter>())
            Assert.Equal(expectHitsEach, c.Hits);
    }

    [Fact]
    public void HealthReachingZero_RaisesTheDeathNotificationsOnce()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            var o = s.CreateObject("victim");
            o.AddComponent<Dummy>(d => d.maxHealth = 50);
            o.AddComponent<CharacterHealth>();
        });
        var victim = scene.FindByName("victim")!;
        var dummy = victim.GetComponent<Dummy>()!;
        int died = 0;
        var shares = new List<float>();
        dummy.Died += _ => died++;
        dummy.HealthChanged += (cur, max) => shares.Add(cur / max);
        // 30 off 50 leaves 20, a share of 0.4. The second hit would reach -10 but health stops at
        // 0. The third hit and SetHealth(0) reach a dead character and must raise neither event,
        // which is why the list ends with two entries.
        DamageUtility.ApplyDamage(victim, new DamageRecord(30));
        Assert.False(dummy.IsDead);
        DamageUtility.ApplyDamage(victim, new DamageRecord(30));
        DamageUtility.ApplyDamage(victim, new DamageRecord(30));
        dummy.SetHealth(0);
        // A few frames give a notification raised from an update the chance to show up as a second
        // death.
        host.Frames(3);
        Assert.True(dummy.IsDead);
        Assert.Equal(0f, dummy.CurrentHealth);
        Assert.Equal(1, died);
        Assert.Equal(new[] { 0.4f, 0f }, shares);
    }

    [Fact]
    public void HealthWithoutACharacter_LogsOnceAndIgnoresHits()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s => s.CreateObject("crate").AddComponent<CharacterHealth>());
        var crate = scene.FindByName("crate")!;
        DamageUtility.ApplyDamage(crate, new DamageRecord(10));
        DamageUtility.ApplyDamage(crate, new DamageRecord(10));
        Assert.Equal(1, host.Runtime.Log.Capture.Count("CharacterHealth has no character"));
    }
}
