namespace HeroCity.Engine;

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
    float fill = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 to 1; how much of the image shows with a fill method.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value);
    }

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 top, 1 right, 2 bottom, 3 left.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;
}
