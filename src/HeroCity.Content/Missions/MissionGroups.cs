/*
 * Builds a mission's enemies, props and goal under one group object, which is returned switched
 * off. The enemies stand evenly on a ring round the fight centre, facing the hero's start, and the
 * goal receives the list of them. MissionPlaces uses Reach when it chooses the centre and the
 * start, so changing the ring or the patrol size can move those too.
 */
using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Content.City;
using HeroCity.Engine;
using HeroCity.Game;

namespace HeroCity.Content;

/// <summary>One mission's level group: its enemies round the fight centre, its props, and the goal that ends it.</summary>
public static class MissionGroups
{
    public static SceneObject Build(Scene scene, CityLayout city, Mission m, SceneObject canvas)
    {
        var group = scene.CreateObject($"Level {m.Level}");
        var centre = MissionPlaces.FightCentre(city, m);
        var (start, _) = MissionPlaces.Start(city, m);
        var enemies = new List<SceneObject?>();
        for (int i = 0; i < m.Enemies.Length; i++)
        {
            var pos = centre + Ring(i, m.Enemies.Length, RingRadius(m));
            // The angle is measured from +Z towards +X, hence X before Z: a start straight along
            // +X from the enemy gives 90 degrees.
            float yaw = MathF.Atan2(start.X - pos.X, start.Z - pos.Z) * MathUtil.Rad2Deg;
            var enemy = CharacterFactory.CreateEnemy(scene, m.Enemies[i], pos, yaw, $"Level {m.Level} {EnemyTypes.Get(m.Enemies[i]).Name} {i + 1}");
            if (i == 0 && m.BossHealth > 0)
                enemy.GetComponent<Kits.Characters.CharacterBase>()!.maxHealth = m.BossHealth;
            enemy.Transform.SetParent(group.Transform, keepWorldPose: true);
            CharacterHud.HealthBar(canvas, enemy);
            EnemyArming.Patrol(enemy, group.Transform, PatrolSize);
            SquadTuning.Apply(enemy, m.Enemies.Length);
            enemies.Add(enemy);
        }
        MissionProps.Build(scene, city, m, group, centre);
        group.AddComponent<MissionGoal>(g =>
        {
            g.enemies = enemies;
            g.objective = m.Facts.Objective;
        });
        group.AddComponent<SpawnFacing>(f => f.objective = centre);
        group.AddComponent<Game.City.SquadEngagement>(e => e.engageAfter = SquadTuning.EngageAfter);
        group.SetActive(false);
        return group;
    }

    /// <summary>Side of the square each enemy patrols round its post.</summary>
    const float PatrolSize = 4f;

    static float RingRadius(Mission m) => m.OnHostageRoof ? 3.5f : 6f;

    /// <summary>How far from the fight's centre its enemies go: their ring and their patrol round it.</summary>
    public static float Reach(Mission m) => RingRadius(m) + PatrolSize * 0.5f;

    /// <summary>
    /// A lone enemy takes the centre itself. Otherwise index 0 is at +Z: with four at radius 6,
    /// index 1 lands at (6, 0, 0).
    /// </summary>
    static Vector3 Ring(int i, int count, float radius)
    {
        if (count == 1)
            return Vector3.Zero;
        float a = i * MathF.Tau / count;
        return new Vector3(MathF.Sin(a) * radius, 0, MathF.Cos(a) * radius);
    }
}
