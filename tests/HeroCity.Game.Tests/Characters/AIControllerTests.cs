/*
 * Runs enemy controllers against a hero on a floor in a headless host and checks how they move
 * between idle, chase, attack and dead. Scenes are staged by distance: an enemy's starting place
 * decides whether it notices the hero, and moving the hero later forces a change of state. Time
 * passes just when the host is stepped, so each check follows enough frames for the controllers to
 * react. The cases also cover what overrides distance: a hold, an alert and death.
 */
using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Tests.Characters;

public sealed class AIControllerTests
{
    [Fact]
    public void Enemy_NoticesChasesAndPunchesTheHeroInRange()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            CharacterFixture.Floor(s);
            CharacterFixture.Hero(s, Vector3.Zero);
            CharacterFixture.Enemy(s, "Near", new Vector3(0, 0, 8));
            CharacterFixture.Enemy(s, "Far", new Vector3(30, 0, 0));
        });
        var hero = scene.FindByName("Hero")!.GetComponent<PlayerController>()!;
        var near = scene.FindByName("Near")!.GetComponent<AIController>()!;
        var far = scene.FindByName("Far")!.GetComponent<AIController>()!;
        // Two frames are enough for a decision: the enemy 8 m away gives chase, the one 30 m away
        // stays idle.
        host.Frames(2);
        Assert.Equal(AIState.Chase, near.State);
        Assert.Equal(AIState.Idle, far.State);

        Assert.True(host.RunUntil(() => near.State == AIState.Attack, 10f));
        // The enemy must stop to punch inside its own attack range; the 0.1 allows for the step
        // that carried it there.
        Assert.True(Vector3.Distance(near.Transform.Position, Vector3.Zero) <= near.attackRange + 0.1f);
        host.RunFor(2.5f);
        Assert.True(hero.CurrentHealth <= 80, $"hero health {hero.CurrentHealth}");
        // The far enemy has not drifted while the other fought, to three decimal places.
        Assert.Equal(30f, far.Transform.Position.X, 3);
    }

    [Fact]
    public void HeldEnemy_LeavesTheHeroAlone_ThenAnAlertedOneComesFromAfar()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            CharacterFixture.Floor(s);
            CharacterFixture.Hero(s, Vector3.Zero);
            // At 1.2 m this enemy is already close enough to punch, so the hold is what keeps it
            // idle below.
            CharacterFixture.Enemy(s, "Near", new Vector3(0, 0, 1.2f));
            CharacterFixture.Enemy(s, "Far", new Vector3(30, 0, 0));
        });
        var hero = scene.FindByName("Hero")!.GetComponent<PlayerController>()!;
        var near = scene.FindByName("Near")!.GetComponent<AIController>()!;
        var far = scene.FindByName("Far")!.GetComponent<AIController>()!;
        near.Held = far.Held = true;
        host.RunFor(3f);
        Assert.Equal(AIState.Idle, near.State);
        Assert.Equal(0, near.AttackCount);
        Assert.Equal(hero.maxHealth, hero.CurrentHealth);

        // An alert while held waits for the hold to end; then the far one comes though it is beyond its lose range.
        far.Alert();
        host.RunFor(1f);
        Assert.Equal(AIState.Idle, far.State);
        near.Held = far.Held = false;
        // Twenty seconds leave time to cover the 30 m between them.
        Assert.True(host.RunUntil(() => far.State == AIState.Attack, 20f));
        // The alert is used up by the time the enemy attacks; it does not stay set.
        Assert.False(far.IsAlerted);
        Assert.True(hero.CurrentHealth < hero.maxHealth);
    }

    [Fact]
    public void DeadEnemy_StopsForGood()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            CharacterFixture.Floor(s);
            CharacterFixture.Hero(s, Vector3.Zero);
            CharacterFixture.Enemy(s, "Enemy", new Vector3(0, 0, 1.2f), health: 30);
        });
        var hero = scene.FindByName("Hero")!.GetComponent<PlayerController>()!;
        var enemy = scene.FindByName("Enemy")!;
        var ai = enemy.GetComponent<AIController>()!;
        host.Frames(2);
        // The damage equals the 30 health given above, so this one hit brings it exactly to zero.
        DamageUtility.ApplyDamage(enemy, new DamageRecord(30) { sender = hero.Transform });
        Assert.True(ai.IsDead);
        // Health, attack count and position are noted after the death, so a punch landed before it
        // cannot upset the comparisons four seconds later. The hero stays within reach all that
        // time, which would draw attacks from a living enemy.
        float health = hero.CurrentHealth;
        int attacks = ai.AttackCount;
        var at = enemy.Transform.Position;
        host.RunFor(4f);
        Assert.Equal(AIState.Dead, ai.State);
        Assert.False(ai.Agent!.Enabled);
        Assert.Equal(attacks, ai.AttackCount);
        Assert.Equal(health, hero.CurrentHealth);
        // Height is left out of the comparison, so the body may settle vertically but not slide.
        Assert.Equal(MathUtil.Flat(at), MathUtil.Flat(enemy.Transform.Position));
        // More hits change nothing: it stays dead and raises nothing more.
        int died = 0;
        // Subscribed after the first death, so the counter could rise only if a further hit raised
        // the event again.
        ai.Died += _ => died++;
        DamageUtility.ApplyDamage(enemy, new DamageRecord(30));
        Assert.Equal(0, died);
    }

    [Fact]
    public void ChaseGivenUp_ResumesThePatrolDestination()
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            CharacterFixture.Floor(s);
            CharacterFixture.Hero(s, Vector3.Zero);
            CharacterFixture.Enemy(s, "Guard", new Vector3(0, 0, 15));
        });
        var guard = scene.FindByName("Guard")!.GetComponent<AIController>()!;
        var hero = scene.FindByName("Hero")!;
        var patrolPoint = new Vector3(10, 0, 25);
        host.Frame();
        // The destination is given straight to the agent, as a patrol would, after one frame has
        // run so that the controller has its agent. At 15 m the hero is not yet noticed, which the
        // idle check confirms.
        guard.Agent!.SetDestination(patrolPoint);
        host.Frames(2);
        Assert.Equal(AIState.Idle, guard.State);

        hero.Transform.Position = new Vector3(0, 0, 10);
        host.Frames(2);
        Assert.Equal(AIState.Chase, guard.State);
        // The hero jumps from 5 m to roughly 57 m away, so the chase is dropped. The controller
        // must then hand the agent back the patrol point it replaced when the chase began.
        hero.Transform.Position = new Vector3(-35, 0, -30);
        host.Frames(2);
        Assert.Equal(AIState.Idle, guard.State);
        Assert.Equal(patrolPoint.X, guard.Agent.Destination.X, 1);
        Assert.Equal(patrolPoint.Z, guard.Agent.Destination.Z, 1);
    }
}
