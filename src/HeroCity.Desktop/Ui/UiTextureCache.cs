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
        e = new Entry { Gpu = Upload(texture), Version = texture.Version };
        entries[texture] = e;
        return e.Gpu;
    }

    static unsafe Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Smooth)
        {
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
