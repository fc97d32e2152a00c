namespace HeroCity.Engine;

/// <summary>An image for UI: a texture, optionally drawn as a rounded panel or nine-sliced.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Border in texture pixels kept unscaled at the edges (nine-slice); 0 stretches the whole image.</summary>
    public int Border { get; set; }
}
