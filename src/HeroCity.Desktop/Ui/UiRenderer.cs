using System.Runtime.CompilerServices;
using HeroCity.Engine;
using Raylib_cs;
using EngineColor = HeroCity.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace HeroCity.Desktop;

/// <summary>
/// Draws the UI over the 3D frame: every canvas's images and texts in the order the last layout gave, converting
/// the engine's bottom-left pixel rectangles to raylib's top-left ones. Call Draw after the 3D pass each frame.
/// </summary>
internal sealed partial class UiRenderer : IDisposable
{
    readonly UiFonts fonts;
    readonly UiTextureCache textures = new();
    readonly ConditionalWeakTable<UiText, UiTextLayout> layouts = new();
    float screenHeight;

    public UiRenderer(string assetsDirectory) => fonts = new UiFonts(assetsDirectory);

    public void Draw(Runtime runtime)
    {
        fonts.RebuildIfWanted();
        screenHeight = runtime.ScreenHeight;
        var list = runtime.Ui.DrawOrder;
        for (int i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case { IsAlive: false }:
                    break;
                case UiImage image:
                    DrawImage(image);
                    break;
                case UiText text:
                    DrawText(text);
                    break;
            }
        }
        textures.EndFrame();
        DrawFocus(runtime.Ui.FocusedObject);
    }

    // The keyboard and gamepad focus: a white outline edged in dark a little outside the element, so it reads on
    // light cards and dark panels alike and is not taken for the gold of a chosen mode or level.
    void DrawFocus(SceneObject? focused)
    {
        if (focused?.GetComponent<UiRect>() is not { } rect)
            return;
        var r = ToRaylib(rect.ScreenRect);
        float pad = MathF.Max(4f, r.Height * 0.07f);
        float thick = MathF.Max(3f, pad * 0.7f);
        var ring = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        var edge = new Rectangle(ring.X - 2, ring.Y - 2, ring.Width + 4, ring.Height + 4);
        Raylib.DrawRectangleRoundedLinesEx(edge, 0.3f, 8, thick + 4, new RlColor(8, 12, 24, 255));
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.3f, 8, thick, new RlColor(255, 255, 255, 255));
    }

    /// <summary>UI textures on the GPU now (the soak bench watches it stay flat).</summary>
    public int TextureCount => textures.Count;

    /// <summary>A rectangle in bottom-left pixels as raylib's top-left one.</summary>
    Rectangle ToRaylib(ScreenRect r) => new(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);

    static RlColor ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
