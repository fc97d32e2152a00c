using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Content.City;
using HeroCity.Content.Materials;
using HeroCity.Engine;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Minimap;

namespace HeroCity.Content;

/// <summary>What a level switches on when play begins: its squad and where it stands, barricades, guide arrows.</summary>
public sealed record LevelObjects(SceneObject Squad, SceneObject SquadPosition, SceneObject[] Environment, SceneObject[] Arrows);

/// <summary>Builds one level's fight squad (every enemy with its death hook, bar and minimap dot), props and arrows.</summary>
public static class LevelSquads
{
    /// <summary>
    /// Handed to each enemy's patrol, and Reach adds half of it, so a change here also changes the
    /// room a squad is said to need.
    /// </summary>
    const float PatrolSize = 4f;

    public static LevelObjects Build(Scene scene, CityLayout city, LevelRow row, SceneObject healthBars, Transform hero)
    {
        var centre = LevelPlaces.SquadCentre(city, row);
        var (start, _) = LevelPlaces.Start(city, row);
        float facing = LevelPlaces.Yaw(centre, start);

        // The marker gives the squad its pose; the squad is built there already, so placing it moves nothing.
        var marker = scene.CreateObject($"Level {row.Level} SquadPosition");
        marker.Transform.Position = centre;
        marker.Transform.Rotation = MathUtil.FromEulerDegrees(0, facing, 0);

        var squad = scene.CreateObject($"Level {row.Level} Squad");
        squad.Transform.Position = centre;
        squad.Transform.Rotation = marker.Transform.Rotation;
        for (int i = 0; i < row.Squad.Length; i++)
        {
            var local = Ring(i, row.Squad.Length, RingRadius(row.Squad.Length));
            var pos = Vector3.Transform(local, squad.Transform.Rotation) + centre;
            var enemy = CharacterFactory.CreateEnemy(scene, row.Squad[i], pos, LevelPlaces.Yaw(pos, start), $"Level {row.Level} {EnemyTypes.Get(row.Squad[i]).Name} {i + 1}");
            enemy.Transform.SetParent(squad.Transform, keepWorldPose: true);
            EnemyArming.Patrol(enemy, squad.Transform, PatrolSize);
            SquadTuning.Apply(enemy, row.Squad.Length);
            if (row.SquadHealth > 0)
                enemy.GetComponent<CharacterBase>()!.maxHealth = row.SquadHealth;
            enemy.AddComponent<DeathHook>();
            enemy.AddComponent<MinimapMarker>(m =>
            {
                m.color = Color.Hex("#FF4D3D");
                m.size = 16f;
            });
            CharacterHud.HealthBar(healthBars, enemy);
        }
        squad.AddComponent<Game.City.SquadEngagement>(e => e.engageAfter = SquadTuning.EngageAfter);
        squad.SetActive(false);

        var environment = Barricades(scene, row, centre, start);
        var arrows = GuideArrows.Build(scene, $"Level {row.Level} Arrow", start, centre, 3, hero, 0.2f, 0.2f);
        return new LevelObjects(squad, marker, environment, arrows);
    }

    static SceneObject[] Barricades(Scene scene, LevelRow row, Vector3 centre, Vector3 start)
    {
        var root = scene.CreateObject($"Level {row.Level} Barricades");
        // Unit direction from start to centre on the ground. The two points must differ in X or Z,
        // as a zero vector normalizes to NaN.
        var across = Vector3.Normalize(MathUtil.Flat(centre - start));
        var side = new Vector3(across.Z, 0, -across.X);
        float yaw = LevelPlaces.Yaw(Vector3.Zero, side);
        // Two short lines of barriers either side of the way in, as the police left them.
        for (int i = 0; i < 4; i++)
        {
            float s = i < 2 ? -1f : 1f;
            // Stands 10 back from the centre toward the start. For i = 0 to 3 the sideways offsets
            // are -4.5, -6.7, 4.5 and 6.7, so the middles of the inner two are 9 apart and the way
            // in stays open.
            var pos = centre - across * 10f + side * s * (4.5f + 2.2f * (i % 2));
            var barrier = root.CreateChild($"Barrier {i + 1}");
            barrier.Transform.Position = pos with { Y = 0 };
            barrier.Transform.Rotation = MathUtil.FromEulerDegrees(0, yaw, 0);
            barrier.AddComponent<MeshRenderer>(r => { r.Mesh = PropMeshes.Barrier; r.Material = CityMaterials.Barrier; });
            barrier.AddComponent<BoxCollider>(c =>
            {
                c.Center = new Vector3(0, PropMeshes.BarrierSize.Y * 0.5f, 0);
                c.Size = PropMeshes.BarrierSize;
            });
        }
        root.SetActive(false);
        return new[] { root };
    }

    /// <summary>
    /// Bigger squads get a wider ring to keep their spacing: 6 enemies at 5.5 stand 5.5 apart,
    /// while 7 would be down to about 4.8 there and get 6.5 at 7.5.
    /// </summary>
    static float RingRadius(int count) => count > 6 ? 7.5f : 5.5f;

    /// <summary>How far from the squad's centre its enemies go: their ring and their patrol round it.</summary>
    public static float Reach(int count) => RingRadius(count) + PatrolSize * 0.5f;

    static Vector3 Ring(int i, int count, float radius)
    {
        if (count == 1)
            return Vector3.Zero;
        // Even steps round the circle from local +Z: with 4 enemies, i = 1 is a quarter turn and
        // lands on +X.
        float a = i * MathF.Tau / count;
        return new Vector3(MathF.Sin(a) * radius, 0, MathF.Cos(a) * radius);
    }
}
