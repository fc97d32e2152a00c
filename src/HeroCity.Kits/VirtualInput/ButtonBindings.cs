using HeroCity.Engine;

namespace HeroCity.Kits.VirtualInput;

/// <summary>The keyboard key and gamepad button behind each named button the kits read.</summary>
static class ButtonBindings
{
    public static bool Held(string name) => name switch
    {
        "Sprint" => Input.GetKey(Key.LeftShift) || Input.GetButton(GamepadButton.LeftStick) || Input.GetButton(GamepadButton.LeftShoulder),
        "Jump" => Input.GetKey(Key.Space) || Input.GetButton(GamepadButton.South),
        "Roll" => Input.GetKey(Key.C) || Input.GetButton(GamepadButton.East),
        "Punch" => Input.GetKey(Key.J) || Input.GetMouseButton(MouseButton.Left) || Input.GetButton(GamepadButton.West),
        "LockOn" => Input.GetKey(Key.Tab) || Input.GetButton(GamepadButton.RightStick),
        _ => false,
    };

    public static bool Pressed(string name) => name switch
    {
        "Sprint" => Input.GetKeyDown(Key.LeftShift) || Input.GetButtonDown(GamepadButton.LeftStick) || Input.GetButtonDown(GamepadButton.LeftShoulder),
        "Jump" => Input.GetKeyDown(Key.Space) || Input.GetButtonDown(GamepadButton.South),
        "Roll" => Input.GetKeyDown(Key.C) || Input.GetButtonDown(GamepadButton.East),
        "Punch" => Input.GetKeyDown(Key.J) || Input.GetMouseButtonDown(MouseButton.Left) || Input.GetButtonDown(GamepadButton.West),
        "LockOn" => Input.GetKeyDown(Key.Tab) || Input.GetButtonDown(GamepadButton.RightStick),
        _ => false,
    };
}
