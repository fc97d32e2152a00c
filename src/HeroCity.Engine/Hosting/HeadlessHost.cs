namespace HeroCity.Engine;

/// <summary>
/// Runs frames with a fixed time step and no window: tests, benchmarks and "herocity --headless".
/// The frame order is the desktop host's; only rendering is absent.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(RuntimeOptions? options = null, float step = 1f / 60f, int width = 1280, int height = 720)
    {
        Runtime = new Runtime(options ?? new RuntimeOptions { Headless = true });
        Runtime.ScreenWidth = width;
        Runtime.ScreenHeight = height;
        Step = step;
    }

    public Runtime Runtime { get; }

    public float Step { get; }

    /// <summary>Called before each frame, after input is taken (input scripts use it).</summary>
    public Action<Runtime>? BeforeFrame { get; set; }

    public InputState Input => Runtime.Input;

    public Scene Scene => Runtime.ActiveScene;

    /// <summary>Loads a scene and runs the frame that switches to it.</summary>
    public HeadlessHost Load(string name)
    {
        Runtime.Loader.Load(name);
        Frames(1);
        return this;
    }

    /// <summary>Builds a scene from code in place of the active one and runs one frame.</summary>
    public Scene Build(Action<Scene> builder, string name = "Test")
    {
        Runtime.Catalog.Add(name, 100 + Runtime.Catalog.Entries.Count, builder);
        Runtime.Loader.Load(name);
        Frames(1);
        return Runtime.ActiveScene;
    }

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        Runtime.MakeCurrent();
        BeforeFrame?.Invoke(Runtime);
        Runtime.Input.BeginFrame();
        Runtime.RunFrame(Step);
        Runtime.EndFrame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count && !Runtime.QuitRequested; i++)
            Frame();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of unscaled time.</summary>
    public void RunFor(float seconds) => Frames((int)MathF.Round(seconds / Step));

    /// <summary>Runs frames until the condition holds or <paramref name="maxSeconds"/> of unscaled time pass; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        int max = (int)MathF.Ceiling(maxSeconds / Step);
        for (int i = 0; i < max; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }
}
