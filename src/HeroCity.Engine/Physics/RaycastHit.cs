using System.Numerics;

namespace HeroCity.Engine;

/// <summary>What a ray hit: the point, the surface normal there, the distance from the origin, and whose it is.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider, RigidBody? body)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
        Body = body;
    }

    public Vector3 Point { get; }

    /// <summary>Outward unit normal of the surface that was hit.</summary>
    public Vector3 Normal { get; }

    public float Distance { get; }

    public Collider Collider { get; }

    /// <summary>The body the collider moves with; null for a static collider.</summary>
    public RigidBody? Body { get; }

    /// <summary>The object that holds the collider that was hit.</summary>
    public SceneObject Object => Collider.Owner;
}
