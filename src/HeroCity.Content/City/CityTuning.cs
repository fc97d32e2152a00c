namespace HeroCity.Content.City;

/// <summary>Sizes and counts of the generated city, in metres. The block uses live in <see cref="CityPlan"/>.</summary>
public static class CityTuning
{
    public const int DefaultSeed = 1977;

    // Grid: roads run round every block, so there is one more road than blocks on each axis.
    public const int Blocks = 6;
    public const float BlockSize = 40f;
    public const float RoadWidth = 12f;
    public const float SidewalkWidth = 3f;
    public const float CurbHeight = 0.15f;
    public const float LaneOffset = 3f;
    public const float GroundSize = 700f;

    // Lane marks: dashes along each road's centre line.
    public const float DashLength = 3f;
    public const float DashGap = 3f;
    public const float DashWidth = 0.18f;
    public const float MarkHeight = 0.03f;

    // Buildings.
    public const float MinHeight = 8f;
    public const float MaxHeight = 60f;
    /// <summary>The tallest a building may be at the city's edge; heights fall off from the centre to this.</summary>
    public const float EdgeMaxHeight = 28f;
    public const float FloorHeight = 4f;
    public const float BayWidth = 4f;
    public const float LotMargin = 1.5f;
    public const float MaxExtraInset = 2f;

    // Walled places.
    public const float CompoundWallHeight = 8f;
    public const float JailWallHeight = 6f;
    public const float WallThickness = 0.6f;
    public const float GateWidth = 6f;
    public const float JailBlastSegment = 10f;

    public const float HostageRoofHeight = 30f;
    public const float HostageTowerSide = 16f;

    // Street furniture along every block's sidewalk, by distance along a side from its middle.
    public static readonly float[] LampStations = { -12f, 12f };
    public static readonly float[] TreeStations = { -5f, 5f };
    public const float FurnitureFromCurb = 0.7f;
    public const float WalkLineFromCurb = 1.6f;
    public const float LampHeight = 5f;

    // Traffic waypoints are at most this far apart along a loop.
    public const float WaypointSpacing = 13f;

    public static float CitySize => Blocks * BlockSize + (Blocks + 1) * RoadWidth;

    public static float Pitch => BlockSize + RoadWidth;

    /// <summary>The buildable square inside a block's sidewalk.</summary>
    public static float LotSize => BlockSize - 2 * SidewalkWidth;
}

