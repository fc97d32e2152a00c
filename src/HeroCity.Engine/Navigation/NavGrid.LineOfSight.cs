/*
 * Tests whether a straight line between two world points stays on walkable cells. IsClear converts
 * both points to cell units, then repeatedly crosses whichever cell border comes next along the
 * segment and gives up at the first blocked cell. Height is ignored, and cells outside the grid
 * count as blocked, so an end point out there fails.
 */
using System.Numerics;

namespace HeroCity.Engine;

internal sealed partial class NavGrid
{
    /// <summary>
    /// Whether the straight segment from a to b crosses only free cells. Every cell the segment touches is
    /// visited; where it passes exactly through a cell corner both side cells must be free.
    /// </summary>
    public bool IsClear(Vector3 a, Vector3 b)
    {
        float ax = (a.X - OriginX) / CellSize, az = (a.Z - OriginZ) / CellSize;
        float bx = (b.X - OriginX) / CellSize, bz = (b.Z - OriginZ) / CellSize;
        int cx = (int)MathF.Floor(ax), cz = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (IsBlocked(cx, cz) || IsBlocked(ex, ez))
            return false;
        float dx = bx - ax, dz = bz - az;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        int stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        // Progress runs from 0 at a to 1 at b: tDelta is the share one cell takes, tMax the share
        // at the next border. From ax 0.5 to bx 2.5, tDeltaX is 0.5 and tMaxX starts at 0.25.
        float tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (cx + 1 - ax) * tDeltaX : stepX < 0 ? (ax - cx) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (cz + 1 - az) * tDeltaZ : stepZ < 0 ? (az - cz) * tDeltaZ : float.PositiveInfinity;
        // Border crossings left to make, so the loop ends by count and not by comparing floats; a
        // corner crossing uses up two.
        int remaining = Math.Abs(ex - cx) + Math.Abs(ez - cz);
        const float cornerTolerance = 1e-5f;
        while (remaining > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < cornerTolerance && stepX != 0 && stepZ != 0)
            {
                if (IsBlocked(cx + stepX, cz) || IsBlocked(cx, cz + stepZ))
                    return false;
                cx += stepX;
                cz += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                remaining -= 2;
            }
            else if (tMaxX < tMaxZ)
            {
                cx += stepX;
                tMaxX += tDeltaX;
                remaining--;
            }
            else
            {
                cz += stepZ;
                tMaxZ += tDeltaZ;
                remaining--;
            }
            if (IsBlocked(cx, cz))
                return false;
        }
        return true;
    }
}
