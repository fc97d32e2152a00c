/*
 * Holds the drawing recipe for each icon under a case-sensitive name and hands finished sprites
 * out through one shared IconSet. Get and Names both go to that set, never to the recipes
 * directly. Most recipes are short chains of Add and Cut calls; the web and the gear repeat shapes
 * around a circle, so they are methods with loops. Where a recipe cuts, its cuts come after its
 * adds, so the holes go through the whole shape built so far.
 */
using HeroCity.Engine;
using static HeroCity.Engine.SpritePainter;

namespace HeroCity.Content;

/// <summary>The game's icons, painted in code; <see cref="Get"/> names one.</summary>
public static class GameIcons
{
    // Each recipe paints in unit coordinates, y down, centre (0.5, 0.5).
    static readonly Dictionary<string, Action<SpritePainter>> recipes = new(StringComparer.Ordinal)
    {
        ["pause"] = p => p.Add(Box(0.34f, 0.5f, 0.09f, 0.3f, 0.03f)).Add(Box(0.66f, 0.5f, 0.09f, 0.3f, 0.03f)),
        ["play"] = p => p.Add(Grow(Polygon(0.33f, 0.22f, 0.33f, 0.78f, 0.8f, 0.5f), 0.03f)),
        ["home"] = p => p
            .Add(Grow(Polygon(0.5f, 0.14f, 0.12f, 0.5f, 0.88f, 0.5f), 0.02f))
            .Add(Box(0.5f, 0.66f, 0.27f, 0.2f, 0.02f))
            .Cut(Box(0.5f, 0.76f, 0.07f, 0.12f, 0.02f)),
        ["restart"] = p => p
            .Add(Arc(0.5f, 0.52f, 0.28f, 0.1f, 50f, 330f))
            .Add(Grow(Polygon(0.36f, 0.12f, 0.58f, 0.24f, 0.36f, 0.38f), 0.01f)),
        ["next"] = p => p
            .Add(Grow(Polygon(0.24f, 0.22f, 0.24f, 0.78f, 0.64f, 0.5f), 0.03f))
            .Add(Box(0.74f, 0.5f, 0.06f, 0.3f, 0.03f)),
        ["close"] = p => p
            .Add(Line(0.26f, 0.26f, 0.74f, 0.74f, 0.13f))
            .Add(Line(0.74f, 0.26f, 0.26f, 0.74f, 0.13f)),
        ["lock"] = p => p
            .Add(Arc(0.5f, 0.38f, 0.17f, 0.08f, -90f, 90f))
            .Add(Line(0.33f, 0.38f, 0.33f, 0.5f, 0.08f))
            .Add(Line(0.67f, 0.38f, 0.67f, 0.5f, 0.08f))
            .Add(Box(0.5f, 0.66f, 0.27f, 0.2f, 0.05f))
            .Cut(Disc(0.5f, 0.62f, 0.055f))
            .Cut(Box(0.5f, 0.7f, 0.025f, 0.08f)),
        ["fist"] = p => p
            .Add(Box(0.5f, 0.6f, 0.27f, 0.24f, 0.09f))
            .Add(Disc(0.3f, 0.38f, 0.085f)).Add(Disc(0.43f, 0.35f, 0.085f))
            .Add(Disc(0.57f, 0.35f, 0.085f)).Add(Disc(0.7f, 0.38f, 0.085f))
            .Cut(Line(0.365f, 0.3f, 0.365f, 0.5f, 0.025f))
            .Cut(Line(0.5f, 0.28f, 0.5f, 0.5f, 0.025f))
            .Cut(Line(0.635f, 0.3f, 0.635f, 0.5f, 0.025f))
            .Cut(Line(0.24f, 0.56f, 0.52f, 0.56f, 0.03f)),
        ["kick"] = p => p
            .Add(Box(0.48f, 0.36f, 0.1f, 0.24f, 0.04f))
            .Add(Box(0.58f, 0.7f, 0.22f, 0.1f, 0.08f))
            .Add(Line(0.12f, 0.5f, 0.26f, 0.5f, 0.05f))
            .Add(Line(0.16f, 0.64f, 0.28f, 0.64f, 0.05f))
            .Add(Line(0.2f, 0.78f, 0.3f, 0.78f, 0.05f)),
        ["shield"] = p => p
            .Add(Grow(Polygon(0.5f, 0.12f, 0.82f, 0.24f, 0.78f, 0.56f, 0.5f, 0.88f, 0.22f, 0.56f, 0.18f, 0.24f), 0.02f))
            .Cut(Polyline(0.05f, 0.5f, 0.22f, 0.5f, 0.78f)),
        ["web"] = Web,
        ["magic"] = p => p
            .Add(Line(0.18f, 0.82f, 0.56f, 0.44f, 0.08f))
            .Add(Star(0.68f, 0.32f, 0.2f, 0.09f))
            .Add(Disc(0.28f, 0.3f, 0.035f))
            .Add(Disc(0.8f, 0.66f, 0.03f)),
        ["bolt"] = p => p.Add(Polygon(0.6f, 0.08f, 0.24f, 0.56f, 0.47f, 0.56f, 0.38f, 0.92f, 0.78f, 0.42f, 0.54f, 0.42f, 0.66f, 0.08f)),
        ["target"] = p => p
            .Add(Band(0.5f, 0.5f, 0.37f, 0.08f))
            .Add(Band(0.5f, 0.5f, 0.21f, 0.08f))
            .Add(Disc(0.5f, 0.5f, 0.07f)),
        ["star"] = p => p.Add(Grow(Star(0.5f, 0.53f, 0.42f, 0.18f), 0.01f)),
        ["coin"] = p => p
            .Add(Disc(0.5f, 0.5f, 0.42f))
            .Cut(Band(0.5f, 0.5f, 0.32f, 0.04f))
            .Cut(Box(0.5f, 0.5f, 0.055f, 0.15f, 0.03f)),
        ["sound"] = p => p
            .Add(Polygon(0.14f, 0.38f, 0.3f, 0.38f, 0.5f, 0.18f, 0.5f, 0.82f, 0.3f, 0.62f, 0.14f, 0.62f))
            .Add(Arc(0.5f, 0.5f, 0.15f, 0.065f, 45f, 135f))
            .Add(Arc(0.5f, 0.5f, 0.29f, 0.065f, 40f, 140f)),
        ["music"] = p => p
            .Add(Disc(0.3f, 0.74f, 0.1f))
            .Add(Disc(0.7f, 0.66f, 0.1f))
            .Add(Line(0.385f, 0.74f, 0.385f, 0.26f, 0.055f))
            .Add(Line(0.785f, 0.66f, 0.785f, 0.18f, 0.055f))
            .Add(Polygon(0.36f, 0.2f, 0.81f, 0.12f, 0.81f, 0.24f, 0.36f, 0.32f)),
        ["gear"] = Gear,
        ["share"] = p => p
            .Add(Line(0.3f, 0.5f, 0.7f, 0.26f, 0.06f))
            .Add(Line(0.3f, 0.5f, 0.7f, 0.74f, 0.06f))
            .Add(Disc(0.7f, 0.24f, 0.11f))
            .Add(Disc(0.3f, 0.5f, 0.11f))
            .Add(Disc(0.7f, 0.76f, 0.11f)),
        ["info"] = p => p
            .Add(Disc(0.5f, 0.5f, 0.42f))
            .Cut(Disc(0.5f, 0.3f, 0.06f))
            .Cut(Box(0.5f, 0.6f, 0.05f, 0.17f, 0.02f)),
        ["check"] = p => p.Add(Polyline(0.13f, 0.2f, 0.52f, 0.42f, 0.74f, 0.82f, 0.28f)),
        ["arrow-left"] = p => p
            .Add(Line(0.8f, 0.5f, 0.24f, 0.5f, 0.12f))
            .Add(Polyline(0.12f, 0.5f, 0.22f, 0.22f, 0.5f, 0.5f, 0.78f)),
        ["arrow-right"] = p => p
            .Add(Line(0.2f, 0.5f, 0.76f, 0.5f, 0.12f))
            .Add(Polyline(0.12f, 0.5f, 0.22f, 0.78f, 0.5f, 0.5f, 0.78f)),
    };

