using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Playtest;

/// <summary>
/// Walks the hero to a point over the navigation grid: a path is asked for a few times a second (or when the goal
/// moves), its corners are followed, and the wanted direction is turned into a stick position the way the hero's
/// controller reads the stick (relative to the camera, or to the locked enemy while strafing at it). When the hero has
/// barely moved for a while he jumps or steps aside.
/// </summary>
internal sealed class BotLegs
{
    const float RepathSeconds = 0.4f;
    const float GoalMovedMetres = 2f;
    const float CornerReached = 0.9f;
    const float StuckSeconds = 1.5f;
    const float StuckMetres = 0.6f;

    readonly List<Vector3> path = new();
    int corner;
    Vector3 pathGoal = new(float.NaN);
    double nextPath;
    Vector3 stuckFrom;
    double stuckSince = -1;
    double sidestepUntil;
    Vector3 sidestep;

    /// <summary>The stick position that moves the hero along <paramref name="worldDirection"/> (flat, any length up to 1).</summary>
    public static Vector2 StickFor(PlayerController? c, Vector3 worldDirection)
    {
        var dir = MathUtil.Flat(worldDirection);
        if (c == null || dir.LengthSquared() < 1e-6f)
            return Vector2.Zero;
        Vector3 forward, right;
        var facing = c.StrafeFacing;
        var toTarget = facing != null && facing.Owner.IsAlive ? MathUtil.Flat(facing.Position - c.Transform.Position) : Vector3.Zero;
        if (c.Strafe && toTarget.LengthSquared() > 1e-4f)
        {
            forward = Vector3.Normalize(toTarget);
            right = Vector3.Cross(Vector3.UnitY, forward);
        }
        else
        {
            var cam = c.PlayerCamera;
            forward = cam != null ? MathUtil.Flat(cam.Transform.Forward) : Vector3.UnitZ;
            right = cam != null ? MathUtil.Flat(cam.Transform.Right) : Vector3.UnitX;
            forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
        }
        var v = new Vector2(Vector3.Dot(dir, right), Vector3.Dot(dir, forward));
        return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }

    /// <summary>
    /// The flat direction to walk this frame to reach <paramref name="goal"/>; zero within <paramref name="stopAt"/>
    /// metres. Up on a roof, above the grid, the hero walks straight at the goal: the grid knows only the streets.
    /// </summary>
    public Vector3 Toward(Runtime rt, Vector3 from, Vector3 goal, float stopAt, Random random, out bool jump)
    {
        if (from.Y > BotSight.HighAbove)
        {
            jump = false;
            var straight = MathUtil.Flat(goal - from);
            return straight.Length() <= stopAt ? Vector3.Zero : Vector3.Normalize(straight);
        }
        jump = false;
        double now = rt.Clock.Now;
        if (MathUtil.Flat(goal - from).Length() <= stopAt)
        {
            stuckSince = -1;
            return Vector3.Zero;
        }
        if (now >= nextPath || float.IsNaN(pathGoal.X) || Vector3.Distance(goal, pathGoal) > GoalMovedMetres)
        {
            nextPath = now + RepathSeconds;
            pathGoal = goal;
            if (!rt.Navigation.FindPath(from, goal, path))
            {
                path.Clear();
                path.Add(from);
                path.Add(goal);
            }
            corner = 1;
        }
        if (now < sidestepUntil)
            return sidestep;
        while (corner < path.Count - 1 && MathUtil.Flat(path[corner] - from).Length() < CornerReached)
            corner++;
        var next = corner < path.Count ? path[corner] : goal;
        var dir = MathUtil.Flat(next - from);
        if (dir.LengthSquared() < 1e-4f)
            dir = MathUtil.Flat(goal - from);
        dir = dir.LengthSquared() > 1e-6f ? Vector3.Normalize(dir) : Vector3.Zero;

        // Barely moved for a while although walking: hop, and step aside for a moment.
        if (stuckSince < 0 || Vector3.Distance(from, stuckFrom) > StuckMetres)
        {
            stuckSince = now;
            stuckFrom = from;
        }
        else if (now - stuckSince > StuckSeconds)
        {
            stuckSince = now;
            jump = true;
            float side = random.Next(2) == 0 ? -1f : 1f;
            sidestep = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir == Vector3.Zero ? Vector3.UnitZ : dir) * side - dir * 0.3f);
            sidestepUntil = now + 0.4 + random.NextDouble() * 0.4;
            nextPath = now;
            return sidestep;
        }
        return dir;
    }

    public void Forget()
    {
        path.Clear();
        pathGoal = new Vector3(float.NaN);
        stuckSince = -1;
        sidestepUntil = 0;
    }
}
