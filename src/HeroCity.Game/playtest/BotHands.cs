using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Playtest;

/// <summary>
/// The bot's hands on the same input a player uses: keys tapped or held, the left stick, and pointer clicks at the
/// centre of a named on-screen button. Everything goes into the raw input state before the frame, as a host writes it.
/// </summary>
internal sealed class BotHands
{
    // Frames a tapped key stays down, so every reader of the frame sees the press.
    const int TapFrames = 2;

    readonly long[] releaseAt = new long[(int)Key.Count];
    long frame;
    long pointerUpAt = -1;

    /// <summary>Frames seen so far; the clock of every hold.</summary>
    public long Frame => frame;

    /// <summary>Call first thing before each frame: lets go of taps that have been held long enough.</summary>
    public void BeginFrame(InputState input)
    {
        frame++;
        for (int k = 0; k < releaseAt.Length; k++)
        {
            if (releaseAt[k] > 0 && releaseAt[k] <= frame)
            {
                input.SetKey((Key)k, false);
                releaseAt[k] = 0;
            }
        }
        if (pointerUpAt > 0 && pointerUpAt <= frame)
        {
            input.SetMouseButton(MouseButton.Left, false);
            pointerUpAt = -1;
        }
    }

    /// <summary>Whether the key is down from an earlier tap (a second tap would not be a new press).</summary>
    public bool IsDown(Key key) => releaseAt[(int)key] > 0;

    public bool Tap(InputState input, Key key)
    {
        if (IsDown(key))
            return false;
        input.SetKey(key, true);
        releaseAt[(int)key] = frame + TapFrames;
        return true;
    }

    /// <summary>Holds the key down for the next <paramref name="frames"/> frames, or that much longer if it is held already.</summary>
    public void Hold(InputState input, Key key, int frames)
    {
        input.SetKey(key, true);
        releaseAt[(int)key] = Math.Max(releaseAt[(int)key], frame + frames);
    }

    // The stick is pushed all the way in one of 24 directions, as a thumb holds it, not nudged every frame.
    const float StickStep = MathF.Tau / 24f;

    /// <summary>The left stick toward <paramref name="value"/> (x right, y forward): full in the nearest of 24 directions, or at rest.</summary>
    public void Stick(InputState input, Vector2 value)
    {
        var held = Vector2.Zero;
        if (value.LengthSquared() > 0.01f)
        {
            float a = MathF.Round(MathF.Atan2(value.Y, value.X) / StickStep) * StickStep;
            held = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        input.SetSticks(held, input.RightStick);
    }

    /// <summary>Presses and releases the pointer on the button's centre, as a person clicks it.</summary>
    public bool Click(Runtime rt, SceneObject button)
    {
        if (pointerUpAt > 0)
            return false;
        rt.Input.SetMousePosition(rt.Ui.CenterOf(button));
        rt.Input.SetMouseButton(MouseButton.Left, true);
        pointerUpAt = frame + 1;
        return true;
    }

    /// <summary>Lets go of everything (a scene change, the end of play).</summary>
    public void Release(InputState input)
    {
        for (int k = 0; k < releaseAt.Length; k++)
        {
            if (releaseAt[k] > 0)
                input.SetKey((Key)k, false);
            releaseAt[k] = 0;
        }
        input.SetSticks(Vector2.Zero, input.RightStick);
    }
}
