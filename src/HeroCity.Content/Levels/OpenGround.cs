using System.Numerics;
using HeroCity.Content.City;

namespace HeroCity.Content;

/// <summary>
/// Where a fight can stand in a place: its middle when that is open ground, else the nearest spot on the way in whose
/// ring of enemies clears every building, so nobody is spawned inside a wall.
/// </summary>
public static class OpenGround
{
    const float Margin = 1.5f;
    const float Step = 0.05f;

    public static Vector3 Near(CityLayout city, Vector3 centre, Vector3 entrance, float radius)
    {
        entrance = entrance with { Y = centre.Y };
        for (float t = 0; t <= 1f + 1e-4f; t += Step)
        {
            var p = Vector3.Lerp(centre, entrance, t);
            if (IsClear(city, p, radius + Margin))
                return p;
        }
        return centre;
    }

    /// <summary>No building's footprint comes within <paramref name="reach"/> of <paramref name="p"/> on the ground.</summary>
    public static bool IsClear(CityLayout city, Vector3 p, float reach)
    {
        foreach (var b in city.Buildings)
        {
            float dx = MathF.Max(0, MathF.Max(b.Bounds.Min.X - p.X, p.X - b.Bounds.Max.X));
            float dz = MathF.Max(0, MathF.Max(b.Bounds.Min.Z - p.Z, p.Z - b.Bounds.Max.Z));
            if (dx * dx + dz * dz < reach * reach)
                return false;
        }
        return true;
    }
}
