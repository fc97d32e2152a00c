using System.Text.Json;
using HeroCity.Engine;

namespace HeroCity.Desktop.Hosting;

/// <summary>The window's size, position and fullscreen state, kept between runs in a small file of the data folder.</summary>
internal sealed record WindowMemory(int X, int Y, int Width, int Height, bool Fullscreen)
{
    const int MinSize = 320;
    const int MaxSize = 16384;

    /// <summary>The remembered state, or null when there is none or it cannot be used (a bad file is reported and left for the next save).</summary>
    public static WindowMemory? Load(string path, Log log)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            var m = JsonSerializer.Deserialize<WindowMemory>(File.ReadAllText(path));
            if (m == null)
                return null;
            if (m.Width is < MinSize or > MaxSize || m.Height is < MinSize / 2 or > MaxSize)
            {
                log.Warning($"The remembered window size {m.Width} x {m.Height} in {path} is out of range; the window opens at its default size.");
                return null;
            }
            return m;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log.Warning($"The window state in {path} cannot be read ({ex.Message}); the window opens at its default size.");
            return null;
        }
    }

    /// <summary>Writes the state; a failure (a full disk) is one warning, and the file as it was stays.</summary>
    public void Save(string path, Log log)
    {
        // Two games closing at once each write a temporary file of their own.
        var temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            File.WriteAllText(temp, JsonSerializer.Serialize(this));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"The window state could not be saved to {path}: {ex.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
