using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Keys, mouse, wheel and gamepad as of this frame. The host (or a test or input script) writes the raw state;
/// BeginFrame turns it into held / down-this-frame / up-this-frame. Pointer positions are pixels, origin bottom-left.
/// </summary>
public sealed partial class InputState
{
    const int KeyCount = (int)Key.Count;
    readonly bool[] raw = new bool[KeyCount];
    readonly bool[] held = new bool[KeyCount];
    readonly bool[] prev = new bool[KeyCount];
    readonly bool[] consumed = new bool[KeyCount];
    readonly int[] pendingPresses = new int[KeyCount];
    readonly int[] pendingRepeats = new int[KeyCount];
    readonly int[] presses = new int[KeyCount];
    readonly bool[] consumedPad = new bool[(int)GamepadButton.Count];
    readonly bool[] rawMouse = new bool[3];
    readonly bool[] mouse = new bool[3];
    readonly bool[] prevMouse = new bool[3];
    readonly bool[] rawPad = new bool[(int)GamepadButton.Count];
    readonly bool[] pad = new bool[(int)GamepadButton.Count];
    readonly bool[] prevPad = new bool[(int)GamepadButton.Count];
    readonly System.Text.StringBuilder typed = new();
    readonly System.Text.StringBuilder typedThisFrame = new();
    readonly Dictionary<string, Func<InputState, float>> axes = new(StringComparer.Ordinal);
    Vector2 rawMousePosition;
    Vector2 lastMousePosition;
    float rawWheel;
    bool firstFrame = true;

    public InputState()
    {
        axes["Horizontal"] = static s => Clamp(s.KeyAxis(Key.A, Key.D) + s.KeyAxis(Key.Left, Key.Right) + s.LeftStick.X);
        axes["Vertical"] = static s => Clamp(s.KeyAxis(Key.S, Key.W) + s.KeyAxis(Key.Down, Key.Up) + s.LeftStick.Y);
        axes["Mouse X"] = static s => s.MouseDelta.X * MouseAxisScale + s.RightStick.X * StickLookScale;
        axes["Mouse Y"] = static s => s.MouseDelta.Y * MouseAxisScale + s.RightStick.Y * StickLookScale;
        axes["Mouse ScrollWheel"] = static s => s.MouseWheel;
    }

    /// <summary>Pixels of mouse movement per unit of the "Mouse X" / "Mouse Y" axes.</summary>
    public const float MouseAxisScale = 0.1f;

    const float StickLookScale = 2f;

    public Vector2 MousePosition { get; private set; }

    /// <summary>Movement since last frame in pixels, y up.</summary>
    public Vector2 MouseDelta { get; private set; }

    public float MouseWheel { get; private set; }

    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    public bool GamepadConnected { get; set; }

    /// <summary>Text typed this frame (for input fields).</summary>
    public string TypedText => typedThisFrame.ToString();

    /// <summary>Set by the UI when the topmost UI element took the current mouse press, so the game does not also act on it.</summary>
    public bool PointerTakenByUi { get; internal set; }

    // --- raw state, written by hosts, tests and input scripts ---

    public void SetKey(Key key, bool down) => raw[(int)key] = down;

    public void SetMouseButton(MouseButton button, bool down) => rawMouse[(int)button] = down;

    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public void SetMousePosition(Vector2 pixels) => rawMousePosition = pixels;

    public void AddWheel(float notches) => rawWheel += notches;

    public void SetGamepadButton(GamepadButton b, bool down) => rawPad[(int)b] = down;

    public void SetSticks(Vector2 left, Vector2 right)
    {
        LeftStick = left;
        RightStick = right;
    }

    public void AddTypedText(string text) => typed.Append(text);

    /// <summary>
    /// A press of <paramref name="key"/> from the window's event queue, for the coming frame. Several presses between
    /// two frames each count (four quick Backspaces delete four characters), though the key's state shows one.
    /// </summary>
    public void AddKeyPress(Key key) => pendingPresses[(int)key]++;

    /// <summary>The desktop's key repeat fired for a held <paramref name="key"/> (at the user's repeat rate).</summary>
    public void AddKeyRepeat(Key key) => pendingRepeats[(int)key]++;

    public void ReleaseAll()
    {
        Array.Clear(raw);
        Array.Clear(rawMouse);
        Array.Clear(rawPad);
        LeftStick = RightStick = Vector2.Zero;
    }

