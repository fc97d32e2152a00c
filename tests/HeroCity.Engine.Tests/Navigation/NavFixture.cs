/*
 * Builds the shared navigation scene and measures paths against it. Tests call GroundAndBlock
 * inside a scene callback, then pass resulting positions or polylines to the helpers. The
 * measurements ignore height, except for the spacing in Samples, so differing Y values do not
 * disturb them.
 */
using System.Numerics;

namespace HeroCity.Engine.Tests.Navigation;

/// <summary>A 40 m ground with one 6 m square block in the middle, and helpers to check paths against it.</summary>
internal static class NavFixture
{
    public static readonly Vector3 BlockCentre = new(0, 1, 0);
    public static readonly Vector3 BlockSize = new(6, 2, 6);

    public static void Ground(Scene s, float size = 40f)
    {
        s.CreateObject("ground").AddComponent<GroundCollider>(g => g.Size = new Vector2(size, size));
    }

    public static SceneObject Block(Scene s, Vector3 centre, Vector3 size, string name = "block")
    {
        var o = s.CreateObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>(b =>
        {
            // IsNavObstacle is set along with the size, while the component is being configured,
            // so the block is already marked when navigation is built.
            b.Size = size;
            b.IsNavObstacle = true;
        });
        return o;
    }

    public static void GroundAndBlock(Scene s)
    {
        Ground(s);
        Block(s, BlockCentre, BlockSize);
    }

    /// <summary>The block's footprint grown by the agent clearance (what no path point may enter).</summary>
    public static bool InsideInflatedBlock(Vector3 p, float clearance = 0.4f)
    {
        // Half of 6 plus 0.4 less 1 mm gives 3.399, so a point resting exactly on the 3.4 m
        // boundary counts as outside despite rounding.
        var half = BlockSize / 2 + new Vector3(clearance - 1e-3f);
        return MathF.Abs(p.X - BlockCentre.X) < half.X && MathF.Abs(p.Z - BlockCentre.Z) < half.Z;
    }

    /// <summary>Points every 5 cm along the polyline.</summary>
    public static IEnumerable<Vector3> Samples(IReadOnlyList<Vector3> path)
    {
        for (int i = 1; i < path.Count; i++)
        {
            // A 0.12 m leg gives n = 2 and points at 0, 0.06 and 0.12. The minimum of 1 avoids
            // dividing by zero on very short legs. Inner corners come out twice, and a path of
            // fewer than two points yields nothing.
            int n = Math.Max(1, (int)(Vector3.Distance(path[i - 1], path[i]) / 0.05f));
            for (int k = 0; k <= n; k++)
                yield return Vector3.Lerp(path[i - 1], path[i], k / (float)n);
        }
    }

    public static float FlatLength(IReadOnlyList<Vector3> path)
    {
        float d = 0;
        for (int i = 1; i < path.Count; i++)
            d += Vector2.Distance(new Vector2(path[i - 1].X, path[i - 1].Z), new Vector2(path[i].X, path[i].Z));
        return d;
    }

    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
