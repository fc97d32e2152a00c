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
        for (int k = 1; k < (int)Key.Count; k++)
        {
            if (Changed(keys, k, input.PendingKey((Key)k)))
                Line($"key {Name((Key)k)} {UpDown(keys[k])}");
            // One queued press is what the key going down already shows; more, and every repeat, are written.
            if (input.PendingPresses((Key)k) > 1)
                Line($"key {Name((Key)k)} presses {input.PendingPresses((Key)k).ToString(CultureInfo.InvariantCulture)}");
            if (input.PendingRepeats((Key)k) > 0)
                Line($"key {Name((Key)k)} repeats {input.PendingRepeats((Key)k).ToString(CultureInfo.InvariantCulture)}");
        }
        var position = input.PendingMousePosition;
        if (Changed(ref pointer, position))
            Line($"pointer {Point(position)} move");
        for (int b = 0; b < mouse.Length; b++)
        {
            if (Changed(mouse, b, input.PendingMouseButton((MouseButton)b)))
                Line($"pointer {Point(position)} {UpDown(mouse[b])}{((MouseButton)b == MouseButton.Left ? "" : " " + ((MouseButton)b).ToString().ToLowerInvariant())}");
        }
        if (input.PendingWheel != 0)
            Line($"wheel {Number(input.PendingWheel)}");
        if (Changed(ref leftStick, input.LeftStick))
            Line($"stick left {Point(leftStick)}");
        if (Changed(ref rightStick, input.RightStick))
            Line($"stick right {Point(rightStick)}");
        for (int b = 0; b < pad.Length; b++)
        {
            if (Changed(pad, b, input.PendingGamepadButton((GamepadButton)b)))
                Line($"button {(GamepadButton)b} {UpDown(pad[b])}");
        }
        string typed = input.PendingTypedText;
        if (typed.Length > 0)
            Line($"type \"{Escape(typed)}\"");
    }

    void Line(string command) => writer.WriteLine($"frame {frame.ToString(CultureInfo.InvariantCulture)} {command}");

    static bool Changed(bool[] seen, int i, bool now)
    {
        if (seen[i] == now)
            return false;
        seen[i] = now;
        return true;
    }

    static bool Changed(ref Vector2 seen, Vector2 now)
    {
        if (seen == now)
            return false;
        seen = now;
        return true;
    }

    static string UpDown(bool down) => down ? "down" : "up";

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
