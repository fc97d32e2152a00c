using System.Numerics;

namespace HeroCity.Content.City;

/// <summary>Where roads and blocks lie. The city is centred on the origin; road 0 and block 0 are at the west / south edge.</summary>
public static class CityGrid
{
    public static float Half => CityTuning.CitySize * 0.5f;

    /// <summary>Centre line of road <paramref name="index"/> (0 to <see cref="CityTuning.Blocks"/>) on either axis.</summary>
    public static float RoadCenter(int index) => -Half + CityTuning.RoadWidth * 0.5f + index * CityTuning.Pitch;

    /// <summary>Centre of block <paramref name="index"/> (0 to Blocks - 1) on either axis.</summary>
    public static float BlockCenter(int index) => -Half + CityTuning.RoadWidth + CityTuning.BlockSize * 0.5f + index * CityTuning.Pitch;

    public static Vector3 BlockCenter(int column, int row) => new(BlockCenter(column), 0, BlockCenter(row));

    /// <summary>True where <paramref name="p"/> is on a road's surface (inside the city, in a road band of either axis).</summary>
    public static bool IsOnRoad(Vector3 p) => InCity(p) && (InRoadBand(p.X) || InRoadBand(p.Z));

    public static bool InCity(Vector3 p) => MathF.Abs(p.X) <= Half && MathF.Abs(p.Z) <= Half;

    static bool InRoadBand(float v)
    {
        float local = (v + Half) % CityTuning.Pitch;
        return local <= CityTuning.RoadWidth + 1e-3f || local >= CityTuning.Pitch - 1e-3f;
    }
}
