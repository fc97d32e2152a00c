using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>
/// The hero skins on the two shared body materials: material 0 wears the suit texture (<see cref="Body1"/>),
/// material 1 the gear texture (<see cref="Body2"/>). Every hero model uses these two materials, so repainting
/// them repaints every hero in every scene.
/// </summary>
public static class HeroSkins
{
    static readonly Lazy<Texture[]> body1 = new(() => Array.ConvertAll(HeroSkinTable.Heroes, SkinTextures.Suit));
    static readonly Lazy<Texture[]> body2 = new(() => Array.ConvertAll(HeroSkinTable.Heroes, SkinTextures.Gear));
    static readonly Lazy<Material[]> materials = new(CreateMaterials);
    static readonly Lazy<Material> eyes = new(() => new Material("Hero Eyes", Color.Hex("#F4FBFF")) { Emission = Color.Hex("#9FD8FF") * 0.6f });

    public static int Count => HeroSkinTable.Heroes.Length;

    /// <summary>Suit textures, one per hero.</summary>
    public static Texture[] Body1 => body1.Value;

    /// <summary>Gloves, boots and belt textures, one per hero.</summary>
    public static Texture[] Body2 => body2.Value;

    /// <summary>The two shared hero materials: suit, gear.</summary>
    public static Material[] BodyMaterials => materials.Value;

    public static Material Eyes => eyes.Value;

    /// <summary>Index of the skin the shared materials wear now.</summary>
    public static int Current { get; private set; }

    /// <summary>Repaints every hero with skin <paramref name="index"/>; an index out of range is logged and ignored.</summary>
    public static void Apply(int index)
    {
        if (index < 0 || index >= Count)
        {
            GameLog.Warning($"Hero skin {index} does not exist (0 to {Count - 1}); the skin stays as it is.");
            return;
        }
        BodyMaterials[0].SetTexture(Material.MainTextureName, Body1[index]);
        BodyMaterials[1].SetTexture(Material.MainTextureName, Body2[index]);
        Current = index;
    }

    /// <summary>The look of a hero model: suit on the body and head, gear on hands, boots, belt and cape.</summary>
    public static RigLook Look(bool cape = true)
    {
        var suit = BodyMaterials[0];
        var gear = BodyMaterials[1];
        return new RigLook(suit, suit, suit, suit, gear, suit, gear, gear, cape ? gear : null, null, Eyes, ChestEmblem: true);
    }

    static Material[] CreateMaterials()
    {
        var suit = new Material("Hero Suit", Color.White);
        var gear = new Material("Hero Gear", Color.White);
        suit.SetTexture(Material.MainTextureName, Body1[0]);
        gear.SetTexture(Material.MainTextureName, Body2[0]);
        return new[] { suit, gear };
    }
}
