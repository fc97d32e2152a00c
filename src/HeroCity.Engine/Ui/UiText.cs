namespace HeroCity.Engine;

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

    /// <summary>The input field whose caret is drawn after this text, if any.</summary>
    public UiInputField? CaretOwner { get; internal set; }
}
