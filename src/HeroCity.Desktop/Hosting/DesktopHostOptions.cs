namespace HeroCity.Desktop.Hosting;

/// <summary>How the desktop window opens.</summary>
public sealed class DesktopHostOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Borderless window covering the monitor (F11 toggles it while running).</summary>
    public bool Fullscreen { get; init; }

    public string Title { get; init; } = "HeroCity";

    /// <summary>Folder of the shipped files (the TTF font).</summary>
    public string AssetsDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Where F12 saves screenshots; null: the user's pictures folder, else <see cref="DataDirectory"/>.</summary>
    public string? ScreenshotDirectory { get; init; }

    /// <summary>The game's data folder, the last resort for F12 screenshots; null: the working folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Frame cap; null: the monitor's refresh rate (60 when unknown); 0: uncapped (benchmarks).</summary>
    public int? TargetFps { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>Where the window's size, position and fullscreen state are kept between runs; null: not kept.</summary>
    public string? WindowStateFile { get; init; }

    /// <summary>The command line chose the size or fullscreen, which then wins over the remembered state.</summary>
    public bool SizeChosen { get; init; }

    /// <summary>The native library's own information lines go to the log too (else only its warnings and errors).</summary>
    public bool Verbose { get; init; }

    /// <summary>No sound: no audio device is opened at all.</summary>
    public bool Mute { get; init; }

    /// <summary>Game seconds per frame whatever the frame really took (with a 60 fps cap by default); null: real frame time.</summary>
    public float? FixedStep { get; init; }
}
