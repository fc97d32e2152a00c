namespace HeroCity.Desktop.Tests.Audio;

/// <summary>A test that runs the game with a window and records its sound; skipped without a display or the PulseAudio tools.</summary>
public sealed class RecordingFactAttribute : FactAttribute
{
    public RecordingFactAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay)
            Skip = "No display: set DISPLAY (e.g. run under xvfb-run) to include recording tests.";
        else if (PulseCapture.Unavailable() is { } why)
            Skip = why;
    }
}
