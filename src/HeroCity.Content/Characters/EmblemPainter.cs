/*
 * Stamps an emblem into a texture by formula: each pixel of a square round the centre becomes a
 * point in shape space, and a yes-or-no test for the chosen emblem decides its colour. The tests
 * keep no state, so a shape changes by its formula alone. Pixels that pass neither the fill nor
 * the outline test keep what the texture already held.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>Draws a chest emblem as a filled shape with an outline, by testing each pixel against the shape.</summary>
static class EmblemPainter
{
    public static void Paint(Texture t, Emblem emblem, int cx, int cy, int r, Color fill, Color outline)
    {
        for (int y = cy - r - 2; y <= cy + r + 2; y++)
        {
            for (int x = cx - r - 2; x <= cx + r + 2; x++)
            {
                // Shape space: -1..1, y up.
                var p = new Vector2((x - cx) / (float)r, (cy - y) / (float)r);
                // Scaling the point by 0.88 tests against a shape about 1.14 times as large (1 /
                // 0.88); as the fill is tested first, only the rim takes the outline colour.
                if (Inside(emblem, p))
                    t.SetPixel(x, y, fill);
                else if (Inside(emblem, p * 0.88f))
                    t.SetPixel(x, y, outline);
            }
        }
    }

    static bool Inside(Emblem e, Vector2 p) => e switch
    {
        Emblem.Star => Star(p),
        Emblem.Comet => Vector2.Distance(p, new Vector2(0.3f, 0.3f)) < 0.45f || (p.X < 0.3f && p.X > -0.9f && MathF.Abs(p.Y - p.X * 0.9f - 0.03f) < 0.18f * (p.X + 1f)),
        Emblem.Crescent => p.Length() < 0.85f && Vector2.Distance(p, new Vector2(0.35f, 0.15f)) > 0.7f,
        Emblem.Bolt => Bolt(p),
        Emblem.Flame => Flame(p),
        Emblem.Shield => MathF.Abs(p.X) < 0.75f * (p.Y > 0 ? 1f : 1f + p.Y * 0.9f) && p.Y < 0.8f && p.Y > -0.95f && !(MathF.Abs(p.X) < 0.12f && p.Y < 0.6f && p.Y > -0.6f),
        _ => false,
    };

    static bool Star(Vector2 p)
    {
        // X goes first, so the angle runs from straight up and one tip points upward.
        float a = MathF.Atan2(p.X, p.Y);
        float len = p.Length();
        // Five points: the radius swings between the tips and the notches.
        float k = MathF.Cos(5f * a);
        // At 0 degrees k is 1 and the radius 0.95; at 36 degrees k is -1, clamped to 0, which
        // leaves 0.45.
        float radius = 0.45f + 0.5f * MathF.Pow(MathF.Max(0f, k), 2f);
        return len < radius;
    }

    static bool Bolt(Vector2 p)
    {
        // Two slanted bars offset from each other.
        bool upper = p.Y > -0.05f && p.Y < 0.95f && MathF.Abs(p.X - (p.Y * 0.5f - 0.05f)) < 0.22f;
        // The bars overlap for y between -0.05 and 0.15, which joins them into one shape.
        bool lower = p.Y < 0.15f && p.Y > -0.95f && MathF.Abs(p.X - (p.Y * 0.5f + 0.1f)) < 0.22f;
        return upper || lower;
    }

    static bool Flame(Vector2 p)
    {
        // Half-width: it narrows towards the top by the root, and below y = -0.4 by the last
        // factor, down to a quarter at -0.9.
        float w = 0.7f * MathF.Sqrt(MathF.Max(0f, (1f - p.Y) * 0.5f)) * (1f - MathF.Max(0f, -p.Y - 0.4f) * 1.5f);
        float wave = 0.12f * MathF.Sin(p.Y * 7f);
        return p.Y > -0.9f && p.Y < 0.95f && MathF.Abs(p.X - wave) < w;
    }
}
