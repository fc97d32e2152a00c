using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>A named area of the city: its centre on the ground, its size on X and Z, and a street point in front of it.</summary>
public sealed record CityPlace(string Name, Vector3 Center, Vector2 Size, Vector3 Entrance)
{
    public bool Contains(Vector3 p) => MathF.Abs(p.X - Center.X) <= Size.X * 0.5f && MathF.Abs(p.Z - Center.Z) <= Size.Y * 0.5f;
}

/// <summary>One building: its object, its world bounds, the name of its façade style and the centre of its flat roof.</summary>
public sealed record CityBuilding(SceneObject Object, Aabb Bounds, string Facade)
{
    public float Height => Bounds.Max.Y;

    public Vector3 RoofCenter => new(Bounds.Center.X, Bounds.Max.Y, Bounds.Center.Z);
}

/// <summary>One block of the grid.</summary>
public sealed record CityBlock(int Column, int Row, Vector3 Center, BlockUse Use);

/// <summary>A straight road from one edge of the city to the other.</summary>
public sealed record CityRoad(Vector3 Start, Vector3 End, float Width);

/// <summary>The walled compound ("the Society").</summary>
public sealed record CompoundInfo(CityPlace Place, CityPlace Inside, Vector3 GatePosition, Vector3 GateOutward, float GateWidth, float WallHeight, IReadOnlyList<SceneObject> Walls);

/// <summary>The jail yard; <see cref="JailWall"/> is the wall segment the level 4 blast breaks.</summary>
public sealed record JailYardInfo(CityPlace Place, SceneObject JailWall, Vector3 JailWallPosition, IReadOnlyList<SceneObject> Walls);

/// <summary>The flat roof of the hostage level.</summary>
public sealed record RooftopInfo(CityBuilding Building, Vector3 RoofCenter, Vector2 RoofSize, Vector3 StreetBelow);

/// <summary>What <see cref="CityBuilder.Build"/> made, for the scene code that places levels, traffic and people.</summary>
public sealed class CityLayout
{
    public required SceneObject Root { get; init; }

    public required int Seed { get; init; }

    public required IReadOnlyDictionary<string, CityPlace> Places { get; init; }

    public required IReadOnlyList<CityBlock> Blocks { get; init; }

    public required IReadOnlyList<CityRoad> Roads { get; init; }

    public required IReadOnlyList<CityBuilding> Buildings { get; init; }

    /// <summary>Roof points the web line can reach: the centre and four inset corners of every roof.</summary>
    public required IReadOnlyList<Vector3> RoofPoints { get; init; }

    public required CompoundInfo Compound { get; init; }

    public required JailYardInfo JailYard { get; init; }

    public required RooftopInfo HostageRoof { get; init; }

    public required Vector3 FountainPosition { get; init; }

    /// <summary>Two path-traffic routes (four cars each), waypoints in driving order in the right-hand lane; each closes back on its first point.</summary>
    public required IReadOnlyList<IReadOnlyList<Vector3>> TrafficPaths { get; init; }

    /// <summary>Two loops for navigation-mesh cars, in driving order.</summary>
    public required IReadOnlyList<IReadOnlyList<Vector3>> NavigationLoops { get; init; }

    /// <summary>Points on the sidewalks where civilians walk.</summary>
    public required IReadOnlyList<Vector3> SidewalkPoints { get; init; }

    /// <summary>Named start points: "Player" and one per place (its entrance).</summary>
    public required IReadOnlyDictionary<string, Vector3> SpawnPoints { get; init; }

    /// <summary>Parked cars (tag "Vehicle", layer 10); the wrecking component is added by the play scenes.</summary>
    public required IReadOnlyList<SceneObject> ParkedCars { get; init; }

    /// <summary>Street lamps, so an environment mode can find them.</summary>
    public required IReadOnlyList<SceneObject> StreetLamps { get; init; }

    public CityPlace Plaza => Places[PlaceNames.Plaza];

    public CityPlace MainStreet => Places[PlaceNames.MainStreet];

    /// <summary>The place named <paramref name="name"/>; a clear error names the known ones.</summary>
    public CityPlace Place(string name) =>
        Places.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"The city has no place '{name}'; it has {string.Join(", ", Places.Keys)}.");

    public static bool IsOnRoad(Vector3 p) => CityGrid.IsOnRoad(p);
}

/// <summary>Names of the city's places.</summary>
public static class PlaceNames
{
    public const string Plaza = "Plaza";
    public const string Compound = "Compound";
    public const string JailYard = "JailYard";
    public const string Laboratory = "Laboratory";
    public const string Bank = "Bank";
    public const string ParkingLot = "ParkingLot";
    public const string Depot = "Depot";
    public const string Park = "Park";
    public const string MainStreet = "MainStreet";
    public const string Market = "Market";
    public const string PoliceStation = "PoliceStation";

    public static readonly IReadOnlyList<string> All = new[] { Plaza, Compound, JailYard, Laboratory, Bank, ParkingLot, Depot, Park, MainStreet, Market, PoliceStation };
}

/// <summary>Choices for one build of the city.</summary>
public sealed class CityOptions
{
    public int Seed { get; init; } = CityTuning.DefaultSeed;

    /// <summary>Street furniture and parked cars; off for fixtures that only need the streets and buildings.</summary>
    public bool Props { get; init; } = true;
}
