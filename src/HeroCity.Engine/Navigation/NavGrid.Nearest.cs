using System.Numerics;

namespace HeroCity.Engine;

internal sealed partial class NavGrid
{
    /// <summary>
    /// The walkable cell nearest to a world point, searched in growing square rings around it
    /// (a point outside the grid starts from the nearest border cell). -1 when nothing is walkable.
    /// </summary>
    public int NearestFreeCell(Vector3 p, int requiredRegion = 0)
    {
        CellOf(p, out int cx, out int cz);
        cx = Math.Clamp(cx, 0, Width - 1);
        cz = Math.Clamp(cz, 0, Height - 1);
        int best = -1;
        float bestD = float.MaxValue;
        int maxRing = Math.Max(Width, Height);
        for (int r = 0; r <= maxRing; r++)
        {
            // Every cell of ring r is at least (r - 1) cells from the point, so stop once that exceeds the best.
            float ringMin = (r - 1) * CellSize;
            if (best >= 0 && ringMin * ringMin > bestD)
                break;
            for (int dz = -r; dz <= r; dz++)
            {
                bool edgeRow = dz == -r || dz == r;
                int step = edgeRow ? 1 : 2 * r;
                for (int dx = -r; dx <= r; dx += Math.Max(1, step))
                    Consider(cx + dx, cz + dz, p, requiredRegion, ref best, ref bestD);
            }
        }
        return best;
    }

    void Consider(int x, int z, Vector3 p, int requiredRegion, ref int best, ref float bestD)
    {
        if (!InRange(x, z))
            return;
        int i = Index(x, z);
        if (IsBlocked(i) || (requiredRegion != 0 && region[i] != requiredRegion))
            return;
        var c = CenterOf(x, z);
        float dx = c.X - p.X, dz = c.Z - p.Z;
        float d = dx * dx + dz * dz;
        if (d < bestD)
        {
            best = i;
            bestD = d;
        }
    }
}
