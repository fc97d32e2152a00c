namespace HeroCity.Engine;

/// <summary>A sky: a vertical gradient from the zenith through the horizon to below it.</summary>
public sealed class SkyMaterial
{
    public SkyMaterial(string name, Color top, Color horizon, Color bottom)
    {
        Name = name;
        Top = top;
        Horizon = horizon;
        Bottom = bottom;
    }

    public string Name { get; }

    public Color Top { get; set; }

    public Color Horizon { get; set; }

    public Color Bottom { get; set; }
}

/// <summary>Sky, hemisphere ambient colours and fog of the active scene; changeable at run time.</summary>
public sealed class RenderSettings
{
    public SkyMaterial Sky { get; set; } = new("Default Sky", new Color(0.25f, 0.45f, 0.8f), new Color(0.7f, 0.8f, 0.9f), new Color(0.35f, 0.35f, 0.38f));

    public Color AmbientSky { get; set; } = new(0.45f, 0.5f, 0.6f);

    public Color AmbientEquator { get; set; } = new(0.35f, 0.35f, 0.35f);

    public Color AmbientGround { get; set; } = new(0.2f, 0.18f, 0.16f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);

    public float FogStart { get; set; } = 80f;

    public float FogEnd { get; set; } = 400f;

    /// <summary>The active scene's settings.</summary>
    public static RenderSettings Current => Runtime.Current.ActiveScene.RenderSettings;
}
