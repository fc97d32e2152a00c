using System.Numerics;
using HeroCity.Content.Materials;
using HeroCity.Engine;
using HeroCity.Game.City;
using HeroCity.Kits.Waypoints;

namespace HeroCity.Content.City;

/// <summary>What <see cref="TrafficPopulation.Build"/> put in the scene.</summary>
public sealed record TrafficInfo(TrafficManager Manager, IReadOnlyList<IReadOnlyList<SceneObject>> PathSets, IReadOnlyList<NavMeshTrafficAI> NavCars, NavMeshTrafficAI EnemyCar, SceneObject Explosion);

/// <summary>
/// The city's traffic: two path sets of four cars released by the traffic manager, three navigation cars on each of
/// the two loops, one "enemycar" that stops for nothing, and the wrecking component on every parked car.
/// </summary>
public static class TrafficPopulation
{
    public const int CarsPerSet = 4;
    public const int NavCarsPerLoop = 3;
    public const float PathSpeed = 8f;
    public const float NavSpeed = 7f;

    /// <summary>Name of car <paramref name="car"/> of path set <paramref name="set"/>; input scripts and tests find cars by it.</summary>
    public static string PathCarName(int set, int car) => $"TrafficCar_{set}_{car}";

    public static string NavCarName(int loop, int car) => $"NavCar_{loop}_{car}";

    public const string EnemyCarName = "EnemyCar";

    /// <summary>
    /// A point on the kerb to the right of path set <paramref name="set"/>'s first stretch, <paramref name="ahead"/>
    /// metres on from where its cars come out, and the yaw that faces across the lane.
    /// </summary>
    public static (Vector3 Position, float Yaw) KerbBesidePath(CityLayout city, int set, float ahead)
    {
        var route = Lane(city.TrafficPaths[set]);
        var along = Vector3.Normalize(MathUtil.Flat(route[1] - route[0]));
        var right = TrafficRoutes.RightOf(along);
        var p = route[0] + along * ahead + right * (CityTuning.RoadWidth * 0.5f - CityTuning.LaneOffset + CityTuning.SidewalkWidth * 0.5f);
        p.Y = CityTuning.CurbHeight;
        float yaw = MathF.Atan2(-right.X, -right.Z) * MathUtil.Rad2Deg;
        return (p, yaw);
    }

    static readonly Color EnemyPaint = Color.Hex("#17171A");

    public static TrafficInfo Build(Scene scene, CityLayout city)
    {
        var explosion = WreckEffect.CreateTemplate();
        var root = scene.CreateObject("Traffic");
        var sets = new List<IReadOnlyList<SceneObject>>();
        var setRoots = new Transform?[city.TrafficPaths.Count];
        for (int s = 0; s < city.TrafficPaths.Count; s++)
        {
            var set = root.CreateChild($"TrafficSet{s}");
            setRoots[s] = set.Transform;
            sets.Add(PathSet(scene, set, s, Lane(city.TrafficPaths[s]), explosion));
        }
        var manager = root.AddComponent<TrafficManager>(t => t.trafficSet = setRoots);

        var navCars = new List<NavMeshTrafficAI>();
        NavMeshTrafficAI? enemyCar = null;
        for (int l = 0; l < city.NavigationLoops.Count; l++)
        {
            var points = Lane(city.NavigationLoops[l]);
            var wpp = root.CreateChild($"NavLoop{l}");
            for (int i = 0; i < points.Count; i++)
                wpp.CreateChild($"Point {i}").Transform.Position = points[i];
            for (int k = 0; k < NavCarsPerLoop; k++)
                navCars.Add(NavCar(scene, root, NavCarName(l, k), wpp, k * points.Count / NavCarsPerLoop, Paint(l * NavCarsPerLoop + k + 2), explosion, "Traffic"));
            if (l == 0)
                enemyCar = NavCar(scene, root, EnemyCarName, wpp, points.Count / (2 * NavCarsPerLoop), EnemyPaint, explosion, "enemycar");
        }

        MakeWreckable(city.ParkedCars, explosion);
        return new TrafficInfo(manager, sets, navCars, enemyCar!, explosion);
    }

    /// <summary>Gives each vehicle that has no wrecking component above it one, with the scene's explosion.</summary>
    public static void MakeWreckable(IEnumerable<SceneObject> vehicles, SceneObject explosion)
    {
        foreach (var v in vehicles)
        {
            if (v.GetComponentInParent<DestroyVehicle>() == null)
                v.AddComponent<DestroyVehicle>(d => d.DestroyParticle = explosion);
        }
    }

    /// <summary>A route begun on a straight, with its corners rounded.</summary>
    static List<Vector3> Lane(IReadOnlyList<Vector3> route) => TrafficLanes.RoundCorners(TrafficLanes.StartingAt(route, 1));

    static Color Paint(int i) => WorldPalette.CarPaints[i % WorldPalette.CarPaints.Length];

    static List<SceneObject> PathSet(Scene scene, SceneObject set, int s, List<Vector3> route, SceneObject explosion)
    {
        var cars = new List<SceneObject>();
        for (int k = 0; k < CarsPerSet; k++)
        {
            var car = TrafficCars.Build(scene, set.Transform, PathCarName(s, k), Paint(s * CarsPerSet + k), explosion);
            car.Transform.Position = route[0];
            car.Transform.Rotation = Facing(route[0], route[1]);
            car.AddComponent<WaypointMover>(m =>
            {
                m.Points = new List<Vector3>(route);
                m.TargetIndex = 1;
                m.Speed = PathSpeed;
                m.Loop = true;
                m.TurnSpeed = 200f;
                m.Enabled = false;
            });
            car.AddComponent<CollisionControl>();
            car.SetActive(false);
            cars.Add(car);
        }
        return cars;
    }

    static NavMeshTrafficAI NavCar(Scene scene, SceneObject root, string name, SceneObject wpp, int spawn, Color paint, SceneObject explosion, string tag)
    {
        var car = TrafficCars.Build(scene, root.Transform, name, paint, explosion, tag, spinningWheels: true);
        var points = wpp.Transform.Children;
        car.Transform.Position = points[spawn].Position;
        car.Transform.Rotation = Facing(points[spawn].Position, points[spawn + 1].Position);
        car.AddComponent<NavAgent>(a =>
        {
            a.Speed = NavSpeed;
            a.Acceleration = 10f;
            a.AngularSpeed = 240f;
            a.Radius = 1f;
        });
        return car.AddComponent<NavMeshTrafficAI>(t =>
        {
            t.wpp = wpp;
            t.waypoints = new SceneObject?[points.Count];
            t.spawnIndex = spawn;
        });
    }

    static Quaternion Facing(Vector3 from, Vector3 to) => MathUtil.LookRotation(MathUtil.Flat(to - from), Vector3.UnitY);
}
