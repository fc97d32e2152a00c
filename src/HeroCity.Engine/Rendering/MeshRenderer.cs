namespace HeroCity.Engine;

/// <summary>
/// Draws a mesh with a material at its object's transform. A static renderer never moves after its scene is
/// built, so the desktop host merges it with others of the same material.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }

    /// <summary>The shared material; repainting it repaints every renderer that holds it.</summary>
    public Material? Material { get; set; }

    public bool IsStatic { get; set; }

    public bool CastsShadow { get; set; } = true;

    /// <summary>World bounds at the current transform.</summary>
    public Aabb WorldBounds => Mesh == null ? new Aabb(Transform.Position, Transform.Position) : Mesh.Bounds.Transformed(Transform.LocalToWorld);
}
