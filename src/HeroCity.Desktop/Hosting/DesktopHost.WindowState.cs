using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop.Hosting;

public sealed partial class DesktopHost
{
    WindowMemory? windowed;

    /// <summary>The state the window should open in: remembered unless the command line chose a size or fullscreen.</summary>
    static WindowMemory? RememberedWindow(DesktopHostOptions options, Log log) =>
        options.WindowStateFile == null || options.SizeChosen ? null : WindowMemory.Load(options.WindowStateFile, log);

    static bool OnAMonitor(WindowMemory m)
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            // The title bar's corner has to land on the monitor, or the window could not be dragged back.
            if (m.X >= at.X && m.Y >= at.Y && m.X < at.X + w - 64 && m.Y < at.Y + h - 64)
                return true;
        }
        return false;
    }

    bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Notes the windowed size and place each frame; fullscreen keeps the last windowed ones.</summary>
    void TrackWindowState()
    {
        if (options.WindowStateFile == null || IsFullscreen)
            return;
        var at = Raylib.GetWindowPosition();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (windowed == null || windowed.X != (int)at.X || windowed.Y != (int)at.Y || windowed.Width != w || windowed.Height != h)
            windowed = new WindowMemory((int)at.X, (int)at.Y, w, h, false);
    }

    void SaveWindowState()
    {
        if (options.WindowStateFile == null || !ownsWindow || !Raylib.IsWindowReady())
            return;
        var state = (windowed ?? new WindowMemory(0, 0, options.Width, options.Height, false)) with { Fullscreen = IsFullscreen };
        state.Save(options.WindowStateFile, Runtime.Log);
    }
}
