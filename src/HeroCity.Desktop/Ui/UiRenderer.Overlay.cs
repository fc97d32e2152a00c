using System.Numerics;
using Raylib_cs;

namespace HeroCity.Desktop;

internal sealed partial class UiRenderer
{
    static readonly Raylib_cs.Color LabelBack = new(12, 16, 24, 200);
    static readonly Raylib_cs.Color LabelText = new(235, 238, 245, 255);

    /// <summary>A line of host text on a dark box, its top-left corner at (x, y) in raylib's top-left pixels.</summary>
    public void DrawLabel(string text, float x, float y, float size)
    {
        if (text.Length == 0)
            return;
        foreach (var rune in text.EnumerateRunes())
            fonts.Want(rune.Value);
        var font = fonts.Regular;
        var extent = Raylib.MeasureTextEx(font, text, size, 0f);
        float pad = size * 0.35f;
        Raylib.DrawRectangleRounded(new Rectangle(x, y, extent.X + pad * 2, extent.Y + pad * 2), 0.3f, 6, LabelBack);
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(x + pad), MathF.Round(y + pad)), size, 0f, LabelText);
    }
}
