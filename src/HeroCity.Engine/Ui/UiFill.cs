using System.Numerics;

namespace HeroCity.Engine;

/// <summary>A radial fill's arc in screen degrees as 2D drawing uses them: 0 points right, angles grow clockwise on screen.</summary>
public readonly record struct RadialSegment(float StartDegrees, float EndDegrees)
{
    public float SweepDegrees => EndDegrees - StartDegrees;
}

/// <summary>Geometry of partly filled images, shared by the renderer and the tests.</summary>
public static class UiFill
{
    /// <summary>Points a radial fan can need: the centre, the start, four corners and the end.</summary>
    public const int MaxFanPoints = 7;

    /// <summary>
    /// The shown part of a horizontal or vertical fill, in pixels, and the matching part of the image in 0..1
    /// (u to the right, v up). Other methods show the whole rectangle.
    /// </summary>
    public static ScreenRect Quad(ScreenRect rect, FillMethod method, float amount, int origin, out ScreenRect uv)
    {
        amount = float.IsNaN(amount) ? 0f : MathUtil.Clamp01(amount);
        switch (method)
        {
            case FillMethod.Horizontal:
                float w = rect.Width * amount;
                float u0 = origin == 1 ? 1f - amount : 0f;
                uv = new ScreenRect(u0, 0, amount, 1);
                return new ScreenRect(origin == 1 ? rect.X + rect.Width - w : rect.X, rect.Y, w, rect.Height);
            case FillMethod.Vertical:
                float h = rect.Height * amount;
                float v0 = origin == 1 ? 1f - amount : 0f;
                uv = new ScreenRect(0, v0, 1, amount);
                return new ScreenRect(rect.X, origin == 1 ? rect.Y + rect.Height - h : rect.Y, rect.Width, h);
            default:
                uv = new ScreenRect(0, 0, 1, 1);
                return rect;
        }
    }

    /// <summary>The arc of a radial fill: from the origin side (0 top, 1 right, 2 bottom, 3 left), clockwise or not.</summary>
    public static RadialSegment Radial(float amount, int origin, bool clockwise)
    {
        amount = float.IsNaN(amount) ? 0f : MathUtil.Clamp01(amount);
        float start = OriginCompass(origin) - 90f;
        float sweep = 360f * amount;
        return clockwise ? new RadialSegment(start, start + sweep) : new RadialSegment(start - sweep, start);
    }

    /// <summary>
    /// The filled part of a radial fill over a rectangle (pixels, origin bottom-left) as a triangle fan:
    /// points[0] is the centre, the rest run clockwise along the edge. Angles are taken on the image, so 45° is a corner
    /// whatever the rectangle's shape. Returns how many points were written (0 when nothing shows).
    /// </summary>
    public static int RadialFan(ScreenRect rect, float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxFanPoints)
            throw new ArgumentException($"A radial fan needs room for {MaxFanPoints} points.", nameof(points));
        amount = float.IsNaN(amount) ? 0f : MathUtil.Clamp01(amount);
        if (amount <= 0f)
            return 0;
        // Compass degrees: 0 at the top, growing clockwise.
        float from = OriginCompass(origin);
        float to = from + 360f * amount;
        if (!clockwise)
            (from, to) = (from - 360f * amount, from);

        int n = 0;
        points[n++] = rect.Center;
        points[n++] = EdgePoint(rect, from);
        for (float corner = 45f + 90f * MathF.Ceiling((from - 45f) / 90f); corner < to - 1e-3f; corner += 90f)
        {
            if (corner > from + 1e-3f)
                points[n++] = EdgePoint(rect, corner);
        }
        points[n++] = EdgePoint(rect, to);
        return n;
    }

    static float OriginCompass(int origin) => (((origin % 4) + 4) % 4) * 90f;

    /// <summary>Where a ray from the centre at a compass angle leaves the rectangle, measured on the unit square.</summary>
    static Vector2 EdgePoint(ScreenRect rect, float compassDegrees)
    {
        float a = compassDegrees * MathUtil.Deg2Rad;
        float dx = MathF.Sin(a), dy = MathF.Cos(a);
        float m = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        var c = rect.Center;
        return new Vector2(c.X + dx / m * rect.Width * 0.5f, c.Y + dy / m * rect.Height * 0.5f);
    }
}
