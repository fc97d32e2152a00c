using HeroCity.Engine;

namespace HeroCity.Content.Materials;

/// <summary>
/// Shared materials by name, one set per running game. Every user of a name gets the same instance, so the desktop
/// host merges their static geometry into few chunks and repainting one repaints them all, in that game only.
/// </summary>
public static class MaterialLibrary
{
    /// <summary>The material named <paramref name="name"/>, made by <paramref name="create"/> the first time this game asks for it.</summary>
    public static Material Get(string name, Func<Material> create) => SharedAssets.Current.Get("material:" + name, create);

    public static Material Colored(string name, Color color) => Get(name, () => new Material(name, color));

    /// <summary>A white-tinted material showing <paramref name="texture"/>; the texture is painted once for every game.</summary>
    public static Material Textured(string name, Func<Texture> texture) =>
        Get(name, () => new Material(name, Color.White) { MainTexture = Painted(name, texture) });

    // Painted pixels never change after painting, so games share them; only the materials are each game's own.
    static readonly Dictionary<string, Texture> painted = new(StringComparer.Ordinal);

    static Texture Painted(string name, Func<Texture> paint)
    {
        lock (painted)
        {
            if (!painted.TryGetValue(name, out var t))
                painted[name] = t = paint();
            return t;
        }
    }
}
