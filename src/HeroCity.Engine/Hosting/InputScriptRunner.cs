/*
 * Feeds parsed script commands into a runtime's input and checks its state, driven by one
 * BeforeFrame call per frame. Each call first applies what earlier commands left over (queued
 * releases in pending, the drag under way), then runs the framed and timed commands now due
 * through Run and Execute. A failing check throws InputScriptException, which Run hands to Fail.
 * Failure, a quit command and the end of the script all set Finished, after which BeforeFrame does
 * nothing. Timed commands must arrive in time order, as InputScript.Parse returns them.
 */
using System.Globalization;
using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Plays an input script into a runtime, one check per frame before the frame runs. A command that cannot be carried
/// out stops the run with <see cref="Failure"/> set; a script that reaches its end asks the game to quit.
/// </summary>
public sealed partial class InputScriptRunner
{
    public const int ExitScriptFailed = 3;

    /// <summary>
    /// Walked by next and left in the order given: an early command behind a later one would wait
    /// for it.
    /// </summary>
    readonly List<ScriptCommand> commands;
    // Commands at frame numbers (recordings), in frame order; they run before the timed ones of the same frame.
    readonly List<ScriptCommand> framed;
    int nextFramed;
    readonly Action<string>? screenshot;
    readonly List<(long frame, Action<InputState> act)> pending = new();
    int next;
    /// <summary>
    /// Raised at the start of each BeforeFrame that still has work, so the first frame is 1, as in
    /// the recorder.
    /// </summary>
    long frame;
    LogWatch? logWatch;
    Drag? drag;

    sealed record Drag(Vector2 From, Vector2 To, double Start, double Duration);

    /// <param name="screenshot">Takes a screenshot into a path; null on the headless host, which only logs.</param>
    public InputScriptRunner(List<ScriptCommand> commands, Action<string>? screenshot)
    {
        this.commands = commands.Where(c => c.Frame == 0).ToList();
        framed = commands.Where(c => c.Frame > 0).OrderBy(c => c.Frame).ThenBy(c => c.Line).ToList();
        this.screenshot = screenshot;
    }

