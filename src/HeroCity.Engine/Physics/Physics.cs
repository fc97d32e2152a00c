/*
 * Forwards static calls to the physics world of the current runtime and keeps no state of its own.
 * Ray and overlap queries first place colliders that code has moved, so they see moves made since
 * the last step; a moved kinematic body is still found at its old pose until the next step. Those
 * queries select by layer mask alone, and ignored layer pairs do not affect them.
 */
using System.Numerics;

namespace HeroCity.Engine;

/// <summary>Queries and settings of the running game's physics world (<see cref="Runtime.Physics"/>).</summary>
public static class Physics
{
    /// <summary>
    /// All 32 bits set, which is -1. Raycast compares against this exact value and then leaves out
    /// the IgnoreRaycast layer, even when it is passed explicitly; OverlapSphere takes it
    /// literally.
    /// </summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Looked up on each access, so calls follow a change of the current runtime.
    /// </summary>
    static PhysicsWorld World => Runtime.Current.Physics;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// The direction is normalised first: (0, 0, 5) with a maxDistance of 10 reaches 10 units, not
    /// 50. A zero direction returns false.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        World.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.SphereCast"/>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.SphereCastAll"/>
    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask = AllLayers, bool hitTriggers = false) =>
        World.SphereCastAll(origin, radius, direction, maxDistance, results, layerMask, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere(Vector3, float, List{Collider}, int, bool)"/>
    public static int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true) =>
        World.OverlapSphere(centre, radius, results, layerMask, includeTriggers);

    /// <summary>
    /// Triggers are included, and a negative radius gives an empty array.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers) =>
        World.OverlapSphere(centre, radius, layerMask);

    /// <summary>Stops (or with <paramref name="ignore"/> false, restores) collisions and trigger reports between two layers.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);

    /// <summary>
    /// Reads one direction only, relying on IgnoreLayerCollision writing both; a layer outside 0 to
    /// 31 throws.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => World.GetIgnoreLayerCollision(a, b);
}
