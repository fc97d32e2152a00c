/*
 * Draws the translucent extras of a frame as raylib quads. Each Draw method sets the render state
 * with BeginQuads, emits corners through Quad and restores the state with EndQuads, adding what it
 * drew to the caller's stats. Shadows and particles share one soft disc texture made at
 * construction, while lines take theirs from the texture cache passed in. The constructor loads a
 * texture, so raylib's window must already be open; Dispose releases that disc and leaves the
 * cache to its owner.
 */
using System.Numerics;
using HeroCity.Engine;
using Raylib_cs;
using Color = HeroCity.Engine.Color;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// Camera-facing quads through raylib's batch: line ribbons, particles and blob shadows. They test depth
/// but do not write it, so they never hide each other or what is drawn after them.
/// </summary>
internal sealed class EffectsRenderer : IDisposable
{
    /// <summary>
    /// Raises a shadow along the ground normal, so that it does not lie in the ground's own plane
    /// and flicker in the depth test.
    /// </summary>
    const float ShadowLift = 0.03f;
    readonly GpuTextures textures;
    readonly Texture2D softDisc;

    public EffectsRenderer(GpuTextures textures)
    {
        this.textures = textures;
        softDisc = MakeSoftDisc(64);
    }

    public void DrawShadows(IReadOnlyList<BlobShadow> shadows, in Frustum frustum, ref RenderStats stats)
    {
        if (shadows.Count == 0)
            return;
        BeginQuads(softDisc.Id, BlendMode.Alpha);
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (!s.Visible)
                continue;
            // A normal too short to normalise reliably is replaced by straight up; a zero one
            // would otherwise turn the corners into NaN.
            var n = s.GroundNormal.LengthSquared() > 1e-6f ? Vector3.Normalize(s.GroundNormal) : Vector3.UnitY;
            var centre = s.GroundPoint + n * ShadowLift;
            float r = MathF.Max(0.01f, s.Radius);
            // The quad's corners lie r times √2 from the centre and can stick out of this box, but
            // the disc is fully transparent beyond r, so no visible part is lost.
            if (!frustum.Intersects(new Aabb(centre - new Vector3(r), centre + new Vector3(r))))
                continue;
            // The helper axis must not be nearly parallel to n, or the cross product would vanish.
            // On flat ground n = (0, 1, 0) picks UnitX, giving t1 = (0, 0, -r) and t2 = (-r, 0,
            // 0).
            var t1 = Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ)) * r;
            var t2 = Vector3.Cross(n, t1);
            Quad(centre - t1 - t2, centre + t1 - t2, centre + t1 + t2, centre - t1 + t2, new Color(0, 0, 0, s.Strength), 0, 1);
            stats.Shadows++;
        }
        EndQuads();
    }

    public void DrawLines(IReadOnlyList<LineRenderer> lines, in ViewMatrices view, ref RenderStats stats)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            int n = line.PositionCount;
            if (n < 2)
                continue;
            var material = line.Material;
            var colour = material == null ? line.Color : line.Color * material.Color;
            BeginQuads(textures.Get(material?.MainTexture).Id, BlendMode.Alpha);
            // The full length is needed first, because width and texture u follow distance and not
            // point index: points at 0, 1 and 4 along a straight line get 0, 0.25 and 1.
            float total = 0f;
            for (int k = 1; k < n; k++)
                total += Vector3.Distance(line.GetWorldPosition(k - 1), line.GetWorldPosition(k));
            float along = 0f;
            var a = line.GetWorldPosition(0);
            for (int k = 1; k < n; k++)
            {
                var b = line.GetWorldPosition(k);
                float length = Vector3.Distance(a, b);
                if (length > 1e-5f)
                {
                    float t0 = total > 0 ? along / total : 0f;
                    float t1 = total > 0 ? (along + length) / total : 1f;
                    // Crossing the segment with the direction from its midpoint to the camera
                    // gives the sideways axis that turns the ribbon towards the viewer. It
                    // vanishes when the segment points straight at the camera; no quad is drawn
                    // then, but the length still counts in along.
                    var side = Vector3.Cross(b - a, view.Position - (a + b) * 0.5f);
                    if (side.LengthSquared() > 1e-12f)
                    {
                        side = Vector3.Normalize(side) * 0.5f;
                        var s0 = side * line.WidthAt(t0);
                        var s1 = side * line.WidthAt(t1);
                        Quad(a - s0, b - s1, b + s1, a + s0, colour, t0, t1);
                    }
                    along += length;
                }
                a = b;
            }
            EndQuads();
            stats.Lines++;
        }
    }

    public void DrawParticles(IReadOnlyList<ParticleEmitter> emitters, in ViewMatrices view, ref RenderStats stats)
    {
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e.ParticleCount == 0)
                continue;
            BeginQuads(softDisc.Id, e.Additive ? BlendMode.Additive : BlendMode.Alpha);
            for (int k = 0; k < e.ParticleCount; k++)
            {
                e.GetParticle(k, out var p, out float size, out var colour);
                // The camera's own axes keep the square parallel to the screen, and half the size
                // each way makes size its full edge.
                var right = view.Right * (size * 0.5f);
                var up = view.Up * (size * 0.5f);
                Quad(p - right - up, p + right - up, p + right + up, p - right + up, colour, 0, 1);
            }
            EndQuads();
            stats.Particles += e.ParticleCount;
        }
    }

    static void BeginQuads(uint texture, BlendMode blend)
    {
        // Flushes what is already batched, so that it is drawn under the state it was queued for
        // and not the one set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(blend);
        Rlgl.SetTexture(texture);
    }

    static void EndQuads()
    {
        // The batch must be drawn while depth writes are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color colour, float u0, float u1)
    {
        // Makes room for all four vertices before Begin, so a full batch is not flushed in the
        // middle of a quad.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin((int)DrawMode.Quads);
        var rgba = Gamma.ToRaylib(colour);
        Rlgl.Color4ub(rgba.R, rgba.G, rgba.B, rgba.A);
        Rlgl.TexCoord2f(u0, 1);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(u1, 1);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(u1, 0);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(u0, 0);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
    }

    /// <summary>A white disc whose alpha falls off smoothly to the rim: shadows tint it black, particles tint it their colour.</summary>
    static Texture2D MakeSoftDisc(int size)
    {
        var image = Raylib.GenImageColor(size, size, new Raylib_cs.Color(255, 255, 255, 0));
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Distance from the pixel's centre to the disc's centre, in radii: 1 at the rim
                // and more in the corners, where the clamp gives alpha 0.
                float d = MathF.Sqrt((x + 0.5f - half) * (x + 0.5f - half) + (y + 0.5f - half) * (y + 0.5f - half)) / half;
                float a = MathUtil.Clamp01(1f - d);
                // Smoothstep flattens the fall-off at both ends: 0.25 becomes 0.0625 × 2.5 =
                // 0.15625, stored as alpha 39.
                a = a * a * (3f - 2f * a);
                Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(a * 255f)));
            }
        }
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    public void Dispose() => Raylib.UnloadTexture(softDisc);
}
