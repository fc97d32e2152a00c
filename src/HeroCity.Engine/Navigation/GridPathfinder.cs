namespace HeroCity.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/> with 8 neighbours (diagonals only where both sides are free) and the octile
/// heuristic, weighted so that road networks with many equally short routes do not flood the search (paths stay
/// within 25 % of the shortest and are straightened afterwards). Per-cell arrays are kept between searches and invalidated by a search number, so a search allocates nothing.
/// </summary>
internal sealed class GridPathfinder
{
    const float Diagonal = 1.41421356f;

    // Heuristic weight: on a city grid it cuts the cells searched eightfold for the same smoothed path.
    const float HeuristicWeight = 1.25f;

    readonly NavGrid grid;
    readonly float[] cost;
    readonly int[] parent;
    readonly int[] seen;
    readonly NodeHeap open = new();
    int search;

    public GridPathfinder(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        seen = new int[grid.CellCount];
    }

    /// <summary>Cells expanded by the last search (bench figure).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Finds the cells from start to goal (both free and in one region), written goal first into <paramref name="reversed"/>.</summary>
    public bool Search(int start, int goal, List<int> reversed)
    {
        reversed.Clear();
        LastExpanded = 0;
        if (grid.IsBlocked(start) || grid.IsBlocked(goal) || grid.RegionOf(start) != grid.RegionOf(goal))
            return false;
        NextSearch();
        int w = grid.Width;
        int gx = goal % w, gz = goal / w;
        open.Clear();
        Open(start, start % w, start / w, start, 0f, gx, gz);
        while (open.Count > 0)
        {
            int node = open.Pop();
            // Closed cells carry a negative search number; a popped entry of a closed cell is stale.
            if (seen[node] == -search)
                continue;
            seen[node] = -search;
            LastExpanded++;
            if (node == goal)
            {
                for (int n = goal; ; n = parent[n])
                {
                    reversed.Add(n);
                    if (n == start)
                        break;
                }
                return true;
            }
            Expand(node, gx, gz);
        }
        return false;
    }

    void Expand(int node, int gx, int gz)
    {
        int w = grid.Width;
        int cx = node % w, cz = node / w;
        float g = cost[node];
        bool left = !grid.IsBlocked(cx - 1, cz);
        bool right = !grid.IsBlocked(cx + 1, cz);
        bool down = !grid.IsBlocked(cx, cz - 1);
        bool up = !grid.IsBlocked(cx, cz + 1);
        if (left) Relax(node - 1, cx - 1, cz, node, g + 1f, gx, gz);
        if (right) Relax(node + 1, cx + 1, cz, node, g + 1f, gx, gz);
        if (down) Relax(node - w, cx, cz - 1, node, g + 1f, gx, gz);
        if (up) Relax(node + w, cx, cz + 1, node, g + 1f, gx, gz);
        if (left && down && !grid.IsBlocked(node - w - 1)) Relax(node - w - 1, cx - 1, cz - 1, node, g + Diagonal, gx, gz);
        if (right && down && !grid.IsBlocked(node - w + 1)) Relax(node - w + 1, cx + 1, cz - 1, node, g + Diagonal, gx, gz);
        if (left && up && !grid.IsBlocked(node + w - 1)) Relax(node + w - 1, cx - 1, cz + 1, node, g + Diagonal, gx, gz);
        if (right && up && !grid.IsBlocked(node + w + 1)) Relax(node + w + 1, cx + 1, cz + 1, node, g + Diagonal, gx, gz);
    }

    void Relax(int n, int nx, int nz, int from, float g, int gx, int gz)
    {
        int s = seen[n];
        if (s == -search || (s == search && cost[n] <= g))
            return;
        Open(n, nx, nz, from, g, gx, gz);
    }

    void Open(int n, int nx, int nz, int from, float g, int gx, int gz)
    {
        seen[n] = search;
        cost[n] = g;
        parent[n] = from;
        int dx = Math.Abs(nx - gx), dz = Math.Abs(nz - gz);
        float h = dx > dz ? dx + (Diagonal - 1f) * dz : dz + (Diagonal - 1f) * dx;
        open.Push(n, g + h * HeuristicWeight);
    }

    void NextSearch()
    {
        search++;
        if (search == int.MaxValue)
        {
            Array.Clear(seen);
            search = 1;
        }
    }
}
