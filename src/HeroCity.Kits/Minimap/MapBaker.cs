/*
 * Turns the scene's colliders into one picture with a fixed world window. The window is settled
 * first, from ground bounds, else building bounds, else a default square; the texture size follows
 * from it, and the footprints are painted last. The chosen min and max go back to the caller, who
 * needs them to turn world positions into texels.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Minimap;

/// <summary>Draws a top-down map once from the scene's static colliders: ground, then building footprints.</summary>
internal static class MapBaker
{
    const int MaxSize = 1024;

    /// <summary>Building footprints lower than this are street furniture and left off the map.</summary>
    const float MinBuildingHeight = 2.5f;

    public static Texture Bake(IReadOnlyList<Collider> colliders, float pixelsPerMetre, Color ground, Color building, out Vector2 min, out Vector2 max)
    {
        bool any = false;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var c in colliders)
        {
            // Ground alone sets the window when there is any, so a building standing beyond it
            // does not widen the map.
            if (c is not GroundCollider || c.IsTrigger)
                continue;
            Grow(c.Bounds, ref min, ref max);
            any = true;
        }
        if (!any)
        {
            foreach (var c in colliders)
            {
                if (IsBuilding(c))
                {
                    Grow(c.Bounds, ref min, ref max);
                    any = true;
                }
            }
            // With no building found either, min and max still hold their float extremes here, and
            // the next block replaces them.
            min -= new Vector2(20);
            max += new Vector2(20);
        }
        if (!any)
        {
            min = new Vector2(-100);
            max = new Vector2(100);
        }
        var span = max - min;
        // The longer side is held to MaxSize by lowering the scale for both: 2000 by 500 m at 1
        // pixel per metre gives 0.512, so 1024 by 256.
        float ppm = MathF.Min(pixelsPerMetre, MaxSize / MathF.Max(span.X, span.Y));
        int w = Math.Clamp((int)MathF.Ceiling(span.X * ppm), 1, MaxSize);
        int h = Math.Clamp((int)MathF.Ceiling(span.Y * ppm), 1, MaxSize);
        var tex = new Texture("MinimapBase", w, h);
        tex.Fill(ground);
        foreach (var c in colliders)
        {
            if (!IsBuilding(c))
                continue;
            var b = c.Bounds;
            int x0 = (int)((b.Min.X - min.X) / span.X * w);
            // Starts round down and ends round up, so a wall from 10.3 to 10.5 pixels still fills
            // pixel 10.
            int x1 = (int)MathF.Ceiling((b.Max.X - min.X) / span.X * w);
            // Row 0 is the north edge (largest Z).
            int y0 = (int)((max.Y - b.Max.Z) / span.Y * h);
            int y1 = (int)MathF.Ceiling((max.Y - b.Min.Z) / span.Y * h);
            tex.FillRect(x0, y0, x1 - x0, y1 - y0, building);
        }
        tex.MarkChanged();
        return tex;
    }

    static bool IsBuilding(Collider c) =>
        c is not GroundCollider && !c.IsTrigger && c.GetComponentInParent<RigidBody>() == null && c.Bounds.Size.Y >= MinBuildingHeight;

    static void Grow(Aabb b, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Z));
        max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Z));
    }
}
