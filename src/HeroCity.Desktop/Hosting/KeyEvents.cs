using HeroCity.Engine;

namespace HeroCity.Desktop.Hosting;

/// <summary>
/// Takes the key presses the window queued since the last frame. Its key state only says what is held when the frame
/// samples, so a key struck and let go between two frames, or struck four times, would show once or not at all; each
/// queued press goes to the latch (the key shows held for a frame) and is counted for typing.
/// </summary>
internal static class KeyEvents
{
    /// <summary>Drains <paramref name="nextPressed"/> (raylib's key codes, 0 when empty) into the latch and the game's input.</summary>
    public static void TakePresses(Func<int> nextPressed, EdgeLatch latch, InputState input)
    {
        for (int code = nextPressed(); code != 0; code = nextPressed())
        {
            if (!InputMap.FromRaylib.TryGetValue(code, out var key))
                continue;
            latch.NotePress((int)key);
            input.AddKeyPress(key);
        }
    }
}
