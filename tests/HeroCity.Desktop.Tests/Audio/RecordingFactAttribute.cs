using System.Runtime.CompilerServices;

namespace HeroCity.Desktop.Tests.Audio;

/// <summary>
/// A test that runs the game with a window and records its sound; skipped without a display or the PulseAudio tools,
/// with the reason in its name.
/// </summary>
public sealed class RecordingFactAttribute : FactAttribute
{
    public RecordingFactAttribute([CallerMemberName] string test = "")
    {
        string? why = !DisplayFactAttribute.HasDisplay ? DisplayFactAttribute.NoDisplayReason : PulseCapture.Unavailable();
        if (why == null)
            return;
        Skip = why;
        DisplayName = DisplayFactAttribute.SkippedName(test, why);
    }
}
