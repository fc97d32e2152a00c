using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// The walkable grid of the live scenes and path queries on it. The grid is built when a scene goes live
/// (or on the first query, for agents that ask while their scene is still starting) and again on <see cref="Rebuild"/>.
/// With no ground and no obstacles every point is walkable and paths are straight lines.
/// </summary>
public sealed partial class NavigationWorld : IFrameService
{
    /// <summary>Edge of one grid cell, in metres.</summary>
    public const float CellSize = 0.5f;

    readonly Runtime rt;
    NavGrid? grid;
    GridPathfinder? finder;
    Scene? builtFor;
    bool built;

    internal NavigationWorld(Runtime rt) => this.rt = rt;

    /// <summary>Clearance kept from obstacles; takes effect at the next build.</summary>
    public float AgentRadius { get; set; } = 0.4f;

    /// <summary>Grid size in cells (0 when the world is open).</summary>
    public int GridWidth => Grid?.Width ?? 0;

    public int GridHeight => Grid?.Height ?? 0;

    internal NavGrid? Grid
    {
        get
        {
            EnsureBuilt();
            return grid;
        }
    }

    internal GridPathfinder? Pathfinder => finder;

    void IFrameService.SceneActivated(Scene scene) => Rebuild();

    /// <summary>Builds the grid again from the colliders as they are now (after obstacles moved, appeared or went away).</summary>
    public void Rebuild()
    {
        grid = Build();
        finder = grid == null ? null : new GridPathfinder(grid);
        builtFor = rt.ActiveScene;
        built = true;
    }

    void EnsureBuilt()
    {
        if (!built || builtFor != rt.ActiveScene)
            Rebuild();
    }

    /// <summary>Whether an agent may stand at the point (outside the grid nothing is walkable).</summary>
    public bool IsWalkable(Vector3 point)
    {
        var g = Grid;
        if (g == null)
            return true;
        g.CellOf(point, out int cx, out int cz);
        return !g.IsBlocked(cx, cz);
    }

    /// <summary>The point itself when walkable, otherwise the centre of the nearest walkable cell at the point's height.</summary>
    public Vector3 NearestWalkable(Vector3 point)
    {
        if (!IsFinite(point))
        {
            rt.Log.Warning($"Navigation: NearestWalkable got a point that is not a number ({point}); returned as given.");
            return point;
        }
        var g = Grid;
        if (g == null || IsWalkable(point))
            return point;
        int cell = g.NearestFreeCell(point);
        if (cell < 0)
            return point;
        var c = g.CenterOf(cell);
        return new Vector3(c.X, point.Y, c.Z);
    }

    /// <summary>Both points lie in one walkable cell (agents then keep their path and move only its end).</summary>
    internal bool SameFreeCell(Vector3 a, Vector3 b)
    {
        var g = Grid;
        if (g == null)
            return false;
        g.CellOf(a, out int ax, out int az);
        g.CellOf(b, out int bx, out int bz);
        return ax == bx && az == bz && !g.IsBlocked(ax, az);
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
