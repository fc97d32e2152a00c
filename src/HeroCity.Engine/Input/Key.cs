/*
 * Defines the input codes for keyboard, mouse and gamepad, and turns a key name from text into a
 * Key. KeyNames.TryParse tries single digits and letters first, then a few aliases, then the
 * enum's own member names, and the first match wins. Digits and letters are computed from enum
 * positions, so those runs in Key must stay contiguous and in order.
 */
namespace HeroCity.Engine;

/// <summary>Keyboard keys the game and input scripts name.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Escape, Tab, Enter, Backspace, Delete, Home, End,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    /// <summary>
    /// Must stay last: its value is then the number of entries above it, and TryParse refuses it as
    /// a key.
    /// </summary>
    Count,
}

public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}

public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Count,
}

public static class KeyNames
{
    /// <summary>Parses names as input scripts write them: "W", "Space", "Escape", "Tab", "1", "LeftShift", "F12".</summary>
    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name))
            return false;
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
        {
            // Offset from Digit0: "7" gives Digit0 + 7, which is Digit7.
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }
        if (name.Length == 1 && char.IsAsciiLetter(name[0]))
        {
            key = Key.A + (char.ToUpperInvariant(name[0]) - 'A');
            return true;
        }
        // These spellings differ from the member names, so the enum lookup below would miss them;
        // a "ctrl" without a side means the left key.
        switch (name.ToLowerInvariant())
        {
            case "esc": key = Key.Escape; return true;
            case "return": key = Key.Enter; return true;
            case "shift": key = Key.LeftShift; return true;
            case "ctrl" or "control": key = Key.LeftControl; return true;
            case "leftarrow": key = Key.Left; return true;
            case "rightarrow": key = Key.Right; return true;
            case "uparrow": key = Key.Up; return true;
            case "downarrow": key = Key.Down; return true;
        }
        // Enum parsing also takes numbers ("99", "-3"), which name no key.
        if (!char.IsAsciiLetter(name[0]))
            return false;
        return Enum.TryParse(name, ignoreCase: true, out key) && key is not Key.None and not Key.Count;
    }
}