    /// <summary>
    /// Must stay below recipes: static field initialisers run in the order they are written, so
    /// placed above it this would pass null to the IconSet.
    /// </summary>
    static readonly IconSet set = new("game", recipes);

    /// <summary>The icon of that name; an unknown name logs a warning and gives an empty frame.</summary>
    public static Sprite Get(string name) => set.Get(name);

    /// <summary>
    /// Reads from the same set that serves Get, so a listing and a lookup work from one source.
    /// </summary>
    public static IEnumerable<string> Names => set.Names;

    /// <summary>
    /// Draws eight spokes from the centre, then three eight-sided rings across them. Spokes and
    /// rings use the same angles, so each ring corner lies on a spoke; a change to the number of
    /// spokes must be made in both loops and in the array size.
    /// </summary>
    static void Web(SpritePainter p)
    {
        for (int i = 0; i < 8; i++)
        {
            // One eighth of a turn per step, in radians: i = 1 gives 45 degrees and i = 2 gives
            // 90.
            float a = i * MathF.PI / 4f;
            // Sine goes to x and minus cosine to y because y runs down, so angle 0 points up and
            // angles grow clockwise. For i = 0 the spoke ends at (0.5, 0.08), for i = 2 at about
            // (0.92, 0.5).
            p.Add(Line(0.5f, 0.5f, 0.5f + MathF.Sin(a) * 0.42f, 0.5f - MathF.Cos(a) * 0.42f, 0.04f));
        }
        // The radii are all below the spokes' 0.42, so the spoke tips stick out past the outer
        // ring.
        foreach (float r in new[] { 0.14f, 0.26f, 0.38f })
        {
            // Nine points of two numbers each: eight corners, plus the first corner again to close
            // the ring.
            var xy = new float[18];
            // The bound is inclusive on purpose: i = 8 is a full turn and lands back on the first
            // corner. Stopping at 7 would leave the last pair at (0, 0) and pull the line to the
            // image's corner.
            for (int i = 0; i <= 8; i++)
            {
                float a = i * MathF.PI / 4f;
                // Points are stored as x, y pairs, so corner i fills slots 2i and 2i + 1. With r =
                // 0.14, corner 2 puts about (0.64, 0.5) into slots 4 and 5.
                xy[i * 2] = 0.5f + MathF.Sin(a) * r;
                xy[i * 2 + 1] = 0.5f - MathF.Cos(a) * r;
            }
            p.Add(Polyline(0.035f, xy));
        }
    }

    /// <summary>
    /// Builds a round body, sets eight teeth on its rim and then opens the axle hole.
    /// </summary>
    static void Gear(SpritePainter p)
    {
        p.Add(Disc(0.5f, 0.5f, 0.3f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Same convention as in Web: angle 0 is up. Tooth 0 runs from (0.5, 0.2) to (0.5,
            // 0.12), and tooth 2 from about (0.8, 0.5) to (0.88, 0.5). Each starts at 0.3, the
            // body's radius, so no gap shows between tooth and body.
            float s = MathF.Sin(a), c = MathF.Cos(a);
            // A tooth is a short thick stroke pointing out from the centre.
            p.Add(Line(0.5f + s * 0.3f, 0.5f - c * 0.3f, 0.5f + s * 0.38f, 0.5f - c * 0.38f, 0.12f));
        }
        // Cut last, out of the finished body; it leaves solid metal between radius 0.12 and 0.3.
        p.Cut(Disc(0.5f, 0.5f, 0.12f));
    }
}
