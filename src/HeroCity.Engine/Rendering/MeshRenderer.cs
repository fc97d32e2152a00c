namespace HeroCity.Engine;

/// <summary>
/// Draws a mesh with a material at its object's transform. A static renderer never moves after its scene is
/// built, so the desktop host merges it with others of the same material.
/// </summary>
public sealed class MeshRenderer : Behaviour, IRosterMember
{
    int slot = -1;

    ref int IRosterMember.Slot => ref slot;

    public Mesh? Mesh { get; set; }

    /// <summary>The shared material; repainting it repaints every renderer that holds it.</summary>
    public Material? Material { get; set; }

    public bool IsStatic { get; set; }

    public bool CastsShadow { get; set; } = true;

    /// <summary>World bounds at the current transform.</summary>
    public Aabb WorldBounds => Mesh == null ? new Aabb(Transform.Position, Transform.Position) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    protected override void OnEnable() => RenderRegistry.Of(this)?.meshRenderers.Add(this);

    protected override void OnDisable() => RenderRegistry.Of(this)?.RemoveMeshRenderer(this);

    protected internal override void OnCloned(Component original) => slot = -1;
}
