using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Where a UI element sits inside its parent's rectangle, in canvas reference units (1920 × 1080, y up):
/// anchors (0..1 of the parent), a pivot (0..1 of itself), a size added to the anchored span, and an offset.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size beyond the anchored span (the full size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Offset of the pivot from the anchor point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Screen rectangle in pixels, origin bottom-left, as of the last layout pass.</summary>
    public ScreenRect ScreenRect { get; internal set; }

    /// <summary>Anchors at a point of the parent (for example (0,1) is its top-left corner), with the same pivot.</summary>
    public UiRect Anchor(float x, float y)
    {
        AnchorMin = AnchorMax = Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>Stretches over the whole parent rectangle, inset by <paramref name="inset"/>.</summary>
    public UiRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }
}

/// <summary>A rectangle in screen pixels, origin bottom-left.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;
}
