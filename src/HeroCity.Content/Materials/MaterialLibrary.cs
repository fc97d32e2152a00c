using HeroCity.Engine;

namespace HeroCity.Content.Materials;

/// <summary>
/// Shared materials by name. Every user of a name gets the same instance, so the desktop host merges their static
/// geometry into few chunks and repainting one repaints them all.
/// </summary>
public static class MaterialLibrary
{
    static readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);
    static readonly object gate = new();

    /// <summary>The material named <paramref name="name"/>, made by <paramref name="create"/> the first time it is asked for.</summary>
    public static Material Get(string name, Func<Material> create)
    {
        lock (gate)
        {
            if (!materials.TryGetValue(name, out var m))
            {
                m = create();
                materials.Add(name, m);
            }
            return m;
        }
    }

    public static Material Colored(string name, Color color) => Get(name, () => new Material(name, color));

    /// <summary>A white-tinted material showing <paramref name="texture"/>, made once.</summary>
    public static Material Textured(string name, Func<Texture> texture) =>
        Get(name, () => new Material(name, Color.White) { MainTexture = texture() });
}
