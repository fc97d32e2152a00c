/*
 * Spreads one enemy per entry of a fixed list round a ring at the market's centre, then gives each
 * a patrol and a health bar. All hang under one parent object, which is also handed to the patrol
 * setup. The returned list keeps the order of the gang list.
 */
using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>A gang patrolling the market: two gangsters, an armed gangster and a bad policeman, each round its own four points.</summary>
public static class StreetPatrol
{
    static readonly EnemyKind[] Gang = { EnemyKind.Gangster, EnemyKind.ArmedGangster, EnemyKind.Gangster, EnemyKind.BadPolice };

    public const float PatrolSize = 6f;

    public static IReadOnlyList<SceneObject> Build(Scene scene, CityLayout city, SceneObject healthBars)
    {
        var place = city.Place(PlaceNames.Market);
        var root = scene.CreateObject("StreetPatrol");
        var enemies = new List<SceneObject>();
        for (int i = 0; i < Gang.Length; i++)
        {
            // Four entries give steps of 90 degrees: i = 1 stands 7 units along +X with yaw 90,
            // looking outward.
            float a = i * MathF.Tau / Gang.Length;
            var at = place.Center + new Vector3(MathF.Sin(a) * 7f, 0, MathF.Cos(a) * 7f);
            var enemy = CharacterFactory.CreateEnemy(scene, Gang[i], at, a * MathUtil.Rad2Deg, $"Patrol {EnemyTypes.Get(Gang[i]).Name} {i + 1}");
            enemy.Transform.SetParent(root.Transform, keepWorldPose: true);
            EnemyArming.Patrol(enemy, root.Transform, PatrolSize);
            CharacterHud.HealthBar(healthBars, enemy);
            enemies.Add(enemy);
        }
        return enemies;
    }
}
