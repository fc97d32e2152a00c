using System.Numerics;
using System.Runtime.CompilerServices;
using HeroCity.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace HeroCity.Desktop;

internal sealed partial class UiRenderer
{
    void DrawImage(UiImage image)
    {
        var color = ToRaylib(image.DrawColor);
        var rect = image.ScreenRect;
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0)
            return;
        var sprite = image.Sprite;
        switch (image.FillMethod)
        {
            case FillMethod.Radial:
                DrawRadial(image, rect, sprite, color);
                return;
            case FillMethod.Horizontal or FillMethod.Vertical:
            {
                var shown = UiFill.Quad(rect, image.FillMethod, image.FillAmount, image.FillOrigin, out var uv);
                if (shown.Width <= 0 || shown.Height <= 0)
                    return;
                if (sprite == null)
                {
                    Raylib.DrawRectangleRec(ToRaylib(shown), color);
                }
                else if (sprite.Border > 0)
                {
                    // A nine-sliced bar keeps its rounded ends: draw it whole, clipped to the filled part.
                    var clip = ToRaylib(shown);
                    Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
                    DrawNineSlice(sprite, rect, image.PixelsPerUnit, color);
                    Raylib.EndScissorMode();
                }
                else
                {
                    var tex = textures.Get(sprite.Texture);
                    var src = new Rectangle(uv.X * tex.Width, (1f - uv.Y - uv.Height) * tex.Height, uv.Width * tex.Width, uv.Height * tex.Height);
                    Raylib.DrawTexturePro(tex, src, ToRaylib(shown), Vector2.Zero, 0f, color);
                }
                return;
            }
            default:
                if (sprite == null)
                    Raylib.DrawRectangleRec(ToRaylib(rect), color);
                else if (sprite.Border > 0)
                    DrawNineSlice(sprite, rect, image.PixelsPerUnit, color);
                else
                {
                    var tex = textures.Get(sprite.Texture);
                    var dst = ToRaylib(rect);
                    if (SpansOf(sprite.Texture, dst) is { } spans)
                        DrawSpans(tex, spans, dst, color);
                    else
                        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), dst, Vector2.Zero, 0f, color);
                }
                return;
        }
    }

    /// <summary>Whether see-through corners and holes of sprites are left out; on unless the bench compares.</summary>
    internal bool TrimSprites { get; set; } = true;

    sealed class SpansEntry
    {
        public int Version;
        public SpriteSpans? Spans;
        public bool Changing;
    }

    readonly ConditionalWeakTable<Texture, SpansEntry> spans = new();

    /// <summary>The see-through parts of a texture to leave out when drawn at <paramref name="dst"/>, if worth it.</summary>
    SpriteSpans? SpansOf(Texture texture, Rectangle dst)
    {
        if (!TrimSprites)
            return null;
        // Smaller than half size the second mip level is passed and the margin would not cover the filter.
        if (dst.Width * 2 < texture.Width || dst.Height * 2 < texture.Height)
            return null;
        if (!spans.TryGetValue(texture, out var entry))
        {
            entry = new SpansEntry { Version = texture.Version, Spans = SpriteSpans.Find(texture.Pixels, texture.Width, texture.Height) };
            spans.Add(texture, entry);
        }
        // A texture drawn into in play (the minimap's view) is drawn whole rather than looked over every frame.
        if (entry.Version != texture.Version)
        {
            entry.Changing = true;
            entry.Spans = null;
        }
        return entry.Changing ? null : entry.Spans;
    }

    /// <summary>The texture over <paramref name="dst"/> as its runs; neighbouring bands share their edges' exact values.</summary>
    static void DrawSpans(Texture2D tex, SpriteSpans s, Rectangle dst, RlColor color)
    {
        float sx = dst.Width / s.Width, sy = dst.Height / s.Height;
        Rlgl.CheckRenderBatchLimit(s.Bands * 8);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int b = 0; b < s.Bands; b++)
        {
            int r0 = b * SpriteSpans.BandRows, r1 = Math.Min(s.Height, r0 + SpriteSpans.BandRows);
            float top = dst.Y + r0 * sy, bottom = dst.Y + r1 * sy;
            float v0 = (float)r0 / s.Height, v1 = (float)r1 / s.Height;
            for (int k = 0; k < 2; k++)
            {
                var (c0, c1) = s.Run(b, k);
                if (c1 <= c0)
                    continue;
                float left = dst.X + c0 * sx, right = dst.X + c1 * sx;
                float u0 = (float)c0 / s.Width, u1 = (float)c1 / s.Width;
                // raylib's winding for a screen quad: top-left, bottom-left, bottom-right, top-right.
                Rlgl.TexCoord2f(u0, v0);
                Rlgl.Vertex2f(left, top);
                Rlgl.TexCoord2f(u0, v1);
                Rlgl.Vertex2f(left, bottom);
                Rlgl.TexCoord2f(u1, v1);
                Rlgl.Vertex2f(right, bottom);
                Rlgl.TexCoord2f(u1, v0);
                Rlgl.Vertex2f(right, top);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Corners keep their size (border in texture pixels times the canvas scale); edges and middle stretch.
    void DrawNineSlice(Sprite sprite, ScreenRect rect, float pixelsPerUnit, RlColor color)
    {
        var tex = textures.Get(sprite.Texture);
        // Half the shorter side limits both borders, so opposite corners never overlap. A border
        // of 12 on a 32 by 32 texture at scale 2 asks for 24 pixels; in a 100 by 30 rectangle that
        // is cut to 15, and the middle row, left with no height, is skipped below.
        float b = Math.Min(sprite.Border, Math.Min(tex.Width, tex.Height) / 2f);
        float d = Math.Min(b * pixelsPerUnit, Math.Min(rect.Width, rect.Height) / 2f);
        var dst = ToRaylib(rect);
        Span<float> sx = stackalloc float[] { 0, b, tex.Width - b, tex.Width };
        Span<float> sy = stackalloc float[] { 0, b, tex.Height - b, tex.Height };
        Span<float> dx = stackalloc float[] { dst.X, dst.X + d, dst.X + dst.Width - d, dst.X + dst.Width };
        Span<float> dy = stackalloc float[] { dst.Y, dst.Y + d, dst.Y + dst.Height - d, dst.Y + dst.Height };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var to = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (to.Width > 0 && to.Height > 0 && src.Width > 0 && src.Height > 0)
                    Raylib.DrawTexturePro(tex, src, to, Vector2.Zero, 0f, color);
            }
        }
    }

    // A triangle fan from the shared fill geometry, textured with the sprite (or plain white) so rings fill too.
    void DrawRadial(UiImage image, ScreenRect rect, Sprite? sprite, RlColor color)
    {
        Span<Vector2> fan = stackalloc Vector2[UiFill.MaxFanPoints];
        int n = UiFill.RadialFan(rect, image.FillAmount, image.FillOrigin, image.FillClockwise, fan);
        if (n < 3)
            return;
        uint textureId = sprite != null ? textures.Get(sprite.Texture).Id : Rlgl.GetTextureIdDefault();
        // Quads like every other UI draw, so the batch never switches mode; each triangle is a quad with a repeated corner.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // The fan runs clockwise on screen; raylib keeps counter-clockwise faces, so each triangle is emitted reversed.
        for (int i = 1; i < n - 1; i++)
        {
            // Point 0 is shared by all the triangles, and n points make n - 2 of them: 5 points
            // give (0,2,1), (0,3,2) and (0,4,3).
            FanVertex(rect, fan[0]);
            FanVertex(rect, fan[i + 1]);
            FanVertex(rect, fan[i + 1]);
            FanVertex(rect, fan[i]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// rlgl gives each vertex the current texture coordinate, so TexCoord2f must come first. Both Y
    /// values flip: a point on the bottom edge, where p.Y equals rect.Y, gets v = 1, the last row
    /// of the texture.
    /// </summary>
    void FanVertex(ScreenRect rect, Vector2 p)
    {
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, 1f - (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }
}
