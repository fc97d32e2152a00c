using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    // Smaller than this a box hides too little to pay for its rasterising.
    const float MinOccluderSpan = 4f;
    const float MinOccluderHeight = 3f;
    const float OccluderInset = 0.05f;

    readonly OcclusionBuffer occlusion = new();
    readonly List<Aabb> occluders = new();
    readonly List<MeshRenderer> occluderRenderers = new();
    bool occludersDirty = true;

    /// <summary>Whether chunks and renderers hidden behind buildings are left out; on unless a test compares.</summary>
    internal bool OcclusionCulling { get; set; } = true;

    /// <summary>Fills the coarse depth buffer with the occluders in view.</summary>
    void PrepareOcclusion(in ViewMatrices view, in Frustum frustum, ref RenderStats stats)
    {
        occlusion.Begin(view.ViewProjection, view.Near);
        if (!OcclusionCulling)
            return;
        if (occludersDirty)
            GatherOccluders();
        for (int i = 0; i < occluders.Count; i++)
        {
            // A wall drawn see-through this frame hides nothing behind it.
            if (!frustum.Intersects(occluders[i]) || IsFaded(occluderRenderers[i]))
                continue;
            occlusion.AddOccluder(occluders[i]);
            stats.Occluders++;
        }
    }

    bool Occluded(in Aabb bounds) => OcclusionCulling && occlusion.IsHidden(bounds);

    /// <summary>
    /// Solid boxes among the merged renderers: those whose object has a box collider (physics agrees it is solid)
    /// filling the renderer's bounds, standing square to the axes (so the collider's bounds are the box itself), and big.
    /// </summary>
    void GatherOccluders()
    {
        occludersDirty = false;
        occluders.Clear();
        occluderRenderers.Clear();
        foreach (var chunk in chunkData)
        {
            foreach (var r in chunk.Members)
            {
                if (TryOccluder(r, out var box))
                {
                    occluders.Add(box);
                    occluderRenderers.Add(r);
                }
            }
        }
    }

    internal static bool TryOccluder(MeshRenderer r, out Aabb box)
    {
        box = default;
        if (r.HasDrawRange || r.Owner.GetComponent<BoxCollider>() is not { } c || c.IsTrigger || !c.IsActiveAndEnabled)
            return false;
        var rotation = r.Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        if (MathF.Abs(up.Y) < 0.9999f || MathF.Max(MathF.Abs(right.X), MathF.Abs(right.Z)) < 0.9999f)
            return false;
        var solid = c.Bounds;
        var drawn = r.WorldBounds;
        // The collider must lie within what is drawn and fill most of it.
        const float slack = 0.1f;
        if (solid.Min.X < drawn.Min.X - slack || solid.Min.Y < drawn.Min.Y - slack || solid.Min.Z < drawn.Min.Z - slack
            || solid.Max.X > drawn.Max.X + slack || solid.Max.Y > drawn.Max.Y + slack || solid.Max.Z > drawn.Max.Z + slack)
            return false;
        var size = solid.Size;
        if (size.Y < MinOccluderHeight || MathF.Max(size.X, size.Z) < MinOccluderSpan || MathF.Min(size.X, size.Z) < OccluderInset * 4)
            return false;
        var inset = new Vector3(OccluderInset);
        box = new Aabb(solid.Min + inset, solid.Max - inset);
        return true;
    }
}
