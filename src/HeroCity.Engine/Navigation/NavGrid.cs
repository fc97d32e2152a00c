using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// A walkable grid on the XZ plane: one bit per cell for "blocked" and a connected-region label per cell,
/// so unreachable goals are rejected without a search.
/// </summary>
internal sealed partial class NavGrid
{
    readonly ulong[] blocked;
    readonly int[] region;

    public NavGrid(float originX, float originZ, int width, int height, float cellSize, float baseY)
    {
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Height = height;
        CellSize = cellSize;
        BaseY = baseY;
        blocked = new ulong[(width * height + 63) / 64];
        region = new int[width * height];
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public int Width { get; }

    public int Height { get; }

    public int CellCount => Width * Height;

    public float CellSize { get; }

    /// <summary>Height given to path corners (the ground's top, or the obstacles' floor).</summary>
    public float BaseY { get; }

    public int BlockedCount { get; private set; }

    public bool InRange(int cx, int cz) => (uint)cx < (uint)Width && (uint)cz < (uint)Height;

    public int Index(int cx, int cz) => cz * Width + cx;

    public bool IsBlocked(int index) => (blocked[index >> 6] & (1UL << (index & 63))) != 0;

    public bool IsBlocked(int cx, int cz) => !InRange(cx, cz) || IsBlocked(Index(cx, cz));

    /// <summary>Connected walkable region of a cell; 0 for blocked cells.</summary>
    public int RegionOf(int index) => region[index];

    /// <summary>Cell coordinates of a world point (may lie outside the grid).</summary>
    public void CellOf(Vector3 p, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((p.X - OriginX) / CellSize);
        cz = (int)MathF.Floor((p.Z - OriginZ) / CellSize);
    }

    public Vector3 CenterOf(int cx, int cz) => new(OriginX + (cx + 0.5f) * CellSize, BaseY, OriginZ + (cz + 0.5f) * CellSize);

    public Vector3 CenterOf(int index) => CenterOf(index % Width, index / Width);

    /// <summary>Blocks every cell whose square overlaps the open rectangle, so no point of a free cell lies inside it.</summary>
    public void BlockRect(float minX, float minZ, float maxX, float maxZ)
    {
        const float touch = 1e-4f;
        int x0 = Math.Max(0, (int)MathF.Floor((minX - OriginX) / CellSize + touch));
        int z0 = Math.Max(0, (int)MathF.Floor((minZ - OriginZ) / CellSize + touch));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling((maxX - OriginX) / CellSize - touch) - 1);
        int z1 = Math.Min(Height - 1, (int)MathF.Ceiling((maxZ - OriginZ) / CellSize - touch) - 1);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int i = z * Width + x;
                ref ulong word = ref blocked[i >> 6];
                ulong bit = 1UL << (i & 63);
                if ((word & bit) == 0)
                {
                    word |= bit;
                    BlockedCount++;
                }
            }
        }
    }

    /// <summary>Labels 4-connected walkable regions (diagonal moves never cut corners, so 4-connectivity is exact).</summary>
    public void LabelRegions()
    {
        Array.Clear(region);
        var stack = new int[Math.Max(16, CellCount / 8)];
        int label = 0;
        for (int seed = 0; seed < CellCount; seed++)
        {
            if (region[seed] != 0 || IsBlocked(seed))
                continue;
            label++;
            int top = 0;
            region[seed] = label;
            stack[top++] = seed;
            while (top > 0)
            {
                int i = stack[--top];
                int cx = i % Width, cz = i / Width;
                if (cx > 0) Flood(i - 1, label, ref stack, ref top);
                if (cx < Width - 1) Flood(i + 1, label, ref stack, ref top);
                if (cz > 0) Flood(i - Width, label, ref stack, ref top);
                if (cz < Height - 1) Flood(i + Width, label, ref stack, ref top);
            }
        }
        RegionCount = label;
    }

    void Flood(int cell, int label, ref int[] stack, ref int top)
    {
        if (region[cell] != 0 || IsBlocked(cell))
            return;
        region[cell] = label;
        if (top == stack.Length)
            Array.Resize(ref stack, stack.Length * 2);
        stack[top++] = cell;
    }

    public int RegionCount { get; private set; }
}
