using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;
using HeroCity.Game.City;
using HeroCity.Kits.Waypoints;

namespace HeroCity.Content.City;

/// <summary>
/// Passers-by: each follows (with <see cref="navAgentMove"/>) a walk marker that goes round one block's sidewalk at
/// strolling pace, half of them clockwise. The blast stops one by clearing its target.
/// </summary>
public static class CivilianPopulation
{
    public const int Count = 12;
    public const float StrollSpeed = 1.2f;

    public static IReadOnlyList<navAgentMove> Build(Scene scene, CityLayout city, int count = Count)
    {
        var root = scene.CreateObject("Civilians");
        var walkers = new List<navAgentMove>();
        float r = CityTuning.BlockSize * 0.5f - CityTuning.WalkLineFromCurb;
        int stride = Math.Max(1, city.Blocks.Count / Math.Max(1, count));
        for (int i = 0; i < count && i * stride < city.Blocks.Count; i++)
        {
            var c = city.Blocks[(i * stride + i / 2) % city.Blocks.Count].Center;
            var corners = new List<Vector3>
            {
                c + new Vector3(-r, CityTuning.CurbHeight, -r), c + new Vector3(-r, CityTuning.CurbHeight, r),
                c + new Vector3(r, CityTuning.CurbHeight, r), c + new Vector3(r, CityTuning.CurbHeight, -r),
            };
            if (i % 2 == 1)
                corners.Reverse();
            // Start part-way along a side, so the walkers are not all at corners.
            var start = Vector3.Lerp(corners[0], corners[1], 0.3f + 0.1f * (i % 5));
            corners.Insert(1, start);
            var path = TrafficLanes.StartingAt(corners, 1);

            var marker = root.CreateChild($"Walk {i}");
            marker.Transform.Position = start;
            marker.AddComponent<WaypointMover>(m =>
            {
                m.Points = path;
                m.TargetIndex = 1;
                m.Speed = StrollSpeed;
                m.FaceAlongPath = false;
            });
            var person = CharacterFactory.CreateCivilian(scene, start, 0f, $"Civilian {i + 1}");
            person.Transform.SetParent(root.Transform, keepWorldPose: true);
            walkers.Add(person.AddComponent<navAgentMove>(m => m.target = marker.Transform));
        }
        return walkers;
    }
}
