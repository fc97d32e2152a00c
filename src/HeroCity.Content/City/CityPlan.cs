namespace HeroCity.Content.City;

/// <summary>What stands on one block of the grid.</summary>
public enum BlockUse
{
    Buildings,
    Plaza,
    Compound,
    JailYard,
    Laboratory,
    Bank,
    ParkingLot,
    Depot,
    Park,
    Market,
    PoliceStation,
    /// <summary>Ordinary buildings plus the 30 m tower of the hostage level.</summary>
    HostageTower,
}

/// <summary>
/// Designer table of the named blocks. Column runs west to east (x), row south to north (z); the main street is
/// the road between columns 2 and 3, so the places it serves sit either side of it.
/// </summary>
public static class CityPlan
{
    public static readonly IReadOnlyList<(int Column, int Row, BlockUse Use)> Places = new[]
    {
        (2, 3, BlockUse.Plaza),
        (3, 3, BlockUse.Market),
        (3, 2, BlockUse.Bank),
        (2, 2, BlockUse.PoliceStation),
        (1, 3, BlockUse.HostageTower),
        (0, 5, BlockUse.Compound),
        (1, 5, BlockUse.JailYard),
        (5, 5, BlockUse.Laboratory),
        (5, 0, BlockUse.Depot),
        (4, 0, BlockUse.ParkingLot),
        (0, 0, BlockUse.Park),
    };

    public static BlockUse UseOf(int column, int row)
    {
        foreach (var p in Places)
        {
            if (p.Column == column && p.Row == row)
                return p.Use;
        }
        return BlockUse.Buildings;
    }
}
