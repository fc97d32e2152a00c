/*
 * Builds the walkable grid from the live, active objects of the loaded scenes. Build gathers
 * ground bounds, static obstacle boxes and agent positions in one pass, picks the area to cover,
 * limits its size, then blocks the obstacles and labels the regions. Ground decides the area when
 * there is one; otherwise the obstacles and agents do. The result is null when there is neither
 * ground nor obstacle.
 */
using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class NavigationWorld
{
    /// <summary>Open ground kept around the obstacles when there is no ground collider, and around what a large ground is clipped to.</summary>
    public const float Margin = 10f;

    /// <summary>Largest grid, in cells (512 m square at 0.5 m); larger grounds are clipped to where the obstacles and agents are.</summary>
    public const int MaxCells = 1024 * 1024;

    /// <summary>
    /// Shared by successive builds and cleared at the start of each, so two builds must not overlap
    /// on one instance.
    /// </summary>
    readonly List<Aabb> obstacleScratch = new();

    NavGrid? Build()
    {
        var obstacles = obstacleScratch;
        obstacles.Clear();
        bool hasGround = false, hasOthers = false;
        Aabb ground = default, others = default;
        float floorY = float.MaxValue;
        foreach (var scene in rt.LoadedScenes)
        {
            foreach (var o in scene.Objects)
            {
                if (!o.IsAlive || !o.ActiveInHierarchy)
                    continue;
                foreach (var c in o.Components)
                {
                    if (c.IsDestroyed)
                        continue;
                    if (c is GroundCollider gc && gc.Enabled)
                    {
                        ground = hasGround ? Union(ground, gc.Bounds) : gc.Bounds;
                        hasGround = true;
                    }
                    else if (c is Collider col && col.Enabled && col.IsNavObstacle && IsStatic(col))
                    {
                        var b = col.Bounds;
                        obstacles.Add(b);
                        others = hasOthers ? Union(others, b) : b;
                        hasOthers = true;
                        floorY = MathF.Min(floorY, b.Min.Y);
                    }
                    else if (c is NavAgent agent && agent.Enabled)
                    {
                        // An agent widens the covered area as a zero-size box but blocks nothing,
                        // and agents alone do not yield a grid.
                        var p = agent.Transform.Position;
                        var b = new Aabb(p, p);
                        others = hasOthers ? Union(others, b) : b;
                        hasOthers = true;
                    }
                }
            }
        }

        if (!hasGround && obstacles.Count == 0)
            return null;

        Aabb area;
        if (hasGround)
        {
            area = ground;
            if (CellsOf(area) > MaxCells && hasOthers)
            {
                var clipped = Intersect(area, Grow(others, Margin));
                // Boxes that do not overlap intersect to a zero or negative size; the grid then
                // surrounds the obstacles and agents instead.
                area = clipped.Size.X > 0 && clipped.Size.Z > 0 ? clipped : Grow(others, Margin);
                rt.Log.Debug($"Navigation: the ground is larger than the grid allows; the grid covers {area.Size.X:0} x {area.Size.Z:0} m around the obstacles and agents.");
            }
        }
        else
        {
            area = Grow(others, Margin);
        }
        if (CellsOf(area) > MaxCells)
        {
            float side = MathF.Sqrt(MaxCells) * CellSize;
            var c = area.Center;
            // Each side is capped on its own: with 0.5 m cells the cap is 512 m, so 2000 x 200 m
            // becomes 512 x 200 m.
            var half = new Vector3(MathF.Min(area.Extents.X, side / 2), 0, MathF.Min(area.Extents.Z, side / 2));
            area = new Aabb(c - half, c + half);
            rt.Log.Warning($"Navigation: the walkable area is larger than {side:0} m square; the grid covers only its middle.");
        }

        int width = Math.Max(1, (int)MathF.Ceiling(area.Size.X / CellSize));
        int height = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / CellSize));
        // Without ground, the early return above guarantees an obstacle, so floorY holds a real
        // height here.
        float baseY = hasGround ? ground.Max.Y : floorY;
        var grid = new NavGrid(area.Min.X, area.Min.Z, width, height, CellSize, baseY);
        // Growing each box by the radius lets the path search treat an agent as a point; a
        // negative radius counts as 0.
        float r = MathF.Max(0, AgentRadius);
        foreach (var b in obstacles)
            grid.BlockRect(b.Min.X - r, b.Min.Z - r, b.Max.X + r, b.Max.Z + r);
        // Must come after all blocking, because the labels are worked out from the blocked cells.
        grid.LabelRegions();
        return grid;
    }

    // Bodies move, so only colliders without a body above them shape the grid.
    static bool IsStatic(Collider c) => c.Owner.GetComponentInParent<RigidBody>() == null;

    /// <summary>
    /// Multiplied as long, since the cell count of a huge ground can exceed an int.
    /// </summary>
    static long CellsOf(Aabb a) => (long)MathF.Ceiling(a.Size.X / CellSize) * (long)MathF.Ceiling(a.Size.Z / CellSize);

    static Aabb Union(Aabb a, Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    static Aabb Intersect(Aabb a, Aabb b) => new(Vector3.Max(a.Min, b.Min), Vector3.Min(a.Max, b.Max));

    static Aabb Grow(Aabb a, float by) => new(a.Min - new Vector3(by, 0, by), a.Max + new Vector3(by, 0, by));
}
