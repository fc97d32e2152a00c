/*
 * Takes screenshots in two steps: a request only stores a path, and CaptureIfRequested later reads
 * the drawn frame, encodes it as PNG and writes it. One request can wait at a time, so a later one
 * replaces an earlier one. The pendingIsUsers flag travels with the path and decides whether the
 * result of the write also appears as an on-screen note besides the log.
 */
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop.Hosting;

public sealed partial class DesktopHost
{
    string? pendingScreenshot;
    bool pendingIsUsers;

    /// <summary>Saves the next rendered frame as a PNG at <paramref name="path"/> (folders are created).</summary>
    public void RequestScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Runtime.Log.Warning("Screenshot not taken: no file name given.");
            return;
        }
        // Made absolute now, so a later change of working directory cannot move the file.
        pendingScreenshot = Path.GetFullPath(path);
        pendingIsUsers = false;
    }

    /// <summary>Where F12 saves: the folder the options name, else the Pictures folder, else the data folder.</summary>
    internal string UserScreenshotFolder => options.ScreenshotDirectory ?? UserFolders.Pictures() ?? options.DataDirectory ?? UserFolders.Data(Content.GameInfo.AppFolder, null);

    void RequestUserScreenshot()
    {
        var name = $"herocity-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png";
        RequestScreenshot(Path.Combine(UserScreenshotFolder, name));
        // Set after the call, because RequestScreenshot clears the flag.
        pendingIsUsers = true;
    }

    /// <summary>Inside the frame, after everything is drawn: reads the back buffer and writes the file.</summary>
    unsafe void CaptureIfRequested()
    {
        if (pendingScreenshot == null)
            return;
        var path = pendingScreenshot;
        bool users = pendingIsUsers;
        // Cleared before any work, so a failed capture is not tried again on each following frame.
        pendingScreenshot = null;
        // raylib batches draw calls; without this flush, shapes still queued would be absent from
        // the image.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
            png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        Raylib.UnloadImage(image);
        if (png == null || size <= 0)
        {
            Runtime.Log.Error($"Screenshot not saved: the frame could not be encoded for {path}");
            return;
        }
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            Runtime.Log.Info($"Screenshot saved to {path}");
            if (users)
                overlay.ShowNote($"Screenshot saved to {path}", Runtime.Clock.RealNow);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Screenshot not saved: could not write {path}: {ex.Message}");
            if (users)
                overlay.ShowNote($"Screenshot not saved: {ex.Message}", Runtime.Clock.RealNow);
        }
        finally
        {
            // The PNG bytes are native memory that the garbage collector does not track, so they
            // are released here even when writing fails.
            Raylib.MemFree(png);
        }
    }
}
