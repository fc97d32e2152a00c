using HeroCity.Desktop.Rendering;
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop.Hosting;

/// <summary>
/// Runs the game in a raylib window: samples input, runs the frame, renders the world and the UI, feeds
/// the sound card. The window opens in the constructor so the first frame comes quickly.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    readonly DesktopHostOptions options;
    readonly SceneRenderer renderer;
    readonly bool ownsWindow;
    readonly HostOverlay overlay = new();
    readonly QuitSignals signals = new();
    bool disposed;

    public DesktopHost(Runtime runtime, DesktopHostOptions options)
    {
        Runtime = runtime;
        this.options = options;
        NativeLibraryHooks.Install(runtime.Log, options.Verbose);
        // A window someone else opened (tests, benchmarks) is used as it is and left open on dispose.
        ownsWindow = !Raylib.IsWindowReady();
        if (ownsWindow)
        {
            OpenWindow(options, RememberedWindow(options, runtime.Log));
            WindowIcon.Apply();
        }
        ConfigureWindow(options);
        MouseTapHook.Install(mouseLatch, runtime.Log);
        runtime.MakeCurrent();
        runtime.App.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        runtime.ScreenWidth = Raylib.GetScreenWidth();
        runtime.ScreenHeight = Raylib.GetScreenHeight();
        renderer = new SceneRenderer(runtime);
        OpenUi();
        if (!options.Mute)
            OpenAudio();
    }

    public Runtime Runtime { get; }

    /// <summary>Called each frame after input is sampled and before the frame runs (input scripts inject here).</summary>
    public Action<Runtime>? BeforeFrame { get; set; }

    internal SceneRenderer Renderer => renderer;

    internal QuitSignals Signals => signals;

    bool firstFrameDrawn;

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void Run()
    {
        while (Frame())
        {
        }
    }

    /// <summary>One whole frame; false once the loop should end.</summary>
    internal bool Frame()
    {
        if (Runtime.QuitRequested)
            return false;
        if (Raylib.WindowShouldClose() || signals.Received)
        {
            // The close button and quit signals take the same way out as the game's own quit: OnQuit, then the save.
            Runtime.Quit();
            return false;
        }
        Runtime.MakeCurrent();
        TrackWindowSize();
        SampleInput();
        BeforeFrame?.Invoke(Runtime);
        Runtime.Input.BeginFrame();
        HandleHostKeys();
        Runtime.RunFrame(options.FixedStep ?? Raylib.GetFrameTime());
        Raylib.BeginDrawing();
        renderer.Render(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        drawUi?.Invoke(Runtime);
        // Screenshots show the read-out and notes as the player sees them; a note about a capture comes after it.
        overlay.Draw(uiRenderer, Runtime.Clock.RealNow, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        CaptureIfRequested();
        Raylib.EndDrawing();
        if (!firstFrameDrawn && Runtime.ActiveScene.BuildPosition >= 0)
        {
            firstFrameDrawn = true;
            var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            Runtime.Log.Debug($"First frame of \"{Runtime.ActiveScene.Name}\" drawn {sinceStart.TotalMilliseconds:0} ms after the process started.");
        }
        pumpAudio?.Invoke();
        Runtime.EndFrame();
        return !Runtime.QuitRequested;
    }

    static void OpenWindow(DesktopHostOptions options, WindowMemory? remembered)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        int width = remembered?.Width ?? options.Width, height = remembered?.Height ?? options.Height;
        Raylib.InitWindow(Math.Max(1, width), Math.Max(1, height), options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not open (is there a display?).");
        if (remembered != null && OnAMonitor(remembered))
            Raylib.SetWindowPosition(remembered.X, remembered.Y);
        if (remembered?.Fullscreen ?? options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
    }

    static void ConfigureWindow(DesktopHostOptions options)
    {
        // Esc belongs to the game (pause menus); only the window's close button ends the loop.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        // A fixed step keeps game time near real time only at its own frame rate.
        int fps = options.TargetFps ?? (options.FixedStep is > 0 and float step ? (int)MathF.Round(1f / step) : Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        Raylib.SetTargetFPS(options.TargetFps.HasValue ? Math.Max(0, fps) : fps > 0 ? fps : 60);
    }

    void TrackWindowSize()
    {
        Runtime.ScreenWidth = Raylib.GetScreenWidth();
        Runtime.ScreenHeight = Raylib.GetScreenHeight();
        TrackWindowState();
    }

    // Read from the game's input, after the latch, so a quick tap of these keys counts too; they belong to the
    // window, so an ad card holding the game's keys does not hold them.
    void HandleHostKeys()
    {
        var input = Runtime.Input;
        if (input.KeyDownEvenUnderModal(Key.F3))
            overlay.ToggleFps();
        if (input.KeyDownEvenUnderModal(Key.F11))
            Runtime.App.Fullscreen = !Runtime.App.Fullscreen;
        // The game's settings may ask for it too; the window follows whatever was asked last.
        if (Runtime.App.Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Raylib.ToggleBorderlessWindowed();
        if (input.KeyDownEvenUnderModal(Key.F12))
            RequestUserScreenshot();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        signals.Dispose();
        SaveWindowState();
        CloseAudio();
        CloseUi();
        renderer.Dispose();
        if (ownsWindow)
            Raylib.CloseWindow();
    }
}
