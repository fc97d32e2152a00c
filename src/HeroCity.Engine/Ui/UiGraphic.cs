namespace HeroCity.Engine;

/// <summary>A visible UI element: an image or a text.</summary>
public abstract class UiGraphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element can take the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Where the element was drawn by the last layout pass: its own rectangle, or its nearest laid-out ancestor's.</summary>
    public ScreenRect ScreenRect { get; internal set; }

    /// <summary>Pixels per reference unit of its canvas at the last layout pass.</summary>
    public float PixelsPerUnit { get; internal set; } = 1f;

    /// <summary>A button on the same object tints the element by its state.</summary>
    internal UiButton? TintSource { get; set; }

    /// <summary>The colour to draw with: the element's colour times its button's current tint.</summary>
    public Color DrawColor => TintSource is { } b ? Color * b.CurrentTint : Color;
}
