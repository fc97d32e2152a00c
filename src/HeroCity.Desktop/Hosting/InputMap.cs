/*
 * Translates between the engine's input enums and raylib's codes through tables built once, when
 * the type initialises. SampleInput polls the device each frame by walking the key, mouse and pad
 * tables, while KeyEvents.TakePresses looks up queued raylib codes in the reverse dictionary. That
 * dictionary is derived from the key table, so a key added in BuildKeys reaches both paths.
 */
using HeroCity.Engine;
using Raylib_cs;
using GamepadButton = HeroCity.Engine.GamepadButton;
using MouseButton = HeroCity.Engine.MouseButton;

namespace HeroCity.Desktop.Hosting;

/// <summary>Engine keys and buttons to raylib's, as tables indexed by the engine's enums.</summary>
internal static class InputMap
{
    /// <summary>
    /// Must stay declared above FromRaylib: static initialisers run in textual order, and
    /// BuildReverse reads this array.
    /// </summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>raylib's key codes back to the engine's keys (for the pressed-key queue).</summary>
    public static readonly Dictionary<int, Key> FromRaylib = BuildReverse();

    static Dictionary<int, Key> BuildReverse()
    {
        var map = new Dictionary<int, Key>();
        // Index 0 is skipped here as in SampleInput, so no engine key with value 0 is ever
        // reported.
        for (int k = 1; k < Keys.Length; k++)
        {
            // Engine keys that BuildKeys left unset hold Null and get no entry, so TakePresses
            // ignores codes without a mapping.
            if (Keys[k] != KeyboardKey.Null)
                map[(int)Keys[k]] = (Key)k;
        }
        return map;
    }

    /// <summary>
    /// SampleGamepad casts the position in this array to the engine's GamepadButton, so the order
    /// must follow that enum.
    /// </summary>
    public static readonly Raylib_cs.GamepadButton[] PadButtons =
    {
        Raylib_cs.GamepadButton.RightFaceDown, Raylib_cs.GamepadButton.RightFaceRight,
        Raylib_cs.GamepadButton.RightFaceLeft, Raylib_cs.GamepadButton.RightFaceUp,
        Raylib_cs.GamepadButton.LeftTrigger1, Raylib_cs.GamepadButton.RightTrigger1,
        Raylib_cs.GamepadButton.LeftTrigger2, Raylib_cs.GamepadButton.RightTrigger2,
        Raylib_cs.GamepadButton.MiddleLeft, Raylib_cs.GamepadButton.MiddleRight,
        Raylib_cs.GamepadButton.LeftThumb, Raylib_cs.GamepadButton.RightThumb,
        Raylib_cs.GamepadButton.LeftFaceUp, Raylib_cs.GamepadButton.LeftFaceDown,
        Raylib_cs.GamepadButton.LeftFaceLeft, Raylib_cs.GamepadButton.LeftFaceRight,
    };

    /// <summary>Keys whose held repeat the game takes (text editing).</summary>
    public static readonly (Key engine, KeyboardKey raylib)[] RepeatingKeys =
    {
        (Key.Backspace, KeyboardKey.Backspace),
    };

    /// <summary>
    /// The engine value indexes three-element state arrays and the latch, which MouseTapHook fills
    /// with raw GLFW button numbers, so the two numberings must agree.
    /// </summary>
    public static readonly (MouseButton engine, Raylib_cs.MouseButton raylib)[] MouseButtons =
    {
        (MouseButton.Left, Raylib_cs.MouseButton.Left),
        (MouseButton.Right, Raylib_cs.MouseButton.Right),
        (MouseButton.Middle, Raylib_cs.MouseButton.Middle),
    };

    static KeyboardKey[] BuildKeys()
    {
        var map = new KeyboardKey[(int)Key.Count];
        // Relies on letters being consecutive in both enums: i = 3 maps Key.A + 3 to KeyboardKey.A
        // + 3, which is D.
        for (int i = 0; i < 26; i++)
            map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++)
            map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++)
            map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Home] = KeyboardKey.Home;
        map[(int)Key.End] = KeyboardKey.End;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }
}
