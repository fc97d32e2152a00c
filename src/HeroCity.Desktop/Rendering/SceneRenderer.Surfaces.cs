/*
 * Draws the renderers that are not merged into chunks, in two stages that share the transparent
 * list. DrawRenderers culls what Singles returns by range, frustum and occlusion, draws the opaque
 * ones at once and keeps the see-through ones. Render then lets AddFadedStatics add to that list
 * before DrawTransparent blends it over the finished opaque scene and sky. DrawRenderers must
 * follow BeginFading and PrepareOcclusion, whose results it reads, and precede AddFadedStatics,
 * whose entries its clear would drop.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    readonly List<TransparentDraw> transparent = new();
    static readonly FarthestFirst farthestFirst = new();

    // The renderers not merged into a chunk, remade only when renderers join or leave or merges change: a city has
    // thousands of merged ones, and looking each up every frame cost a fifth of a millisecond.
    readonly List<MeshRenderer> singles = new();
    /// <summary>
    /// mergedVersion starts at 0 and the remembered value at -1, so the first call to Singles
    /// builds the list. Code that changes which renderers are in merged must raise mergedVersion,
    /// or one could be drawn twice or not at all.
    /// </summary>
    int singlesRegistryVersion = -1, singlesMergedVersion = -1, mergedVersion;

    List<MeshRenderer> Singles()
    {
        if (singlesRegistryVersion == registry.MeshRenderersVersion && singlesMergedVersion == mergedVersion)
            return singles;
        singles.Clear();
        foreach (var r in registry.MeshRenderers)
        {
            if (!merged.ContainsKey(r))
                singles.Add(r);
        }
        singlesRegistryVersion = registry.MeshRenderersVersion;
        singlesMergedVersion = mergedVersion;
        return singles;
    }

    /// <summary>Moving (and unmerged) renderers one by one; transparent ones are kept for the sorted pass.</summary>
    void DrawRenderers(in Frustum frustum, in ViewMatrices view, ref RenderStats stats)
    {
        // DrawTransparent empties the list too, but Render skips it when that part is left out;
        // without this clear the entries would pile up.
        transparent.Clear();
        var list = Singles();
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.Mesh is not { } mesh || r.Material is not { } material)
                continue;
            var world = r.Transform.LocalToWorld;
            if (r.HasDrawRange && !r.InDrawRange(Vector3.Distance(r.Transform.Position, view.Position)))
            {
                stats.RenderersOutOfRange++;
                continue;
            }
            var bounds = mesh.Bounds.Transformed(world);
            if (!frustum.Intersects(bounds))
            {
                stats.RenderersCulled++;
                continue;
            }
            if (Occluded(bounds))
            {
                stats.RenderersOccluded++;
                continue;
            }
            // Tested after the culls, so their counts stay the same when this part is left out.
            if (!Draws(RenderParts.Renderers))
                continue;
            if (material.Transparent || IsFaded(r))
            {
                transparent.Add(new TransparentDraw(r, world, Vector3.DistanceSquared(bounds.Center, view.Position), IsFaded(r) ? FadedAlpha : 1f));
                continue;
            }
            // Measured to the box's nearest point: a box spanning 2 to 6 straight ahead gets 4,
            // where its centre would give 16.
            opaque.Add(new OpaqueDraw(r, world, bounds, Vector3.DistanceSquared(bounds.ClosestPoint(view.Position), view.Position)));
        }
        // Nearest first, as the chunks: a crowd's front figures then hide the ones behind from the shader.
        opaque.Sort(nearestFirst);
        foreach (var d in opaque)
        {
            DrawOpaque(meshes.Get(d.Renderer.Mesh!), d.Renderer.Material!, d.World, d.Bounds, ref stats);
            stats.Renderers++;
        }
        opaque.Clear();
    }

    readonly List<OpaqueDraw> opaque = new();
    static readonly NearestFirst nearestFirst = new();

    readonly record struct OpaqueDraw(MeshRenderer Renderer, Matrix4x4 World, Aabb Bounds, float DistanceSquared);

    sealed class NearestFirst : IComparer<OpaqueDraw>
    {
        public int Compare(OpaqueDraw a, OpaqueDraw b) => a.DistanceSquared.CompareTo(b.DistanceSquared);
    }

    void DrawTransparent(ref RenderStats stats)
    {
        if (transparent.Count == 0)
            return;
        transparent.Sort(farthestFirst);
        // Depth is still tested but not written, so overlapping see-through surfaces cannot cut
        // each other out. It must be enabled again afterwards, since depth clears obey the mask
        // too.
        Raylib_cs.Rlgl.DisableDepthMask();
        foreach (var t in transparent)
        {
            var material = t.Renderer.Material!;
            var tint = new Color(1f, 1f, 1f, t.Alpha);
            ShaderFor(material).Draw(meshes.Get(t.Renderer.Mesh!), material, textures.Get(material.MainTexture), tint, t.World, forceOpaque: false);
            stats.Transparent++;
        }
        Raylib_cs.Rlgl.EnableDepthMask();
        transparent.Clear();
    }

    readonly record struct TransparentDraw(MeshRenderer Renderer, Matrix4x4 World, float DistanceSquared, float Alpha);

    sealed class FarthestFirst : IComparer<TransparentDraw>
    {
        /// <summary>
        /// Operands are swapped for descending order: 100 comes before 4.
        /// </summary>
        public int Compare(TransparentDraw a, TransparentDraw b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    }
}
