using HeroCity.Desktop.Hosting;
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop.Tests;

/// <summary>Opens a desktop host on a scene built in code, renders frames and reads back screenshots.</summary>
internal sealed class WindowFixture : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "herocity-desktop-tests", Guid.NewGuid().ToString("N"));

    public const int Width = 640;
    public const int Height = 360;

    public WindowFixture(Action<Scene> build, PreferenceStore? prefs = null)
    {
        SharedWindow.Open();
        Runtime = new Runtime(new RuntimeOptions { Headless = false, Mute = true, Prefs = prefs });
        // Each frame is 1/60 s of game time, however long a busy machine takes to draw it.
        Host = new DesktopHost(Runtime, new DesktopHostOptions { Width = Width, Height = Height, TargetFps = 0, VSync = false, FixedStep = 1f / 60f, ScreenshotDirectory = folder, Mute = true });
        Runtime.Catalog.Add("WindowTest", 100, build);
        Runtime.Loader.Load("WindowTest");
        Frames(2);
    }

    public Runtime Runtime { get; }

    public DesktopHost Host { get; }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Assert.True(Host.Frame(), "the frame loop ended early");
    }

    /// <summary>Renders one more frame and returns its pixels (row 0 at the top).</summary>
    public Shot Capture(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        Host.RequestScreenshot(path);
        Frames(1);
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        return Shot.Load(path);
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}

/// <summary>
/// One window for every test of the run: Xvfb resets when its last client disconnects, and a window opened
/// during that reset fails, so the window stays open until the process ends.
/// </summary>
internal static class SharedWindow
{
    // The window's GL context belongs to the thread that opened it.
    static int windowThread;

    public static void Open()
    {
        if (Raylib.IsWindowReady())
        {
            if (Environment.CurrentManagedThreadId != windowThread)
            {
                throw new InvalidOperationException(
                    $"A window test runs on thread {Environment.CurrentManagedThreadId}, but the window belongs to thread {windowThread}: " +
                    "a test of the window collection awaited something and the tests after it moved thread. Keep window tests synchronous.");
            }
            return;
        }
        // Without a display the native library ends the whole test process instead of failing.
        if (!DisplayFactAttribute.HasDisplay)
            throw new InvalidOperationException("This test opens a window but there is no display: mark it [DisplayFact] or [DisplayTheory].");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The test window must not take the keyboard from whatever the developer is typing in.
        Raylib.SetConfigFlags(ConfigFlags.UnfocusedWindow);
        Raylib.InitWindow(WindowFixture.Width, WindowFixture.Height, "HeroCity tests");
        windowThread = Environment.CurrentManagedThreadId;
        Assert.True(Raylib.IsWindowReady(), "the test window did not open");
    }
}

/// <summary>A screenshot's pixels.</summary>
internal sealed class Shot
{
    readonly Raylib_cs.Color[] pixels;

    Shot(string path, int width, int height, Raylib_cs.Color[] pixels)
    {
        Path = path;
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Shot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var data = Raylib.LoadImageColors(image);
            var copy = new Raylib_cs.Color[image.Width * image.Height];
            new ReadOnlySpan<Raylib_cs.Color>(data, copy.Length).CopyTo(copy);
            Raylib.UnloadImageColors(data);
            return new Shot(path, image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Pixel at fractions of the width and height from the top left.</summary>
    public Raylib_cs.Color At(float fx, float fy) =>
        pixels[Math.Clamp((int)(fy * Height), 0, Height - 1) * Width + Math.Clamp((int)(fx * Width), 0, Width - 1)];

    public int DistinctColours() => pixels.Select(p => (p.R << 16) | (p.G << 8) | p.B).Distinct().Count();

    /// <summary>How many pixels differ from <paramref name="other"/>'s in any channel by more than <paramref name="tolerance"/>.</summary>
    public int PixelsDifferentFrom(Shot other, int tolerance = 0)
    {
        int n = 0;
        for (int i = 0; i < pixels.Length; i++)
        {
            var a = pixels[i];
            var b = other.pixels[i];
            if (Math.Abs(a.R - b.R) > tolerance || Math.Abs(a.G - b.G) > tolerance || Math.Abs(a.B - b.B) > tolerance)
                n++;
        }
        return n;
    }

    public static int Brightness(Raylib_cs.Color c) => c.R + c.G + c.B;

    public static int Difference(Raylib_cs.Color a, Raylib_cs.Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    public override string ToString() => Path;
}
