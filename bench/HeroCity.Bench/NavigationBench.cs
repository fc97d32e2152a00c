/*
 * Lays out a square city of ground and box buildings, then times the grid rebuild and path
 * searches over it. Two routes are measured: corner to corner, and across the blocks between two
 * inner roads. Path length and expanded cells are read back after each timing, from the last
 * search that ran.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>Grid build and A* cost on a city-sized grid: 6 x 6 blocks of 40 m with 12 m roads, one building per block.</summary>
public sealed class NavigationBench : IBenchScenario
{
    const float Block = 40f, Road = 12f;
    const int Blocks = 6;

    public string Name => "navigation";

    public void Run(BenchReport report)
    {
        var host = new HeadlessHost();
        // Six blocks and seven roads, counting the outer ring: 6 * 40 + 7 * 12 = 324 m.
        float city = Blocks * Block + (Blocks + 1) * Road;
        host.Build(s =>
        {
            s.CreateObject("ground").AddComponent<GroundCollider>(g => g.Size = new Vector2(city, city));
            for (int bx = 0; bx < Blocks; bx++)
            {
                for (int bz = 0; bz < Blocks; bz++)
                {
                    var o = s.CreateObject($"building {bx},{bz}");
                    // Half the 30 m height, so the building's base stands at ground level.
                    o.Transform.Position = new Vector3(Centre(bx, city), 15f, Centre(bz, city));
                    o.AddComponent<BoxCollider>(b =>
                    {
                        // A sidewalk of 3 m keeps the building clear of the road edge.
                        b.Size = new Vector3(Block - 6f, 30f, Block - 6f);
                        b.IsNavObstacle = true;
                    });
                }
            }
        });
        var nav = host.Runtime.Navigation;
        report.Figure("grid", nav.GridWidth, $"x {nav.GridHeight} cells ({city:0} m city)");
        report.Figure("grid build (median of 20)", BenchReport.MedianMs(20, nav.Rebuild), "ms");

        var path = new List<Vector3>();
        // The middle of the outer road: 324 / 2 - 6 = 156 m from the city's centre.
        float edge = city / 2 - Road / 2;
        // Corner to corner along roads, and a path that must weave between blocks.
        var a = new Vector3(-edge, 0, -edge);
        var b = new Vector3(edge, 0, edge);
        // Both ends lie mid-road beside a block: c at x = -130 + 20 + 6 = -104, d at x = 130 - 20
        // - 6 = 104, on opposite edges of the city.
        var c = new Vector3(Centre(0, city) + Block / 2 + Road / 2, 0, edge);
        var d = new Vector3(Centre(5, city) - Block / 2 - Road / 2, 0, -edge);
        nav.FindPath(a, b, path);
        report.Figure("A* corner to corner (median of 50)", BenchReport.MedianMs(50, () => nav.FindPath(a, b, path)), "ms");
        report.Figure("   corners", path.Count, "");
        report.Figure("   length", Length(path), $"m (straight line {Vector3.Distance(a, b):0.#} m)");
        // Read before the next searches run, since it tells of the latest one only.
        report.Figure("   cells expanded", nav.Pathfinder!.LastExpanded, "");
        var cells = new List<Vector3>();
        report.Figure("   of which the search alone", BenchReport.MedianMs(50, () => nav.FindCellPath(a, b, cells)), "ms");
        report.Figure("A* across blocks (median of 50)", BenchReport.MedianMs(50, () => nav.FindPath(c, d, path)), "ms");
        report.Figure("   length", Length(path), $"m (straight line {Vector3.Distance(c, d):0.#} m)");
        report.Figure("   cells expanded", nav.Pathfinder!.LastExpanded, "");
        // The list has already grown to hold this route, so refilling it should not add to the
        // bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            nav.FindPath(a, b, path);
        report.Figure("allocated per path", (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0, "bytes");
    }

    /// <summary>
    /// Sums the straight segments between corners; an empty or one-point path gives 0.
    /// </summary>
    static float Length(List<Vector3> path)
    {
        float d = 0;
        for (int i = 1; i < path.Count; i++)
            d += Vector3.Distance(path[i - 1], path[i]);
        return d;
    }

    /// <summary>
    /// Middle of block i on either axis, with the city centred on the origin: block 0 is at -162 +
    /// 12 + 20 = -130, and each next one is 52 m further.
    /// </summary>
    static float Centre(int i, float city) => -city / 2 + Road + i * (Block + Road) + Block / 2;
}
