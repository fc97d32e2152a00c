using System.Globalization;
using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Writes every change of the raw input (keys, mouse buttons, pointer moves, wheel, sticks, gamepad buttons, typed
/// text) as an input script at frame numbers, so <see cref="InputScriptRunner"/> replays each frame's input exactly.
/// Call <see cref="Record"/> before each frame, after the host has written the frame's input; <see cref="Finish"/>
/// ends the script with a quit at the last frame, so the replay stops where the recording did.
/// </summary>
public sealed class InputScriptRecorder
{
    readonly TextWriter writer;
    readonly bool[] keys = new bool[(int)Key.Count];
    readonly bool[] mouse = new bool[3];
    readonly bool[] pad = new bool[(int)GamepadButton.Count];
    Vector2 pointer;
    Vector2 leftStick, rightStick;
    long frame;
    bool finished;

    public InputScriptRecorder(TextWriter writer, string? note = null)
    {
        this.writer = writer;
        writer.WriteLine("# recorded input: one line per input change, at frame numbers");
        if (note != null)
            writer.WriteLine("# " + note);
    }

    /// <summary>Frames recorded so far.</summary>
    public long Frames => frame;

    public void Record(Runtime rt)
    {
        if (finished)
            return;
        frame++;
        var input = rt.Input;
        var at = $"frame {frame.ToString(CultureInfo.InvariantCulture)} ";
        for (int k = 1; k < (int)Key.Count; k++)
        {
            bool down = input.RawKey((Key)k);
            if (down == keys[k])
                continue;
            keys[k] = down;
            writer.WriteLine($"{at}key {Name((Key)k)} {(down ? "down" : "up")}");
        }
        var position = input.RawMousePosition;
        if (position != pointer)
        {
            pointer = position;
            writer.WriteLine($"{at}pointer {Point(position)} move");
        }
        for (int b = 0; b < mouse.Length; b++)
        {
            bool down = input.RawMouseButton((MouseButton)b);
            if (down == mouse[b])
                continue;
            mouse[b] = down;
            string which = (MouseButton)b == MouseButton.Left ? "" : " " + ((MouseButton)b).ToString().ToLowerInvariant();
            writer.WriteLine($"{at}pointer {Point(position)} {(down ? "down" : "up")}{which}");
        }
        if (input.PendingWheel != 0)
            writer.WriteLine($"{at}wheel {Number(input.PendingWheel)}");
        if (input.LeftStick != leftStick)
        {
            leftStick = input.LeftStick;
            writer.WriteLine($"{at}stick left {Point(leftStick)}");
        }
        if (input.RightStick != rightStick)
        {
            rightStick = input.RightStick;
            writer.WriteLine($"{at}stick right {Point(rightStick)}");
        }
        for (int b = 0; b < pad.Length; b++)
        {
            bool down = input.RawGamepadButton((GamepadButton)b);
            if (down == pad[b])
                continue;
            pad[b] = down;
            writer.WriteLine($"{at}button {(GamepadButton)b} {(down ? "down" : "up")}");
        }
        string typed = input.PendingTypedText;
        if (typed.Length > 0)
            writer.WriteLine($"{at}type \"{Escape(typed)}\"");
    }

    /// <summary>Ends the script with a quit at the last recorded frame.</summary>
    public void Finish()
    {
        if (finished)
            return;
        finished = true;
        if (frame > 0)
            writer.WriteLine($"frame {frame.ToString(CultureInfo.InvariantCulture)} quit");
        writer.Flush();
    }

    static string Name(Key k) => k is >= Key.Digit0 and <= Key.Digit9 ? ((int)(k - Key.Digit0)).ToString(CultureInfo.InvariantCulture) : k.ToString();

    // The shortest text that reads back as the same float, so a replay moves the pointer to exactly the same place.
    static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    static string Point(Vector2 p) => $"{Number(p.X)},{Number(p.Y)}";

    static string Escape(string s)
    {
        var clean = new string(s.Where(c => !char.IsControl(c)).ToArray());
        return clean.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal);
    }
}
