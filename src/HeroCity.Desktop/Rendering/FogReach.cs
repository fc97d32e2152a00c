using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Rendering;

/// <summary>How far a draw reaches into the fog: its pixels all clear of it, all wholly fogged, or some of each.</summary>
internal enum FogReach
{
    Clear,
    Partial,
    Covered,
}

/// <summary>
/// The scene's fog as the surface shader applies it (by each pixel's distance to the eye), asked about a whole box at
/// once: a draw that lies wholly on one side of the fog goes through a shader without the other side's work. The
/// answer errs towards Partial, which the full shader draws exactly as before.
/// </summary>
internal readonly record struct FogBand(bool On, float Start, float End)
{
    // Far more than the rounding of a pixel's interpolated position.
    const float Margin = 0.05f;

    public static FogBand From(RenderSettings settings) => new(settings.Fog, settings.FogStart, settings.FogEnd);

    public FogReach Reach(in Aabb bounds, Vector3 eye)
    {
        if (!On)
            return FogReach.Clear;
        // The shader tests the fog's end first, so a start past the end leaves no clear band beyond the end.
        float nearest = Vector3.Distance(bounds.ClosestPoint(eye), eye);
        if (nearest >= End + Margin)
            return FogReach.Covered;
        return Farthest(bounds, eye) < MathF.Min(Start, End) - Margin ? FogReach.Clear : FogReach.Partial;
    }

    static float Farthest(in Aabb b, Vector3 eye)
    {
        var far = Vector3.Max(Vector3.Abs(eye - b.Min), Vector3.Abs(eye - b.Max));
        return far.Length();
    }
}
