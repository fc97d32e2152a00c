namespace HeroCity.Engine;

/// <summary>
/// How a surface looks: a colour, an optional main texture ("_MainTex"), emission, unlit. Materials are shared:
/// every renderer that holds one sees a change at once.
/// </summary>
public sealed class Material
{
    public const string MainTextureName = "_MainTex";

    readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn without lighting (sky, effects, UI-like things in the world).</summary>
    public bool Unlit { get; set; }

    /// <summary>Alpha blended and drawn after opaque geometry.</summary>
    public bool Transparent { get; set; }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public int Version { get; private set; }

    public void SetTexture(string name, Texture? texture)
    {
        textures[name] = texture;
        Version++;
    }

    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public override string ToString() => $"Material {Name}";
}
