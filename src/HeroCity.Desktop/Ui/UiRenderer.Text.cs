/*
 * Draws a UiText with its alignment, wrapping and optional caret. A UiTextLayout kept per text
 * holds the codepoints and measured lines; DrawText updates it before reading either, then places
 * each line from the block height and draws the caret after the last one.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop;

internal sealed partial class UiRenderer
{
    const float LineSpacing = 1.2f;

    /// <summary>
    /// Runs when a text has no layout yet. The table holds its keys weakly, so a layout can be
    /// collected along with its text.
    /// </summary>
    static readonly ConditionalWeakTable<UiText, UiTextLayout>.CreateValueCallback newLayout = static _ => new UiTextLayout();

    unsafe void DrawText(UiText text)
    {
        var caret = text.CaretOwner;
        bool showCaret = caret != null && caret.CaretVisible;
        if (text.Text.Length == 0 && !showCaret)
            return;
        var color = ToRaylib(text.DrawColor);
        if (color.A == 0)
            return;
        float size = text.FontSize * text.PixelsPerUnit;
        if (size < 1f)
            return;
        var rect = ToRaylib(text.ScreenRect);
        var layout = layouts.GetValue(text, newLayout);
        layout.Update(fonts, text.Text, size, rect.Width, text.Wrap, text.Bold);

        var lines = layout.Lines;
        // The last line adds only its size, not the spacing: three lines at 20 pixels make 20 + 2
        // * 24 = 68.
        float blockHeight = size + (lines.Count - 1) * size * LineSpacing;
        // Relies on Align numbering a 3 by 3 grid row by row: 5 gives row 1, column 2, the middle
        // right.
        int row = (int)text.Align / 3, col = (int)text.Align % 3;
        float top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Y + rect.Height - blockHeight,
        };
        var font = fonts.Face(text.Bold);
        float lineX = rect.X, lineY = top;
        float lastWidth = 0;
        fixed (int* cps = layout.Codepoints)
        {
            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                lineX = col switch
                {
                    0 => rect.X,
                    1 => rect.X + (rect.Width - line.Width) * 0.5f,
                    _ => rect.X + rect.Width - line.Width,
                };
                lineY = top + i * size * LineSpacing;
                lastWidth = line.Width;
                if (line.Length > 0)
                    Raylib.DrawTextCodepoints(font, cps + line.Start, line.Length, new Vector2(MathF.Round(lineX), MathF.Round(lineY)), size, 0f, color);
            }
        }
        if (showCaret)
        {
            // Size 20 gives 1.2, raised to the minimum of 2 pixels; size 50 gives 3.
            float caretWidth = MathF.Max(2f, size * 0.06f);
            Raylib.DrawRectangleRec(new Rectangle(MathF.Round(lineX + lastWidth + caretWidth), MathF.Round(lineY), caretWidth, size), color);
        }
    }
}
