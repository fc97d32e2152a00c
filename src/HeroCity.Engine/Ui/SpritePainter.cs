using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Paints white shapes with smooth edges into a square coverage mask, in unit coordinates (0..1, y down as in the
/// texture). Each shape is a signed distance; coverage is one pixel of blur across the edge.
/// </summary>
public sealed class SpritePainter
{
    readonly int size;
    readonly float[] coverage;

    public SpritePainter(int size)
    {
        this.size = size;
        coverage = new float[size * size];
    }

    public delegate float Distance(Vector2 p);

    public SpritePainter Add(Distance shape) => Apply(shape, cut: false);

    public SpritePainter Cut(Distance shape) => Apply(shape, cut: true);

    SpritePainter Apply(Distance shape, bool cut)
    {
        float pixel = size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                float c = Math.Clamp(0.5f - shape(p) * pixel, 0f, 1f);
                ref float dst = ref coverage[y * size + x];
                dst = cut ? dst * (1f - c) : MathF.Max(dst, c);
            }
        }
        return this;
    }

    /// <summary>A white texture whose alpha is the painted coverage (white everywhere, so filtering leaves no dark fringe).</summary>
    public Texture ToTexture(string name)
    {
        var tex = new Texture(name, size, size) { Smooth = true };
        var px = tex.Pixels;
        for (int i = 0; i < coverage.Length; i++)
        {
            px[i * 4] = px[i * 4 + 1] = px[i * 4 + 2] = 255;
            px[i * 4 + 3] = (byte)(coverage[i] * 255f + 0.5f);
        }
        tex.MarkChanged();
        return tex;
    }

    // --- shapes (signed distances in unit coordinates; negative inside) ---

    public static Distance Disc(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Distance Band(float cx, float cy, float r, float width) =>
        p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - width * 0.5f;

    /// <summary>A box with rounded corners, by centre and half size.</summary>
    public static Distance Box(float cx, float cy, float hx, float hy, float radius = 0f) => p =>
    {
        var q = new Vector2(MathF.Abs(p.X - cx) - hx + radius, MathF.Abs(p.Y - cy) - hy + radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A stroke with round ends.</summary>
    public static Distance Line(float ax, float ay, float bx, float by, float width)
    {
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-12f);
        return p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - width * 0.5f;
        };
    }

    /// <summary>A stroke through several points (x0, y0, x1, y1, ...).</summary>
    public static Distance Polyline(float width, params float[] xy)
    {
        var parts = new Distance[xy.Length / 2 - 1];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = Line(xy[i * 2], xy[i * 2 + 1], xy[i * 2 + 2], xy[i * 2 + 3], width);
        return Union(parts);
    }

    /// <summary>A stroke along a circle from one compass angle to another (0 at the top, clockwise).</summary>
    public static Distance Arc(float cx, float cy, float r, float width, float fromDegrees, float toDegrees)
    {
        const int steps = 32;
        var xy = new float[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathUtil.Deg2Rad;
            xy[i * 2] = cx + MathF.Sin(a) * r;
            xy[i * 2 + 1] = cy - MathF.Cos(a) * r;
        }
        return Polyline(width, xy);
    }

    /// <summary>A filled polygon (x0, y0, x1, y1, ...), convex or not.</summary>
    public static Distance Polygon(params float[] xy)
    {
        int n = xy.Length / 2;
        var v = new Vector2[n];
        for (int i = 0; i < n; i++)
            v[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return p =>
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-12f), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                    inside = !inside;
            }
            return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
        };
    }

    /// <summary>A star with <paramref name="points"/> tips, one pointing up.</summary>
    public static Distance Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = MathF.PI * i / points;
            xy[i * 2] = cx + MathF.Sin(a) * r;
            xy[i * 2 + 1] = cy - MathF.Cos(a) * r;
        }
        return Polygon(xy);
    }

    public static Distance Union(params Distance[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes)
            d = MathF.Min(d, s(p));
        return d;
    };

    /// <summary>The shape grown (positive) or shrunk (negative) by an amount, which also rounds its corners.</summary>
    public static Distance Grow(Distance shape, float amount) => p => shape(p) - amount;
}
