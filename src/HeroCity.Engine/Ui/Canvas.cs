using System.Numerics;

namespace HeroCity.Engine;

/// <summary>The root of screen UI: it fills the screen and its children are laid out in reference units scaled to the window.</summary>
public sealed class Canvas : Behaviour
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>Canvases with a higher order draw on top and take the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Ties between equal sort orders go by the order canvases were enabled.</summary>
    internal long Sequence { get; set; }

    /// <summary>Pixels per reference unit for a screen size (the geometric mean of the width and height ratios).</summary>
    public float ScaleFor(int width, int height) =>
        MathF.Sqrt(width / ReferenceResolution.X * (height / ReferenceResolution.Y));

    protected override void OnEnable() => Owner.Scene!.Runtime.Ui.Register(this);

    protected override void OnDisable() => Owner.Scene?.Runtime.Ui.Unregister(this);
}
