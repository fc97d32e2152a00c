using Raylib_cs;
using EngineTexture = HeroCity.Engine.Texture;

namespace HeroCity.Desktop;

/// <summary>
/// GPU copies of the UI's code-made textures: uploaded on first use, updated when the pixels change, and let
/// go once unused for a while, so the textures of scenes left behind (a minimap's view) do not pile up.
/// </summary>
internal sealed class UiTextureCache : IDisposable
{
    // Ten seconds at 60 frames a second: long enough that a panel shown now and then keeps its texture.
    const int UnusedFrames = 600;
    const int SweepEvery = 120;

    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    long frame;

    public int Count => entries.Count;

    /// <summary>Once a frame, after the UI is drawn: textures unused for long are unloaded.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEvery != 0)
            return;
        foreach (var (texture, e) in entries)
        {
            if (frame - e.LastUsed <= UnusedFrames)
                continue;
            Raylib.UnloadTexture(e.Gpu);
            entries.Remove(texture);
        }
    }

    public Texture2D Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture, out var e))
        {
            e.LastUsed = frame;
            if (e.Version != texture.Version)
            {
                // A texture whose pixels change in play (the minimap's view) is drawn at its size or larger: it goes over
                // to one level on its first change, so later changes are a plain upload with no mip levels to make.
                if (e.Gpu.Mipmaps > 1)
                {
                    Raylib.UnloadTexture(e.Gpu);
                    e.Gpu = Rendering.GpuTextures.Upload(texture, TextureWrap.Clamp, mipmaps: false);
                }
                else
                    Raylib.UpdateTexture(e.Gpu, (ReadOnlySpan<byte>)texture.Pixels);
                e.Version = texture.Version;
            }
            return e.Gpu;
        }
        e = new Entry { Gpu = Rendering.GpuTextures.Upload(texture, TextureWrap.Clamp), Version = texture.Version, LastUsed = frame };
        entries[texture] = e;
        return e.Gpu;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
