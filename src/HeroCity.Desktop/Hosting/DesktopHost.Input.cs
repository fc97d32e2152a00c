using System.Numerics;
using HeroCity.Engine;
using Raylib_cs;
using GamepadButton = HeroCity.Engine.GamepadButton;

namespace HeroCity.Desktop.Hosting;

public sealed partial class DesktopHost
{
    const int Pad = 0;
    readonly char[] typedBuffer = new char[32];
    readonly bool[] deviceKeys = new bool[(int)Key.Count];
    readonly bool[] deviceButtons = new bool[3];
    Vector2 devicePointer = new(float.NaN);
    readonly EdgeLatch keyLatch = new((int)Key.Count);
    readonly EdgeLatch mouseLatch = new(3);

    /// <summary>
    /// Writes this frame's keyboard, mouse, wheel, text and gamepad changes into the runtime's input. Only changes are
    /// written, so a key or pointer an input script holds stays held until the real device does something.
    /// </summary>
    void SampleInput()
    {
        var input = Runtime.Input;
        var keys = InputMap.Keys;
        // Every press of the frame is queued, even one released before the frame began.
        KeyEvents.TakePresses(NextPressedKey, keyLatch, input);
        // The desktop's own key repeat (its delay and rate) for the keys that edit text; typed characters repeat
        // through the character queue.
        foreach (var (engine, raylib) in InputMap.RepeatingKeys)
        {
            if (Raylib.IsKeyPressedRepeat(raylib))
                input.AddKeyRepeat(engine);
        }
        for (int k = 1; k < keys.Length; k++)
        {
            bool down = keyLatch.Sample(k, Raylib.IsKeyDown(keys[k]));
            if (down != deviceKeys[k])
            {
                deviceKeys[k] = down;
                input.SetKey((Key)k, down);
            }
        }
        foreach (var (engine, raylib) in InputMap.MouseButtons)
        {
            bool down = mouseLatch.Sample((int)engine, Raylib.IsMouseButtonDown(raylib));
            if (down != deviceButtons[(int)engine])
            {
                deviceButtons[(int)engine] = down;
                input.SetMouseButton(engine, down);
            }
        }
        var mouse = Raylib.GetMousePosition();
        // The game's pointer pixels have their origin at the bottom left, y up.
        var pointer = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        if (pointer != devicePointer)
        {
            devicePointer = pointer;
            input.SetMousePosition(pointer);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.AddWheel(wheel);
        SampleTypedText(input);
        SampleGamepad(input);
    }

    static readonly Func<int> NextPressedKey = Raylib.GetKeyPressed;

    void SampleTypedText(InputState input)
    {
        int n = 0;
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (!System.Text.Rune.IsValid(c))
                continue;
            if (n + 2 > typedBuffer.Length)
            {
                input.AddTypedText(new string(typedBuffer, 0, n));
                n = 0;
            }
            n += new System.Text.Rune(c).EncodeToUtf16(typedBuffer.AsSpan(n));
        }
        if (n > 0)
            input.AddTypedText(new string(typedBuffer, 0, n));
    }

    static void SampleGamepad(InputState input)
    {
        bool connected = Raylib.IsGamepadAvailable(Pad);
        input.GamepadConnected = connected;
        var buttons = InputMap.PadButtons;
        for (int b = 0; b < buttons.Length; b++)
            input.SetGamepadButton((GamepadButton)b, connected && Raylib.IsGamepadButtonDown(Pad, buttons[b]));
        if (!connected)
        {
            input.SetSticks(Vector2.Zero, Vector2.Zero);
            return;
        }
        // raylib's stick y grows downward; the game's grows upward.
        var left = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        var right = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
        input.SetSticks(DeadZone(left), DeadZone(right));
    }

    static Vector2 DeadZone(Vector2 v) => v.LengthSquared() < 0.15f * 0.15f ? Vector2.Zero : v;
}
