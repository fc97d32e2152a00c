/*
 * Turns the text of an input script into ScriptCommand records for InputScriptRunner to play.
 * Parse cuts the text into lines, ParseLine reads the "at" or "frame" prefix, ParseCommand reads
 * the verb and its arguments, and ParseExpect takes over for the checks. The line number is passed
 * down so that a rejected line raises InputScriptException naming it, which ends the parse.
 * Arguments share a few record fields whose meaning depends on the verb, so parser and runner have
 * to change together.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace HeroCity.Engine;

/// <summary>
/// InputScriptRunner.Execute switches on these and has no default branch, so a new verb needs both
/// a parser case that produces it and a case there; without the latter it would do nothing and
/// report nothing.
/// </summary>
public enum ScriptVerb
{
    Click,
    KeyDown,
    KeyPresses,
    KeyRepeats,
    KeyUp,
    Press,
    PointerDown,
    PointerUp,
    Drag,
    Screenshot,
    ExpectScene,
    ExpectActive,
    ExpectFocus,
    ExpectInactive,
    ExpectText,
    ExpectLog,
    ExpectPref,
    ExpectCount,
    ExpectNear,
    ExpectMoving,
    ExpectStill,
    ExpectTimescale,
    SetPref,
    Type,
    Quit,
    PointerMove,
    Wheel,
    Stick,
    ButtonDown,
    ButtonUp,
    ExpectTextContains,
    ExpectFacing,
    ExpectHealth,
}

/// <summary>
/// One line of an input script: at a time of unscaled seconds, or at a frame number (<see cref="Frame"/> above 0),
/// something to do or to check.
/// </summary>
public sealed record ScriptCommand(int Line, double Time, ScriptVerb Verb, string Name = "", string Value = "", Key Key = Key.None, Vector2 From = default, Vector2 To = default, double Duration = 0, bool IntegerValue = false, Vector3 Point = default)
{
    /// <summary>The frame (1 is the first the script sees) at which the command runs; 0 for a timed command.</summary>
    public long Frame { get; init; }

    /// <summary>Wheel notches of a wheel command.</summary>
    public float Amount { get; init; }

    /// <summary>A health check against the character's maximum rather than a number.</summary>
    public bool AgainstMax { get; init; }
}

/// <summary>
/// Reads input scripts: one command a line, "#" starts a comment, "at T ..." with T in seconds of unscaled time, or
/// "frame N ..." with N the frame number (recordings use frames, so a replay is exact).
/// </summary>
public static partial class InputScript
{
    [GeneratedRegex("^at\\s+(?<t>[0-9]+(?:\\.[0-9]+)?)\\s+(?<rest>.+)$")]
    private static partial Regex AtLine();

    /// <summary>
    /// Twelve digits at most, which long.Parse can hold without overflow.
    /// </summary>
    [GeneratedRegex("^frame\\s+(?<f>[0-9]{1,12})\\s+(?<rest>.+)$")]
    private static partial Regex FrameLine();

    /// <summary>
    /// Exponents are accepted because the recorder writes floats in round-trip form, where a small
    /// stick value can come out as 1E-05. No blanks are allowed around the comma, as the point has
    /// to be a single word of the command.
    /// </summary>
    [GeneratedRegex("^(?<x>-?[0-9]+(?:\\.[0-9]+)?(?:[eE][-+]?[0-9]+)?),(?<y>-?[0-9]+(?:\\.[0-9]+)?(?:[eE][-+]?[0-9]+)?)$")]
    private static partial Regex Point();

    [GeneratedRegex("^(?<x>-?[0-9]+(?:\\.[0-9]+)?),(?<y>-?[0-9]+(?:\\.[0-9]+)?),(?<z>-?[0-9]+(?:\\.[0-9]+)?)$")]
    private static partial Regex Point3();

    [GeneratedRegex("^\"(?<s>(?:[^\"\\\\]|\\\\.)*)\"$")]
    private static partial Regex Quoted();

    public static List<ScriptCommand> Parse(string text)
    {
        var list = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = StripComment(lines[i]).Trim();
            if (line.Length == 0)
                continue;
            // Numbered from 1 over all lines, blank and comment ones included, so the number
            // matches what an editor shows.
            list.Add(ParseLine(i + 1, line));
        }
        // List.Sort is not stable, so the line number breaks ties and commands due at the same
        // time run in written order. Framed commands have time 0 here; the runner orders those by
        // frame itself.
        list.Sort((a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Line.CompareTo(b.Line));
        return list;
    }

    /// <summary>A "#" inside a quoted text is part of the text.</summary>
    static string StripComment(string line)
    {
        // Example: type "a#b" # note is cut at the second "#", because the first one is met while
        // quoted is true.
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '"' && (i == 0 || line[i - 1] != '\\'))
                quoted = !quoted;
            else if (line[i] == '#' && !quoted)
                return line[..i];
        }
        return line;
    }

    /// <summary>
    /// The prefix decides which clock the command follows: Frame stays 0 for "at" and is 1 or more
    /// for "frame", and the runner divides commands into its two lists by that.
    /// </summary>
    static ScriptCommand ParseLine(int n, string line)
    {
        var f = FrameLine().Match(line);
        if (f.Success)
        {
            long frame = long.Parse(f.Groups["f"].Value, CultureInfo.InvariantCulture);
            // A Frame of 0 marks a timed command, so letting "frame 0" through would turn it into
            // a command at time 0.
            if (frame < 1)
                throw new InputScriptException(n, "frames are numbered from 1");
            return ParseCommand(n, 0, f.Groups["rest"].Value.Trim()) with { Frame = frame };
        }
        var m = AtLine().Match(line);
        if (!m.Success)
            throw new InputScriptException(n, $"expected \"at SECONDS COMMAND\" or \"frame N COMMAND\", got \"{line}\"");
        double t = double.Parse(m.Groups["t"].Value, CultureInfo.InvariantCulture);
        return ParseCommand(n, t, m.Groups["rest"].Value.Trim());
    }

    /// <summary>
    /// Each case checks the word count in its guard, so a known verb with the wrong number of words
    /// ends in the throw at the bottom, as an unknown verb does. A word of the wrong form throws
    /// from its own Parse helper with a more exact reason.
    /// </summary>
    static ScriptCommand ParseCommand(int n, double t, string rest)
    {
        string[] w = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        string verb = w[0];
        switch (verb)
        {
            case "click" when w.Length == 2:
                return new ScriptCommand(n, t, ScriptVerb.Click, Name: w[1]);
            case "key" when w.Length == 3 && (w[2] == "down" || w[2] == "up"):
                return new ScriptCommand(n, t, w[2] == "down" ? ScriptVerb.KeyDown : ScriptVerb.KeyUp, Key: ParseKey(n, w[1]));
            // Presses the window queued between two frames, and the desktop's repeats of a held key (recordings).
            case "key" when w.Length == 4 && w[2] is "presses" or "repeats" && int.TryParse(w[3], NumberStyles.None, CultureInfo.InvariantCulture, out int times) && times is > 0 and <= 64:
                // Value keeps the digits, which the runner parses again. NumberStyles.None admits
                // no sign, and the limit of 64 bounds the runner's loop for one line.
                return new ScriptCommand(n, t, w[2] == "presses" ? ScriptVerb.KeyPresses : ScriptVerb.KeyRepeats, Value: w[3], Key: ParseKey(n, w[1]));
            case "press" when w.Length == 2:
                return new ScriptCommand(n, t, ScriptVerb.Press, Key: ParseKey(n, w[1]));
            case "pointer" when w.Length == 3 && (w[2] == "down" || w[2] == "up"):
                return new ScriptCommand(n, t, w[2] == "down" ? ScriptVerb.PointerDown : ScriptVerb.PointerUp, From: ParsePoint(n, w[1]));
            case "pointer" when w.Length == 4 && (w[2] == "down" || w[2] == "up") && w[3] is "left" or "right" or "middle":
                // The left button is stored as an empty name, as in the three-word form, so
                // "pointer 5,5 down left" and "pointer 5,5 down" mean the same.
                return new ScriptCommand(n, t, w[2] == "down" ? ScriptVerb.PointerDown : ScriptVerb.PointerUp, Name: w[3] == "left" ? "" : w[3], From: ParsePoint(n, w[1]));
            case "pointer" when w.Length == 3 && w[2] == "move":
                return new ScriptCommand(n, t, ScriptVerb.PointerMove, From: ParsePoint(n, w[1]));
            case "wheel" when w.Length == 2:
                return new ScriptCommand(n, t, ScriptVerb.Wheel) { Amount = ParseAmount(n, w[1]) };
            case "stick" when w.Length == 3 && w[1] is "left" or "right":
                return new ScriptCommand(n, t, ScriptVerb.Stick, Name: w[1], From: ParsePoint(n, w[2]));
            case "button" when w.Length == 3 && (w[2] == "down" || w[2] == "up"):
                return new ScriptCommand(n, t, w[2] == "down" ? ScriptVerb.ButtonDown : ScriptVerb.ButtonUp, Name: ParseButton(n, w[1]).ToString());
            case "drag" when w.Length == 6 && w[2] == "to" && w[4] == "over":
                return new ScriptCommand(n, t, ScriptVerb.Drag, From: ParsePoint(n, w[1]), To: ParsePoint(n, w[3]), Duration: ParseSeconds(n, w[5]));
            case "screenshot" when w.Length >= 2:
                // Taken from rest rather than from the words, so a path with spaces in it
                // survives.
                return new ScriptCommand(n, t, ScriptVerb.Screenshot, Value: rest["screenshot".Length..].Trim());
            case "quit" when w.Length == 1:
                return new ScriptCommand(n, t, ScriptVerb.Quit);
            case "expect" when w.Length >= 2:
                return ParseExpect(n, t, rest["expect".Length..].Trim());
            // The value is cut out of rest after the name, since splitting into words would lose
            // the spacing inside a quoted text.
            case "set" when w.Length >= 4 && w[1] == "pref":
            {
                // An unquoted value is an integer, a quoted one a text.
                string value = rest[(rest.IndexOf(w[2], "set pref".Length, StringComparison.Ordinal) + w[2].Length)..].Trim();
                var qm = Quoted().Match(value);
                if (qm.Success)
                    return new ScriptCommand(n, t, ScriptVerb.SetPref, Name: w[2], Value: Unescape(qm.Groups["s"].Value));
                // An unquoted value has to be one integer word: Lives 3 is stored with
                // IntegerValue set, Lives "3" as text, and Lives abc falls through to the throw.
                if (w.Length == 4 && int.TryParse(w[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                    return new ScriptCommand(n, t, ScriptVerb.SetPref, Name: w[2], Value: w[3], IntegerValue: true);
                break;
            }
            case "type" when w.Length >= 2:
            {
                var qm = Quoted().Match(rest["type".Length..].Trim());
                if (qm.Success)
                    return new ScriptCommand(n, t, ScriptVerb.Type, Value: Unescape(qm.Groups["s"].Value));
                break;
            }
        }
        throw new InputScriptException(n, $"cannot read \"{rest}\"");
    }

    /// <summary>
    /// Body is what follows the word expect. Its first word picks the check, and each check splits
    /// the remainder in its own way, as some take quoted texts with spaces in them.
    /// </summary>
    static ScriptCommand ParseExpect(int n, double t, string body)
    {
        int sp = body.IndexOf(' ', StringComparison.Ordinal);
        string kind = sp < 0 ? body : body[..sp];
        string args = sp < 0 ? "" : body[(sp + 1)..].Trim();
        switch (kind)
        {
            case "scene" when args.Length > 0 && !args.Contains(' ', StringComparison.Ordinal):
                return new ScriptCommand(n, t, ScriptVerb.ExpectScene, Name: args);
            case "active" when args.Length > 0 && !args.Contains(' ', StringComparison.Ordinal):
                return new ScriptCommand(n, t, ScriptVerb.ExpectActive, Name: args);
            case "focus" when args.Length > 0 && !args.Contains(' ', StringComparison.Ordinal):
                return new ScriptCommand(n, t, ScriptVerb.ExpectFocus, Name: args);
            case "inactive" when args.Length > 0 && !args.Contains(' ', StringComparison.Ordinal):
                return new ScriptCommand(n, t, ScriptVerb.ExpectInactive, Name: args);
            case "text":
            {
                int q = args.IndexOf(' ', StringComparison.Ordinal);
                if (q > 0)
                {
                    string name = args[..q];
                    string rest = args[(q + 1)..].Trim();
                    // expect text NAME contains "PART": the text holds PART somewhere.
                    var verb = ScriptVerb.ExpectText;
                    // Only a bare word counts: in expect text Title "contains x" the rest starts
                    // with a quote, so the whole quoted text is compared.
                    if (rest.StartsWith("contains ", StringComparison.Ordinal))
                    {
                        verb = ScriptVerb.ExpectTextContains;
                        rest = rest["contains ".Length..].Trim();
                    }
                    var qm = Quoted().Match(rest);
                    if (qm.Success)
                        return new ScriptCommand(n, t, verb, Name: name, Value: Unescape(qm.Groups["s"].Value));
                }
                break;
            }
            case "log":
            {
                var qm = Quoted().Match(args);
                if (qm.Success)
                    return new ScriptCommand(n, t, ScriptVerb.ExpectLog, Value: Unescape(qm.Groups["s"].Value));
                break;
            }
            case "count":
            {
                // expect count TAG OP N: active objects with the tag.
                string[] a = args.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                // The operator goes into Value and the number into Duration, which serves as the
                // general numeric field of the checks. A negative count is refused, as
                // NumberStyles.None reads no sign.
                if (a.Length == 3 && a[1] is "=" or ">=" or "<=" && int.TryParse(a[2], NumberStyles.None, CultureInfo.InvariantCulture, out int count))
                    return new ScriptCommand(n, t, ScriptVerb.ExpectCount, Name: a[0], Value: a[1], Duration: count);
                break;
            }
            case "near":
            {
                string[] a = args.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (a.Length == 3)
                    return new ScriptCommand(n, t, ScriptVerb.ExpectNear, Name: a[0], Point: ParsePoint3(n, a[1]), Duration: ParseMetres(n, a[2]));
                break;
            }
            case "facing":
            {
                // expect facing NAME TARGET DEGREES: NAME's forward within DEGREES of the way to TARGET, on the ground plane.
                string[] a = args.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                // The range test also refuses NaN, which double.TryParse accepts. 180 is the
                // widest angle the runner can measure, so it lets any direction pass.
                if (a.Length == 3 && double.TryParse(a[2], NumberStyles.Float, CultureInfo.InvariantCulture, out double degrees) && degrees is >= 0 and <= 180)
                    return new ScriptCommand(n, t, ScriptVerb.ExpectFacing, Name: a[0], Value: a[1], Duration: degrees);
                break;
            }
            case "health":
            {
                // expect health NAME OP VALUE, VALUE a number or "max".
                string[] a = args.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (a.Length == 3 && a[1] is "=" or "<" or ">" or "<=" or ">=")
                {
                    // The maximum is known only when the check runs, so just the flag is set and
                    // Duration stays 0.
                    if (a[2] == "max")
                        return new ScriptCommand(n, t, ScriptVerb.ExpectHealth, Name: a[0], Value: a[1]) { AgainstMax = true };
                    // TryParse accepts NaN and infinity; a NaN would make each comparison in the
                    // runner false, so only finite numbers pass.
                    if (double.TryParse(a[2], NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v))
                        return new ScriptCommand(n, t, ScriptVerb.ExpectHealth, Name: a[0], Value: a[1], Duration: v);
                }
                break;
            }
            case "moving" when args.Length > 0 && !args.Contains(' ', StringComparison.Ordinal):
                return new ScriptCommand(n, t, ScriptVerb.ExpectMoving, Name: args);
            case "still" when args.Length > 0 && !args.Contains(' ', StringComparison.Ordinal):
                return new ScriptCommand(n, t, ScriptVerb.ExpectStill, Name: args);
            case "timescale" when double.TryParse(args, NumberStyles.Float, CultureInfo.InvariantCulture, out double scale) && scale >= 0:
                return new ScriptCommand(n, t, ScriptVerb.ExpectTimescale, Duration: scale);
            case "pref":
            {
                int q = args.IndexOf(' ', StringComparison.Ordinal);
                if (q > 0)
                {
                    string value = args[(q + 1)..].Trim();
                    var qm = Quoted().Match(value);
                    // Quotes are optional, since the runner compares text: Lives 3 and Lives "3"
                    // give the same check. An unquoted value runs to the end of the line.
                    return new ScriptCommand(n, t, ScriptVerb.ExpectPref, Name: args[..q], Value: qm.Success ? Unescape(qm.Groups["s"].Value) : value);
                }
                break;
            }
        }
        throw new InputScriptException(n, $"cannot read \"expect {body}\"");
    }

    /// <summary>
    /// Undoes the recorder's Escape: say \"hi\" becomes say "hi" and a doubled backslash becomes
    /// one. Other pairs, such as \n, stay as two characters.
    /// </summary>
    static string Unescape(string s) => s.Replace("\\\"", "\"", StringComparison.Ordinal).Replace("\\\\", "\\", StringComparison.Ordinal);

    static float ParseAmount(int n, string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : throw new InputScriptException(n, $"expected a number, got \"{s}\"");

    /// <summary>
    /// Enum.TryParse also reads numbers as enum values, hence the test on the first character; the
    /// range test keeps out Count, which is a size and not a button. Case matters, as in the names
    /// the recorder writes.
    /// </summary>
    static GamepadButton ParseButton(int n, string name) =>
        Enum.TryParse(name, ignoreCase: false, out GamepadButton b) && b is >= 0 and < GamepadButton.Count && !char.IsDigit(name[0])
            ? b
            : throw new InputScriptException(n, $"unknown gamepad button \"{name}\"");

    static Key ParseKey(int n, string name) =>
        KeyNames.TryParse(name, out var k) ? k : throw new InputScriptException(n, $"unknown key \"{name}\"");

    /// <summary>
    /// Reads "640,360" into (640, 360). The stick command comes through here as well, and its two
    /// numbers are stick axes, not pixels.
    /// </summary>
    static Vector2 ParsePoint(int n, string s)
    {
        var m = Point().Match(s);
        if (!m.Success)
            throw new InputScriptException(n, $"expected a point X,Y in pixels, got \"{s}\"");
        return new Vector2(float.Parse(m.Groups["x"].Value, CultureInfo.InvariantCulture), float.Parse(m.Groups["y"].Value, CultureInfo.InvariantCulture));
    }

    static Vector3 ParsePoint3(int n, string s)
    {
        var m = Point3().Match(s);
        if (!m.Success)
            throw new InputScriptException(n, $"expected a point X,Y,Z in metres, got \"{s}\"");
        float F(string g) => float.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        return new Vector3(F("x"), F("y"), F("z"));
    }

    /// <summary>
    /// The test v &gt;= 0 is false for NaN too, so NaN is refused along with negative distances.
    /// </summary>
    static double ParseMetres(int n, string s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v >= 0 ? v : throw new InputScriptException(n, $"expected a distance in metres, got \"{s}\"");

    /// <summary>
    /// Zero is allowed: the runner raises a drag's duration to at least a 60th of a second.
    /// </summary>
    static double ParseSeconds(int n, string s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v >= 0 ? v : throw new InputScriptException(n, $"expected seconds, got \"{s}\"");
}

/// <summary>
/// Raised by the parser for a line it cannot read and by the runner for a command that fails.
/// Message joins the line number and the reason; Line and Reason give them separately.
/// </summary>
public sealed class InputScriptException(int line, string reason) : Exception($"input script line {line}: {Printable(reason)}")
{
    const int MaxReason = 200;

    public int Line { get; } = line;

    public string Reason { get; } = Printable(reason);

    /// <summary>A line quoted back may hold anything (a binary file's bytes, a megabyte line): control characters
    /// become "?" so they reach no terminal, and a long reason is cut.</summary>
    static string Printable(string reason)
    {
        // Cutting comes first, so the replacement below handles at most 201 characters, ellipsis
        // included, however long the line was.
        var cut = reason.Length > MaxReason ? reason[..MaxReason] + "…" : reason;
        return string.Create(cut.Length, cut, (span, src) =>
        {
            for (int i = 0; i < src.Length; i++)
                span[i] = char.IsControl(src[i]) ? '?' : src[i];
        });
    }
}
