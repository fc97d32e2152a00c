using System.Numerics;
using HeroCity.Engine;
using Raylib_cs;
using GamepadButton = HeroCity.Engine.GamepadButton;

namespace HeroCity.Desktop.Hosting;

public sealed partial class DesktopHost
{
    const int Pad = 0;
    readonly char[] typedBuffer = new char[32];

    /// <summary>Writes this frame's raw keyboard, mouse, wheel, text and gamepad state into the runtime's input.</summary>
    void SampleInput()
    {
        var input = Runtime.Input;
        var keys = InputMap.Keys;
        for (int k = 1; k < keys.Length; k++)
            input.SetKey((Key)k, Raylib.IsKeyDown(keys[k]));
        foreach (var (engine, raylib) in InputMap.MouseButtons)
            input.SetMouseButton(engine, Raylib.IsMouseButtonDown(raylib));
        var mouse = Raylib.GetMousePosition();
        // The game's pointer pixels have their origin at the bottom left, y up.
        input.SetMousePosition(new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
            input.AddWheel(wheel);
        SampleTypedText(input);
        SampleGamepad(input);
    }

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
