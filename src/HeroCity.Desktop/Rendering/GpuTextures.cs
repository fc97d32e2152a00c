using HeroCity.Engine;
using Raylib_cs;
using Texture = HeroCity.Engine.Texture;

namespace HeroCity.Desktop.Rendering;

/// <summary>Uploads engine textures once and again whenever their version moves on.</summary>
internal sealed class GpuTextures : IDisposable
{
    readonly Dictionary<Texture, (Texture2D gpu, int version)> cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>raylib's 1 × 1 white texture, for materials without one.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D Get(Texture? texture)
    {
        if (texture == null)
            return White;
        if (cache.TryGetValue(texture, out var entry))
        {
            if (entry.version != texture.Version)
            {
                Raylib.UpdateTexture(entry.gpu, texture.Pixels);
                if (texture.Smooth)
                    Raylib.GenTextureMipmaps(ref entry.gpu);
                cache[texture] = (entry.gpu, texture.Version);
            }
            return entry.gpu;
        }
        var gpu = Upload(texture, TextureWrap.Repeat);
        cache[texture] = (gpu, texture.Version);
        return gpu;
    }

    /// <summary>Uploads an engine texture; rows go up top-first, so v = 0 samples the image's top row as engine UVs expect.</summary>
    internal static unsafe Texture2D Upload(Texture texture, TextureWrap wrap)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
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
        Raylib.SetTextureWrap(gpu, wrap);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in cache.Values)
            Raylib.UnloadTexture(gpu);
        cache.Clear();
    }
}
