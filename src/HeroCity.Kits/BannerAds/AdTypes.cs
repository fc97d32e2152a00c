namespace HeroCity.Kits.BannerAds;

/// <summary>Where a banner view sits.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}

/// <summary>A banner size in density-independent pixels; a width of 0 spans the screen.</summary>
public sealed record AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);

    /// <summary>The full screen width, at the standard height.</summary>
    public static readonly AdSize SmartBanner = new(0, 50);

    public static readonly AdSize MediumRectangle = new(300, 250);

    public bool IsFullWidth => Width == 0;
}

/// <summary>What to load into a view; this client takes no options.</summary>
public sealed class AdRequest
{
    AdRequest()
    {
    }

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}

public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
