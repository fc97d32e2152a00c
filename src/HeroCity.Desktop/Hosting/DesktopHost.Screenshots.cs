using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop.Hosting;

public sealed partial class DesktopHost
{
    string? pendingScreenshot;

    /// <summary>Saves the next rendered frame as a PNG at <paramref name="path"/> (folders are created).</summary>
    public void RequestScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Runtime.Log.Warning("Screenshot not taken: no file name given.");
            return;
        }
        pendingScreenshot = Path.GetFullPath(path);
    }

    void RequestUserScreenshot()
    {
        var folder = options.ScreenshotDirectory ?? UserFolders.Pictures() ?? options.DataDirectory ?? Environment.CurrentDirectory;
        var name = $"herocity-{DateTime.Now:yyyyMMdd-HHmmss}.png";
        RequestScreenshot(Path.Combine(folder, name));
    }

    /// <summary>Inside the frame, after everything is drawn: reads the back buffer and writes the file.</summary>
    void CaptureIfRequested()
    {
        if (pendingScreenshot == null)
            return;
        var path = pendingScreenshot;
        pendingScreenshot = null;
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Screenshot not saved: cannot create the folder for {path}: {ex.Message}");
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok)
            Runtime.Log.Info($"Screenshot saved to {path}");
        else
            Runtime.Log.Error($"Screenshot not saved: could not write {path}");
    }
}
