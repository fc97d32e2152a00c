using System.Runtime.CompilerServices;
using HeroCity.Desktop.Hosting;

namespace HeroCity.Desktop.Tests;

/// <summary>
/// A test that opens a real window; skipped where there is no display (run the suite under Xvfb to include it). The
/// reason is part of the test's name, so the normal test output says why it was skipped.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string NoDisplayReason = "no display: set DISPLAY or run the tests under xvfb-run to include window tests";

    public DisplayFactAttribute([CallerMemberName] string test = "")
    {
        if (HasDisplay)
            return;
        Skip = NoDisplayReason;
        DisplayName = SkippedName(test, NoDisplayReason);
    }

    public static bool HasDisplay { get; } = DisplayCheck.HasDisplay();

    public static string SkippedName(string test, string reason) => $"{test} (skipped: {reason})";
}

/// <summary>A table of cases that opens a real window; skipped, with the reason in its name, where there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute([CallerMemberName] string test = "")
    {
        if (DisplayFactAttribute.HasDisplay)
            return;
        Skip = DisplayFactAttribute.NoDisplayReason;
        DisplayName = DisplayFactAttribute.SkippedName(test, DisplayFactAttribute.NoDisplayReason);
    }
}
