namespace HeroCity.Desktop.Hosting;

public sealed partial class DesktopHost
{
    // The UI renderer and the sound output live in their own folders; these hooks are where they plug in.
    Action<HeroCity.Engine.Runtime>? drawUi;
    Action? pumpAudio;
    IDisposable? ui;
    UiRenderer? uiRenderer;
    IDisposable? audio;

    /// <summary>Draws the UI into the current frame, for the bench's timed frame phases.</summary>
    internal void DrawUi() => drawUi?.Invoke(Runtime);

    /// <summary>The UI renderer, for the bench's comparisons.</summary>
    internal UiRenderer? UiRenderer => uiRenderer;

    /// <summary>UI textures held on the GPU now.</summary>
    internal int UiTextureCount => (ui as UiRenderer)?.TextureCount ?? 0;

    internal (int Meshes, int Textures) WorldGpuCounts => renderer.GpuCacheCounts;

    void OpenUi()
    {
        var renderer = new UiRenderer(options.AssetsDirectory);
        ui = renderer;
        uiRenderer = renderer;
        drawUi = renderer.Draw;
    }

    void OpenAudio()
    {
        AlsaSilencer.Install();
        var output = Audio.AudioOutput.Open(Runtime.Audio, Runtime.Log);
        audio = output;
        pumpAudio = output.Pump;
    }

    void CloseUi()
    {
        ui?.Dispose();
        ui = null;
        uiRenderer = null;
        drawUi = null;
    }

    void CloseAudio()
    {
        audio?.Dispose();
        audio = null;
        pumpAudio = null;
    }
}
