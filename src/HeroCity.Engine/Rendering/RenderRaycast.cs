using System.Numerics;

namespace HeroCity.Engine;

/// <summary>The one ray query the rendering components need (ground under shadows, particle hits).</summary>
internal static class RenderRaycast
{
    /// <summary>Casts against colliders; false when nothing is hit. Placeholder: the physics world has no queries yet, so nothing is hit.</summary>
    public static bool Cast(Runtime rt, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out Vector3 point, out Vector3 normal, out SceneObject? hit)
    {
        point = default;
        normal = Vector3.UnitY;
        hit = null;
        return false;
    }

    /// <summary>Whether ray queries are answered at all (until then shadows fall back to a fixed height).</summary>
    public static bool Available => false;
}
