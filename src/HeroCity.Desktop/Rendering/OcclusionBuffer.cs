using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// A coarse depth buffer on the CPU, filled each frame with solid boxes (the buildings), against which whole chunks
/// are tested before they go to the GL: llvmpipe transforms, clips and bins every triangle it is sent, even those
/// that end up behind a wall. It only ever errs towards drawing: an occluder marks a cell only where its outline
/// covers the whole cell, at the depth of its farthest corner; a box is hidden only when every cell its outline
/// touches holds something nearer than its nearest corner. Depth is distance along the view direction.
/// </summary>
internal sealed class OcclusionBuffer
{
    public const int Width = 128;
    public const int Height = 72;

    readonly float[] depth = new float[Width * Height];
    Matrix4x4 viewProjection;
    float near;
    bool any;

    /// <summary>Starts a frame: the buffer is empty, so nothing is hidden until occluders are added.</summary>
    public void Begin(in Matrix4x4 viewProjection, float near)
    {
        this.viewProjection = viewProjection;
        this.near = MathF.Max(near, 1e-3f);
        Array.Fill(depth, float.PositiveInfinity);
        any = false;
    }

    /// <summary>Adds a box known to be solid and opaque. One reaching behind the near plane is left out.</summary>
    public void AddOccluder(in Aabb box)
    {
        Span<Vector2> points = stackalloc Vector2[8];
        if (!Project(box, points, out _, out float farthest, out var min, out var max))
            return;
        Span<Vector2> hull = stackalloc Vector2[16];
        int n = ConvexHull(points, hull);
        if (n < 3)
            return;
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y) - 1);
        for (int y = y0; y <= y1; y++)
        {
            float cy = y + 0.5f;
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
            {
                if (depth[row + x] <= farthest || !CellInside(hull[..n], x + 0.5f, cy))
                    continue;
                depth[row + x] = farthest;
                any = true;
            }
        }
    }

    /// <summary>Whether everything in <paramref name="box"/> is behind what the occluders cover.</summary>
    public bool IsHidden(in Aabb box)
    {
        if (!any)
            return false;
        Span<Vector2> points = stackalloc Vector2[8];
        if (!Project(box, points, out float nearest, out _, out var min, out var max))
            return false;
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), x1 = Math.Min(Width - 1, (int)MathF.Floor(max.X));
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y)), y1 = Math.Min(Height - 1, (int)MathF.Floor(max.Y));
        if (x0 > x1 || y0 > y1)
            return false;
        for (int y = y0; y <= y1; y++)
        {
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
            {
                if (depth[row + x] >= nearest)
                    return false;
            }
        }
        return true;
    }

    /// <summary>The box's corners in buffer cells; false when any lies behind the near plane.</summary>
    bool Project(in Aabb box, Span<Vector2> points, out float nearest, out float farthest, out Vector2 min, out Vector2 max)
    {
        nearest = float.PositiveInfinity;
        farthest = 0f;
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            // With a perspective projection w is the distance along the view direction.
            if (!(clip.W >= near))
                return false;
            var p = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * Width, (clip.Y / clip.W * 0.5f + 0.5f) * Height);
            points[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            nearest = MathF.Min(nearest, clip.W);
            farthest = MathF.Max(farthest, clip.W);
        }
        return true;
    }

    /// <summary>Whether the whole cell around (cx, cy) lies inside the counter-clockwise convex polygon.</summary>
    static bool CellInside(ReadOnlySpan<Vector2> hull, float cx, float cy)
    {
        for (int i = 0; i < hull.Length; i++)
        {
            var a = hull[i];
            var e = hull[i + 1 == hull.Length ? 0 : i + 1] - a;
            // The edge function at the cell's centre, less its largest fall over the cell's half-width.
            float f = e.X * (cy - a.Y) - e.Y * (cx - a.X);
            if (f - 0.5f * (MathF.Abs(e.X) + MathF.Abs(e.Y)) < 0f)
                return false;
        }
        return true;
    }

    /// <summary>Andrew's monotone chain: the hull of the points, counter-clockwise, into <paramref name="hull"/>; returns its size.</summary>
    static int ConvexHull(Span<Vector2> points, Span<Vector2> hull)
    {
        // Insertion sort by x then y: eight points.
        for (int i = 1; i < points.Length; i++)
        {
            var p = points[i];
            int j = i - 1;
            while (j >= 0 && (points[j].X > p.X || (points[j].X == p.X && points[j].Y > p.Y)))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
        int k = 0;
        for (int i = 0; i < points.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0)
                k--;
            hull[k++] = points[i];
        }
        for (int i = points.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0)
                k--;
            hull[k++] = points[i];
        }
        return k - 1;
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
