namespace HeroCity.Engine;

/// <summary>A visible UI element: an image or a text.</summary>
public abstract class UiGraphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element can take the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;
}

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A coloured rectangle or sprite, optionally filled only in part.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    float fill = 1f;

    /// <summary>0 to 1; how much of the image shows with a fill method.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = MathUtil.Clamp01(value);
    }

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom. Radial: 0 starts at the top, clockwise.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;
}

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = string.Empty;

    /// <summary>In reference units.</summary>
    public float FontSize { get; set; } = 36;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }

    /// <summary>Wrap lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;
}
