namespace HeroCity.Desktop.Tests;

/// <summary>A test that opens a real window; skipped where there is no display (run the suite under Xvfb to include it).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!HasDisplay)
            Skip = "No display: set DISPLAY (e.g. run under xvfb-run) to include window tests.";
    }

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
