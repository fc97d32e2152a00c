using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Random play for soak tests: clicks, drags, held keys, typing and wheel turns over the whole screen, from a fixed
/// seed so a run that finds a fault can be repeated. Call <see cref="BeforeFrame"/> before each frame.
/// </summary>
public sealed class MonkeyInput
{
    static readonly Key[] keys =
    {
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.LeftShift, Key.C,
        Key.J, Key.K, Key.Q, Key.E, Key.R, Key.T, Key.Tab, Key.H, Key.Enter, Key.Escape, Key.Backspace,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5,
    };

    readonly Random random;
    readonly int width;
    readonly int height;
    readonly List<(long frame, Key key)> held = new();
    long frame;
    Vector2 dragFrom, dragTo;
    long dragStart = -1, dragEnd;
    long clickUpAt = -1;

    public MonkeyInput(int seed, int width, int height)
    {
        random = new Random(seed);
        this.width = width;
        this.height = height;
    }

    /// <summary>How many actions the monkey has taken so far.</summary>
    public int Actions { get; private set; }

    public void BeforeFrame(Runtime rt)
    {
        var input = rt.Input;
        frame++;
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].frame <= frame)
            {
                input.SetKey(held[i].key, false);
                held.RemoveAt(i);
            }
        }
        if (clickUpAt == frame)
            input.SetMouseButton(MouseButton.Left, false);
        if (dragStart >= 0)
        {
            float u = Math.Clamp((frame - dragStart) / (float)Math.Max(1, dragEnd - dragStart), 0f, 1f);
            input.SetMousePosition(Vector2.Lerp(dragFrom, dragTo, u));
            if (u >= 1f)
            {
                input.SetMouseButton(MouseButton.Left, false);
                dragStart = -1;
            }
            return;
        }
        // About four actions a second at 60 frames a second.
        if (random.Next(15) != 0)
            return;
        Actions++;
        int roll = random.Next(100);
        if (roll < 45)
            Click(input);
        else if (roll < 55)
            StartDrag(input);
        else if (roll < 92)
            PressKey(input);
        else if (roll < 96)
            input.AddWheel(random.Next(2) == 0 ? -1f : 1f);
        else
            input.AddTypedText(random.Next(3) == 0 ? new string('x', random.Next(1, 30)) : "Hero " + random.Next(1000));
    }

    void Click(InputState input)
    {
        input.SetMousePosition(Point());
        input.SetMouseButton(MouseButton.Left, true);
        clickUpAt = frame + 1 + random.Next(3);
    }

    void StartDrag(InputState input)
    {
        dragFrom = Point();
        dragTo = Point();
        dragStart = frame;
        dragEnd = frame + 5 + random.Next(40);
        input.SetMousePosition(dragFrom);
        input.SetMouseButton(MouseButton.Left, true);
    }

    void PressKey(InputState input)
    {
        var key = keys[random.Next(keys.Length)];
        input.SetKey(key, true);
        // Mostly taps; now and then a key held for a few seconds, as when walking.
        held.Add((frame + (random.Next(4) == 0 ? 30 + random.Next(240) : 2), key));
    }

    Vector2 Point() => new(random.Next(width), random.Next(height));
}
