using HeroCity.Engine;
using Raylib_cs;
using Texture = HeroCity.Engine.Texture;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// Uploads engine textures once and again whenever their version moves on; those of scenes left behind are freed
/// at the next scene's start (see <see cref="FreeUnused"/>).
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    sealed class Entry : IDrawnMark
    {
        public Texture2D Gpu;
        public int Version;
        public bool Used { get; set; }
    }

    readonly Dictionary<Texture, Entry> cache = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture> unused = new();

    /// <summary>raylib's 1 × 1 white texture, for materials without one.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public int Count => cache.Count;

    /// <summary>How many uploads there have been; an upload leaves texture unit 0 unbound.</summary>
    public int UploadCount { get; private set; }

    public Texture2D Get(Texture? texture)
    {
        if (texture == null)
            return White;
        if (cache.TryGetValue(texture, out var entry))
        {
            entry.Used = true;
            if (entry.Version != texture.Version)
            {
                // Pixels changed (rare, and never per frame in play): upload again, mip levels and all.
                Raylib.UnloadTexture(entry.Gpu);
                entry.Gpu = Upload(texture, TextureWrap.Repeat);
                entry.Version = texture.Version;
                UploadCount++;
            }
            return entry.Gpu;
        }
        var gpu = Upload(texture, TextureWrap.Repeat);
        UploadCount++;
        cache[texture] = new Entry { Gpu = gpu, Version = texture.Version, Used = true };
        return gpu;
    }

    /// <summary>Frees the textures neither drawn since the last call nor held by a material in <paramref name="live"/>.</summary>
    public int FreeUnused(HashSet<Texture> live) => GpuCacheSweep.FreeUnused(cache, live, unused, e => Raylib.UnloadTexture(e.Gpu));

    /// <summary>
    /// Uploads an engine texture; rows go up top-first, so v = 0 samples the image's top row as engine UVs expect.
    /// A smooth one goes up with its mip levels, made on the CPU, unless <paramref name="mipmaps"/> is false: then it
    /// is sampled bilinear from its one level.
    /// </summary>
    internal static unsafe Texture2D Upload(Texture texture, TextureWrap wrap, bool mipmaps = true)
    {
        Texture2D gpu;
        bool chain = texture.Smooth && mipmaps;
        var data = chain ? MipChain.Build(texture.Pixels, texture.Width, texture.Height) : texture.Pixels;
        int levels = chain ? MipChain.LevelCount(texture.Width, texture.Height) : 1;
        fixed (byte* pixels = data)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, chain ? TextureFilter.Trilinear : texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, wrap);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in cache.Values)
            Raylib.UnloadTexture(e.Gpu);
        cache.Clear();
    }
}
