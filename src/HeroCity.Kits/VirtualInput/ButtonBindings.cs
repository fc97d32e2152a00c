/*
 * Answers by name whether a button is held or went down this frame, from keyboard, mouse and
 * gamepad. VirtualInputRegistry.GetButton ORs Held with its on-screen state, while GetButtonDown
 * returns Pressed alone. Both switches list the same names and bindings, so a rebinding has to be
 * made in each.
 */
using HeroCity.Engine;

namespace HeroCity.Kits.VirtualInput;

/// <summary>The keyboard key and gamepad button behind each named button the kits read.</summary>
static class ButtonBindings
{
    // A click on an on-screen control is that control's, not a punch.
    static bool OverUi => Runtime.Current.Ui.PointerOverUi;

    /// <summary>
    /// &amp;&amp; binds tighter than ||, so the UI test gates the left mouse button alone: J or
    /// West still punches with the pointer over UI.
    /// </summary>
    public static bool Held(string name) => name switch
    {
        "Sprint" => Input.GetKey(Key.LeftShift) || Input.GetButton(GamepadButton.LeftStick),
        "Jump" => Input.GetKey(Key.Space) || Input.GetButton(GamepadButton.South),
        "Roll" => Input.GetKey(Key.C) || Input.GetButton(GamepadButton.East),
        "Punch" => Input.GetKey(Key.J) || Input.GetMouseButton(MouseButton.Left) && !OverUi || Input.GetButton(GamepadButton.West),
        "LockOn" => Input.GetKey(Key.Tab) || Input.GetButton(GamepadButton.RightStick),
        _ => false,
    };

    public static bool Pressed(string name) => name switch
    {
        "Sprint" => Input.GetKeyDown(Key.LeftShift) || Input.GetButtonDown(GamepadButton.LeftStick),
        "Jump" => Input.GetKeyDown(Key.Space) || Input.GetButtonDown(GamepadButton.South),
        "Roll" => Input.GetKeyDown(Key.C) || Input.GetButtonDown(GamepadButton.East),
        "Punch" => Input.GetKeyDown(Key.J) || Input.GetMouseButtonDown(MouseButton.Left) && !OverUi || Input.GetButtonDown(GamepadButton.West),
        "LockOn" => Input.GetKeyDown(Key.Tab) || Input.GetButtonDown(GamepadButton.RightStick),
        _ => false,
    };
}
