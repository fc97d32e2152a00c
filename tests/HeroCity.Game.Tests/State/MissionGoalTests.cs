/*
 * Checks that MissionGoal completes the level when the last of its enemies dies, and only once.
 * LevelWithEnemies puts a goal and its enemies into the group of level 8, and the test then kills
 * them with SetHealth(0) and follows the result through the manager, the success panel and the
 * stored level.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.State;

public sealed class MissionGoalTests
{
    static (MissionFixture Fixture, TestCharacter[] Enemies) LevelWithEnemies(int count)
    {
        var f = MissionFixture.Start(8);
        var group = f.LevelRoots[7];
        var enemies = new TestCharacter[count];
        var goal = group.AddComponent<MissionGoal>();
        for (int i = 0; i < count; i++)
        {
            var enemy = f.Host.Scene.CreateObject($"Enemy{i}", group);
            enemy.Tag = "Enemy";
            enemies[i] = enemy.AddComponent<TestCharacter>();
            goal.enemies.Add(enemy);
        }
        // An empty slot follows the real enemies. With three of them it is enemies[3], which must
        // be logged once and not counted as an enemy still standing.
        goal.enemies.Add(null);
        f.Ui.skipObjective();
        // The list is complete before this frame runs, so the goal has all its enemies when play
        // goes on.
        f.Host.Frame();
        return (f, enemies);
    }

    [Fact]
    public void LastEnemyDown_CompletesTheLevelOnce()
    {
        var (f, enemies) = LevelWithEnemies(3);
        Assert.True(f.LevelRoots[7].ActiveSelf);

        enemies[0].SetHealth(0);
        enemies[1].SetHealth(0);
        f.Host.Frame();
        Assert.True(f.Manager.isShoot);

        enemies[2].SetHealth(0);
        // Shooting ends inside the SetHealth call itself; no frame has run since the last death.
        Assert.False(f.Manager.isShoot);
        f.Host.RunFor(3);
        Assert.True(f.Panel("successPanel").ActiveSelf);

        // A later death, or the same death told again, changes nothing.
        f.Panel("successPanel").SetActive(false);
        enemies[2].SetHealth(0);
        f.Host.RunFor(3);
        // The level started at 8, so 9 means one completion; a second one would have stored 10.
        Assert.Equal(9, f.Prefs.GetInt("levelno"));
        Assert.False(f.Panel("successPanel").ActiveSelf);
        Assert.Equal(1, f.Log.Count("enemies[3] is not set"));
    }
}
