namespace HeroCity.Engine;

/// <summary>
/// Marks a panel (or a single control) as a screen that takes keyboard and gamepad input while it is shown. The
/// topmost screen on display owns the focus: arrows, the d-pad or the stick move it between that screen's visible,
/// pressable buttons and fields, Enter or A presses, Esc or B presses its cancel button. With no screen shown the
/// keys belong to the game. A screen that opens over another takes the focus and hands it back when it closes.
/// </summary>
public sealed class UiScreen : Behaviour
{
    /// <summary>The control the focus is on while this screen is on top (kept while a screen above it is open).</summary>
    internal SceneObject? Focus { get; set; }

    /// <summary>The player put the focus where it is (a key, a click or a return), so a default that shows later leaves it.</summary>
    internal bool FocusChosen { get; set; }

    /// <summary>The screens' refresh in which it was last shown, to tell a screen that opens from one uncovered.</summary>
    internal long ShownIn { get; set; } = -1;
}
