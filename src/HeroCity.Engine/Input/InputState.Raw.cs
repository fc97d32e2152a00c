using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class InputState
{
    // What the host has written for the coming frame, before BeginFrame takes it: an input recorder reads these,
    // so a replay that writes them back at the same frame gives the game exactly the same frame.

    public bool PendingKey(Key k) => raw[(int)k];

    /// <summary>Presses of the key the window queued since the last frame began.</summary>
    public int PendingPresses(Key k) => pendingPresses[(int)k];

    /// <summary>Repeats of the held key since the last frame began.</summary>
    public int PendingRepeats(Key k) => pendingRepeats[(int)k];

    public bool PendingMouseButton(MouseButton b) => rawMouse[(int)b];

    public bool PendingGamepadButton(GamepadButton b) => rawPad[(int)b];

    public Vector2 PendingMousePosition => rawMousePosition;

    /// <summary>Wheel notches written since the last frame began.</summary>
    public float PendingWheel => rawWheel;

    /// <summary>Text typed since the last frame began.</summary>
    public string PendingTypedText => typed.ToString();
}