    /// <summary>Takes the raw state as this frame's state (the host calls it once per frame, before the game runs).</summary>
    public void BeginFrame()
    {
        Array.Copy(held, prev, KeyCount);
        Array.Copy(raw, held, KeyCount);
        // Presses this frame: those the window queued, and at least the one a key going down shows; then the repeats.
        for (int k = 0; k < KeyCount; k++)
        {
            int fresh = Math.Max(pendingPresses[k], held[k] && !prev[k] ? 1 : 0);
            presses[k] = fresh + (held[k] || fresh > 0 ? pendingRepeats[k] : 0);
        }
        Array.Clear(pendingPresses);
        Array.Clear(pendingRepeats);
        // A consumed press stays hidden through its release frame; a key not held last frame starts afresh.
        for (int k = 0; k < KeyCount; k++)
            consumed[k] &= prev[k];
        Array.Copy(mouse, prevMouse, 3);
        Array.Copy(rawMouse, mouse, 3);
        Array.Copy(pad, prevPad, pad.Length);
        Array.Copy(rawPad, pad, pad.Length);
        for (int b = 0; b < pad.Length; b++)
            consumedPad[b] &= prevPad[b];
        MousePosition = rawMousePosition;
        MouseDelta = firstFrame ? Vector2.Zero : rawMousePosition - lastMousePosition;
        lastMousePosition = rawMousePosition;
        firstFrame = false;
        MouseWheel = rawWheel;
        rawWheel = 0;
        typedThisFrame.Clear();
        typedThisFrame.Append(typed);
        typed.Clear();
        if (!mouse[0] && !prevMouse[0])
            PointerTakenByUi = false;
    }

    /// <summary>Set while a modal UI layer is up: the game's reads of keys, buttons, axes and the wheel see nothing.</summary>
    public bool BlockedByModal { get; internal set; }

    public bool GetKey(Key k) => !BlockedByModal && held[(int)k] && !consumed[(int)k];

    public bool GetKeyDown(Key k) => !BlockedByModal && held[(int)k] && !prev[(int)k] && !consumed[(int)k];

    public bool GetKeyUp(Key k) => !BlockedByModal && !held[(int)k] && prev[(int)k] && !consumed[(int)k];

    /// <summary>A key pressed this frame whether or not a modal layer holds the keys (for that layer).</summary>
    internal bool KeyDownEvenUnderModal(Key k) => held[(int)k] && !prev[(int)k];

    /// <summary>How many times the key was pressed this frame, repeats included, modal layer or not (for typing).</summary>
    internal int KeyPressesEvenUnderModal(Key k) => presses[(int)k];

    /// <summary>A key held this frame, modal layer or not (recording).</summary>
    internal bool KeyHeldEvenUnderModal(Key k) => held[(int)k];

    /// <summary>
    /// A modal layer acted on the key: the game does not see it for the rest of the press, even once the layer has
    /// gone (Esc that closes a card must not also pause the game).
    /// </summary>
    internal void Consume(Key k) => consumed[(int)k] = true;

    internal void Consume(GamepadButton b) => consumedPad[(int)b] = true;

    internal bool ButtonDownEvenUnderModal(GamepadButton b) => pad[(int)b] && !prevPad[(int)b];

    /// <summary>Mouse button state as the game sees it: a press the UI took is not seen.</summary>
    public bool GetMouseButton(MouseButton b) => !BlockedByModal && mouse[(int)b] && !(b == MouseButton.Left && PointerTakenByUi);

    public bool GetMouseButtonDown(MouseButton b) => !BlockedByModal && mouse[(int)b] && !prevMouse[(int)b] && !(b == MouseButton.Left && PointerTakenByUi);

    public bool GetMouseButtonUp(MouseButton b) => !BlockedByModal && !mouse[(int)b] && prevMouse[(int)b] && !(b == MouseButton.Left && PointerTakenByUi);

    /// <summary>Raw pointer state for the UI, which sees every press.</summary>
    public bool PointerHeld => mouse[0];

    public bool PointerPressedThisFrame => mouse[0] && !prevMouse[0];

    public bool PointerReleasedThisFrame => !mouse[0] && prevMouse[0];

    public bool GetButton(GamepadButton b) => !BlockedByModal && pad[(int)b] && !consumedPad[(int)b];

    public bool GetButtonDown(GamepadButton b) => !BlockedByModal && pad[(int)b] && !prevPad[(int)b] && !consumedPad[(int)b];

    public bool GetButtonUp(GamepadButton b) => !BlockedByModal && !pad[(int)b] && prevPad[(int)b] && !consumedPad[(int)b];

    public float GetAxis(string name) => !BlockedByModal && axes.TryGetValue(name, out var f) ? f(this) : 0f;

    public bool HasAxis(string name) => axes.ContainsKey(name);

    float KeyAxis(Key negative, Key positive) => (held[(int)positive] ? 1f : 0f) - (held[(int)negative] ? 1f : 0f);

    static float Clamp(float v) => Math.Clamp(v, -1f, 1f);
}

/// <summary>The running game's input, for components.</summary>
public static class Input
{
    static InputState S => Runtime.Current.Input;

    public static bool GetKey(Key k) => S.GetKey(k);

    public static bool GetKeyDown(Key k) => S.GetKeyDown(k);

    public static bool GetKeyUp(Key k) => S.GetKeyUp(k);

    public static bool GetMouseButton(MouseButton b) => S.GetMouseButton(b);

    public static bool GetMouseButtonDown(MouseButton b) => S.GetMouseButtonDown(b);

    public static bool GetMouseButtonUp(MouseButton b) => S.GetMouseButtonUp(b);

    public static bool GetButton(GamepadButton b) => S.GetButton(b);

    public static bool GetButtonDown(GamepadButton b) => S.GetButtonDown(b);

    public static float GetAxis(string name) => S.GetAxis(name);

    public static Vector2 MousePosition => S.MousePosition;

    public static float MouseWheel => S.BlockedByModal ? 0f : S.MouseWheel;
}
