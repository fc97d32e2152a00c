namespace HeroCity.Desktop.Hosting;

/// <summary>
/// Keeps a press that began and ended between two frames. The device's state functions only say what is held when
/// the frame samples, so a quick tap (a touchpad tap, a fast click, a key struck and let go) would never be seen;
/// a latched press is reported held for the one frame that samples it, and released on the next.
/// </summary>
internal sealed class EdgeLatch
{
    readonly bool[] pressed;

    public EdgeLatch(int count) => pressed = new bool[count];

    /// <summary>The device reported a press of <paramref name="index"/> (from its event, not its state).</summary>
    public void NotePress(int index)
    {
        if ((uint)index < (uint)pressed.Length)
            pressed[index] = true;
    }

    /// <summary>This frame's state of <paramref name="index"/>: held, or pressed since the last sample; the latch clears.</summary>
    public bool Sample(int index, bool heldNow)
    {
        bool latched = pressed[index];
        pressed[index] = false;
        return heldNow || latched;
    }
}
