using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class NavigationWorld
{
    // How many corners ahead string pulling looks for a straight shortcut.
    const int LookAhead = 48;

    readonly List<int> cellScratch = new();
    readonly List<Vector3> pointScratch = new();

    /// <summary>
    /// Fills <paramref name="path"/> with corners from <paramref name="from"/> to <paramref name="to"/>, smoothed so
    /// each leg is a straight line over walkable cells. A start or goal inside an obstacle snaps to the nearest
    /// walkable cell (the path then ends there). False, with an empty path, when the goal cannot be reached.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        if (!IsFinite(from) || !IsFinite(to))
        {
            rt.Log.Warning($"Navigation: no path from {from} to {to}: a point is not a number.");
            return false;
        }
        var g = Grid;
        if (g == null)
        {
            path.Add(from);
            path.Add(to);
            return true;
        }
        if (g.IsClear(from, to))
        {
            path.Add(from);
            path.Add(to);
            return true;
        }
        if (!FindCells(g, from, to, out bool startSnapped, out bool goalSnapped))
            return false;

        var points = pointScratch;
        points.Clear();
        int last = cellScratch.Count - 1;
        points.Add(startSnapped ? g.CenterOf(cellScratch[last]) : from);
        int prevDir = int.MinValue;
        for (int k = last; k >= 0; k--)
        {
            int cell = cellScratch[k];
            int dir = k > 0 ? cellScratch[k - 1] - cell : int.MaxValue;
            if (k == last || dir != prevDir)
                points.Add(g.CenterOf(cell));
            prevDir = dir;
        }
        points.Add(goalSnapped ? g.CenterOf(cellScratch[0]) : to);

        if (startSnapped)
            path.Add(from);
        Pull(g, points, path);
        return true;
    }

    /// <summary>The unsmoothed path: centres of every cell A* walks, start cell first.</summary>
    internal bool FindCellPath(Vector3 from, Vector3 to, List<Vector3> centres)
    {
        centres.Clear();
        var g = Grid;
        if (g == null || !FindCells(g, from, to, out _, out _))
            return false;
        for (int k = cellScratch.Count - 1; k >= 0; k--)
            centres.Add(g.CenterOf(cellScratch[k]));
        return true;
    }

    bool FindCells(NavGrid g, Vector3 from, Vector3 to, out bool startSnapped, out bool goalSnapped)
    {
        goalSnapped = false;
        int start = FreeCell(g, from, 0, out startSnapped);
        if (start < 0)
            return false;
        int goal = FreeCell(g, to, g.RegionOf(start), out goalSnapped);
        if (goal < 0 || g.RegionOf(goal) != g.RegionOf(start))
            return false;
        return finder!.Search(start, goal, cellScratch);
    }

    // The point's own cell when free; otherwise the nearest free cell (in the given region when one is asked for).
    static int FreeCell(NavGrid g, Vector3 p, int region, out bool snapped)
    {
        g.CellOf(p, out int cx, out int cz);
        snapped = g.IsBlocked(cx, cz);
        return snapped ? g.NearestFreeCell(p, region) : g.Index(cx, cz);
    }

    // String pulling: from each kept point, jump to the farthest later point in straight sight.
    static void Pull(NavGrid g, List<Vector3> points, List<Vector3> path)
    {
        int end = points.Count - 1;
        int anchor = 0;
        Add(path, points[0]);
        while (anchor < end)
        {
            int next = anchor + 1;
            for (int j = Math.Min(end, anchor + LookAhead); j > anchor + 1; j--)
            {
                if (g.IsClear(points[anchor], points[j]))
                {
                    next = j;
                    break;
                }
            }
            Add(path, points[next]);
            anchor = next;
        }
    }

    static void Add(List<Vector3> path, Vector3 p)
    {
        if (path.Count > 0)
        {
            var d = path[^1] - p;
            if (d.X * d.X + d.Z * d.Z < 1e-8f)
                return;
        }
        path.Add(p);
    }
}
