using System.Numerics;

namespace HeroCity.Engine;

/// <summary>The one ray query the rendering components need (ground under shadows, particle hits), against solid colliders.</summary>
internal static class RenderRaycast
{
    public static bool Cast(Runtime rt, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out Vector3 point, out Vector3 normal, out SceneObject? hit)
    {
        if (rt.Physics.Raycast(origin, direction, out var h, maxDistance, layerMask))
        {
            point = h.Point;
            normal = h.Normal;
            hit = h.Object;
            return true;
        }
        point = default;
        normal = Vector3.UnitY;
        hit = null;
        return false;
    }
}