    /// <summary>
    /// Null unless a command failed; then the exception's message, script line included.
    /// </summary>
    public string? Failure { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>Runs the commands that are due; call before each frame with the unscaled time since start.</summary>
    public void BeforeFrame(Runtime rt)
    {
        if (Finished)
            return;
        // Watched from the start, so an expectation sees lines the in-memory log has since let go.
        logWatch ??= rt.Log.Watch(commands.Where(c => c.Verb == ScriptVerb.ExpectLog).Select(c => c.Value));
        frame++;
        double now = rt.Clock.RealNow;
        SampleWatched(rt, now);
        // Runs before this frame's commands, so an old release cannot undo a press made now.
        // Backwards, because RemoveAt moves the later entries down.
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].frame <= frame)
            {
                pending[i].act(rt.Input);
                pending.RemoveAt(i);
            }
        }
        if (drag != null)
        {
            // Example: a drag that starts at 2.0 and lasts 0.5 is at u = 0.5, halfway, when now is
            // 2.25. The clamp keeps the pointer at From until Start has come.
            float u = drag.Duration <= 0 ? 1f : (float)Math.Clamp((now - drag.Start) / drag.Duration, 0, 1);
            rt.Input.SetMousePosition(Vector2.Lerp(drag.From, drag.To, u));
            if (u >= 1f)
            {
                rt.Input.SetMouseButton(MouseButton.Left, false);
                drag = null;
            }
        }
        while (nextFramed < framed.Count && framed[nextFramed].Frame <= frame)
        {
            if (!Run(rt, framed[nextFramed++]))
                return;
        }
        // The small tolerance lets a command run on its frame when now falls a rounding error
        // short of its time. After a long frame, several commands catch up in order.
        while (next < commands.Count && commands[next].Time <= now + 1e-9)
        {
            if (!Run(rt, commands[next++]))
                return;
        }
        // Waits for queued releases and the drag: a click run last at frame 10 is released at
        // frame 11, and only then does the script finish.
        if (next >= commands.Count && nextFramed >= framed.Count && pending.Count == 0 && drag == null)
        {
            Finished = true;
            rt.Log.Info("Input script finished.");
            rt.Quit();
        }
    }

    /// <summary>Carries out one command; false once the run has ended (a failure or a quit).</summary>
    bool Run(Runtime rt, ScriptCommand c)
    {
        // Only script failures are caught; another exception, from the game or the engine, passes
        // on to the caller.
        try
        {
            Execute(rt, c);
        }
        catch (InputScriptException ex)
        {
            Fail(rt, ex.Message);
            return false;
        }
        // False after a quit command too, so later commands due in the same frame do not run.
        return !Finished;
    }

    /// <summary>
    /// Leaves the same state as a normal end except that Failure is set, so it is Failure, not
    /// Finished, that tells the outcomes apart.
    /// </summary>
    void Fail(Runtime rt, string message)
    {
        Failure = message;
        Finished = true;
        rt.Log.Error(message);
        rt.Quit();
    }

    /// <summary>
    /// Input verbs change rt.Input ahead of the frame that will read it; expect verbs return when
    /// they hold and throw when they do not.
    /// </summary>
    void Execute(Runtime rt, ScriptCommand c)
    {
        var input = rt.Input;
        switch (c.Verb)
        {
            case ScriptVerb.Click:
            {
                var target = rt.Ui.FindClickable(c.Name);
                if (target == null)
                {
                    throw new InputScriptException(c.Line, FindActive(rt, c.Name) == null
                        ? $"no active object named \"{c.Name}\" to click"
                        : $"\"{c.Name}\" is not a UI object");
                }
                var centre = rt.Ui.CenterOf(target);
                input.SetMousePosition(centre);
                input.SetMouseButton(MouseButton.Left, true);
                // Released one frame later, so that the frame about to run sees the button down.
                pending.Add((frame + 1, s => s.SetMouseButton(MouseButton.Left, false)));
                break;
            }
            case ScriptVerb.KeyDown:
                input.SetKey(c.Key, true);
                break;
            case ScriptVerb.KeyUp:
                input.SetKey(c.Key, false);
                break;
            case ScriptVerb.KeyPresses:
            case ScriptVerb.KeyRepeats:
                for (int i = int.Parse(c.Value, CultureInfo.InvariantCulture); i > 0; i--)
                {
                    if (c.Verb == ScriptVerb.KeyPresses)
                        input.AddKeyPress(c.Key);
                    else
                        input.AddKeyRepeat(c.Key);
                }
                break;
            case ScriptVerb.Press:
            {
                var key = c.Key;
                // Pressed at frame 5, the key goes up before frame 7, so frames 5 and 6 run with
                // it down.
                input.SetKey(key, true);
                // Held for two frames so every reader sees the press.
                pending.Add((frame + 2, s => s.SetKey(key, false)));
                break;
            }
            case ScriptVerb.PointerDown:
                input.SetMousePosition(c.From);
                input.SetMouseButton(PointerButton(c.Name), true);
                break;
            case ScriptVerb.PointerUp:
                input.SetMousePosition(c.From);
                input.SetMouseButton(PointerButton(c.Name), false);
                break;
            case ScriptVerb.PointerMove:
                input.SetMousePosition(c.From);
                break;
            case ScriptVerb.Wheel:
                input.AddWheel(c.Amount);
                break;
            case ScriptVerb.Stick:
                // SetSticks takes both sticks, so the one not named is passed its current value.
                if (c.Name == "left")
                    input.SetSticks(c.From, input.RightStick);
                else
                    input.SetSticks(input.LeftStick, c.From);
                break;
            case ScriptVerb.ButtonDown or ScriptVerb.ButtonUp:
                input.SetGamepadButton(Enum.Parse<GamepadButton>(c.Name), c.Verb == ScriptVerb.ButtonDown);
                break;

            case ScriptVerb.Drag:
                input.SetMousePosition(c.From);
                input.SetMouseButton(MouseButton.Left, true);
                // The start lies a 60th of a second ahead and the duration is at least as long, so
                // at 60 frames a second even "over 0" spends the next frame at From and moves
                // after it.
                drag = new Drag(c.From, c.To, rt.Clock.RealNow + (1.0 / 60.0), Math.Max(c.Duration, 1.0 / 60.0));
                break;
            case ScriptVerb.Screenshot:
                if (screenshot == null)
                    rt.Log.Info($"Screenshot {c.Value} not taken: the headless host draws nothing.");
                else
                    screenshot(c.Value);
                break;
            case ScriptVerb.Quit:
                Finished = true;
                rt.Log.Info("Input script quit.");
                rt.Quit();
                break;
            case ScriptVerb.ExpectScene:
                if (rt.ActiveScene.Name != c.Name)
                    throw new InputScriptException(c.Line, $"expected scene \"{c.Name}\", but \"{rt.ActiveScene.Name}\" is open");
                break;
            case ScriptVerb.ExpectActive:
                if (FindActive(rt, c.Name) == null)
                    throw new InputScriptException(c.Line, FindAny(rt, c.Name) == null ? $"no object named \"{c.Name}\"" : $"\"{c.Name}\" is inactive");
                break;
            case ScriptVerb.ExpectFocus:
            {
                // With nothing focused the name is "nothing", so "expect focus nothing" checks for
                // that.
                string focus = rt.Ui.FocusedObject?.Name ?? "nothing";
                if (focus != c.Name)
                    throw new InputScriptException(c.Line, $"the focus is on {focus}, expected {c.Name}");
                break;
            }
            case ScriptVerb.ExpectInactive:
            {
                // An object that does not exist fails the check and is not taken for an inactive
                // one.
                var any = FindAny(rt, c.Name) ?? throw new InputScriptException(c.Line, $"no object named \"{c.Name}\"");
                if (FindActive(rt, c.Name) != null)
                    throw new InputScriptException(c.Line, $"\"{any.Name}\" is active");
                break;
            }
            case ScriptVerb.ExpectText:
            {
                var o = FindActive(rt, c.Name) ?? FindAny(rt, c.Name) ?? throw new InputScriptException(c.Line, $"no object named \"{c.Name}\"");
                var text = o.GetComponent<UiText>() ?? o.GetComponentInChildren<UiText>(true) ?? throw new InputScriptException(c.Line, $"\"{c.Name}\" has no text");
                if (text.Text != c.Value)
                    throw new InputScriptException(c.Line, $"\"{c.Name}\" shows \"{text.Text}\", expected \"{c.Value}\"");
                break;
            }
            case ScriptVerb.ExpectTextContains:
            {
                var o = FindActive(rt, c.Name) ?? FindAny(rt, c.Name) ?? throw new InputScriptException(c.Line, $"no object named \"{c.Name}\"");
                var text = o.GetComponent<UiText>() ?? o.GetComponentInChildren<UiText>(true) ?? throw new InputScriptException(c.Line, $"\"{c.Name}\" has no text");
                if (!text.Text.Contains(c.Value, StringComparison.Ordinal))
                    throw new InputScriptException(c.Line, $"\"{c.Name}\" shows \"{text.Text}\", expected it to contain \"{c.Value}\"");
                break;
            }
            case ScriptVerb.ExpectLog:
                // BeforeFrame sets logWatch before any command runs, so it is not null here.
                if (!logWatch!.Seen(c.Value))
                    throw new InputScriptException(c.Line, $"no log line contains \"{c.Value}\"");
                break;
            case ScriptVerb.SetPref:
                if (c.IntegerValue)
                    rt.Prefs.SetInt(c.Name, int.Parse(c.Value, CultureInfo.InvariantCulture));
                else
                    rt.Prefs.SetString(c.Name, c.Value);
                break;
            case ScriptVerb.Type:
                input.AddTypedText(c.Value);
                break;
            case ScriptVerb.ExpectPref:
            {
                // A missing key reads as "(absent)", so "expect pref Lives (absent)" checks that
                // it is not there.
                string actual = rt.Prefs.Peek(c.Name) ?? "(absent)";
                if (actual != c.Value)
                    throw new InputScriptException(c.Line, $"preference \"{c.Name}\" is {actual}, expected {c.Value}");
                break;
            }
            case ScriptVerb.ExpectCount:
            case ScriptVerb.ExpectNear:
            case ScriptVerb.ExpectMoving:
            case ScriptVerb.ExpectStill:
            case ScriptVerb.ExpectTimescale:
                CheckWorld(rt, c);
                break;
            case ScriptVerb.ExpectFacing:
            case ScriptVerb.ExpectHealth:
                CheckCharacter(rt, c);
                break;
        }
    }

    /// <summary>
    /// The parser stores the left button as an empty name, which falls to the default arm.
    /// </summary>
    static MouseButton PointerButton(string name) => name switch
    {
        "right" => MouseButton.Right,
        "middle" => MouseButton.Middle,
        _ => MouseButton.Left,
    };

    /// <summary>
    /// Find is static and takes no runtime, so rt has to be the current one before the call.
    /// </summary>
    static SceneObject? FindActive(Runtime rt, string name)
    {
        rt.MakeCurrent();
        return SceneObject.Find(name);
    }

    /// <summary>
    /// Goes through the scenes' own object lists without asking whether an object is active; the
    /// first living match in scene order wins.
    /// </summary>
    static SceneObject? FindAny(Runtime rt, string name)
    {
        foreach (var s in rt.LoadedScenes)
        {
            foreach (var o in s.Objects)
            {
                if (o.Name == name && o.IsAlive)
                    return o;
            }
        }
        return null;
    }
}
