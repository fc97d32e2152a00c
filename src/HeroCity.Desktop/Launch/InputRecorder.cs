using System.Globalization;
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Launch;

/// <summary>Writes the player's key and pointer changes as an input script that replays them.</summary>
internal sealed class InputRecorder : IDisposable
{
    readonly StreamWriter? writer;
    readonly bool[] keys = new bool[(int)Key.Count];
    bool pointer;

    public InputRecorder(string path)
    {
        try
        {
            writer = new StreamWriter(path) { AutoFlush = true };
            writer.WriteLine("# recorded by herocity --record-input");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] Cannot record input into {path}: {ex.Message}");
        }
    }

    public void Record(Runtime rt)
    {
        if (writer == null)
            return;
        var input = rt.Input;
        string t = rt.Clock.RealNow.ToString("0.###", CultureInfo.InvariantCulture);
        for (int k = 1; k < (int)Key.Count; k++)
        {
            bool down = input.RawKey((Key)k);
            if (down == keys[k])
                continue;
            keys[k] = down;
            writer.WriteLine($"at {t} key {Name((Key)k)} {(down ? "down" : "up")}");
        }
        bool p = input.PointerHeld;
        if (p != pointer)
        {
            pointer = p;
            Vector2 pos = input.MousePosition;
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"at {t} pointer {pos.X:0},{pos.Y:0} {(p ? "down" : "up")}"));
        }
    }

    static string Name(Key k) => k is >= Key.Digit0 and <= Key.Digit9 ? ((int)(k - Key.Digit0)).ToString(CultureInfo.InvariantCulture) : k.ToString();

    public void Dispose() => writer?.Dispose();
}
