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

    /// <summary>
    /// Drawn only while the camera is at least this far away, in metres. With <see cref="MaxDrawDistance"/> it makes
    /// detail levels: a full mesh to some distance and a lighter one from there, taking turns without a gap.
    /// </summary>
    public float MinDrawDistance { get; set; }

    /// <summary>Drawn only while the camera is nearer than this, in metres.</summary>
    public float MaxDrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Whether this renderer draws at some distances only.</summary>
    public bool HasDrawRange => MinDrawDistance > 0f || !float.IsPositiveInfinity(MaxDrawDistance);

    /// <summary>Sets the distances it is drawn at; a range that is empty or negative is logged and leaves it drawn at every distance.</summary>
    public void SetDrawRange(float min, float max)
    {
        if (!(min >= 0f) || !(max > min))
        {
            Owner.Scene?.Runtime.Log.Warning($"Draw range {min} to {max} m of the renderer on \"{Owner.Name}\" is empty or negative; it is drawn at every distance.");
            MinDrawDistance = 0f;
            MaxDrawDistance = float.PositiveInfinity;
            return;
        }
        MinDrawDistance = min;
        MaxDrawDistance = max;
    }

    /// <summary>Whether a camera <paramref name="distance"/> metres away draws it.</summary>
    public bool InDrawRange(float distance) => distance >= MinDrawDistance && distance < MaxDrawDistance;

    /// <summary>World bounds at the current transform.</summary>
    public Aabb WorldBounds => Mesh == null ? new Aabb(Transform.Position, Transform.Position) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    protected override void OnEnable() => RenderRegistry.Of(this)?.meshRenderers.Add(this);

    protected override void OnDisable() => RenderRegistry.Of(this)?.RemoveMeshRenderer(this);

    protected internal override void OnCloned(Component original) => slot = -1;
}
