using Raylib_cs;
using EngineTexture = HeroCity.Engine.Texture;

namespace HeroCity.Desktop;

/// <summary>GPU copies of the UI's code-made textures: uploaded on first use, uploaded again when the pixels change.</summary>
internal sealed class UiTextureCache : IDisposable
{
    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
    }

    readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture, out var e))
        {
            if (e.Version != texture.Version)
            {
                Raylib.UpdateTexture(e.Gpu, (ReadOnlySpan<byte>)texture.Pixels);
                if (texture.Smooth)
                    Raylib.GenTextureMipmaps(ref e.Gpu);
                e.Version = texture.Version;
            }
            return e.Gpu;
        }
        e = new Entry { Gpu = Rendering.GpuTextures.Upload(texture, TextureWrap.Clamp), Version = texture.Version };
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
