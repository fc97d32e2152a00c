using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>
/// The hero skins on the two shared body materials: material 0 wears the suit texture (<see cref="Body1"/>),
/// material 1 the gear texture (<see cref="Body2"/>). Every hero model uses these two materials, so repainting
/// them repaints every hero in every scene of the running game.
/// </summary>
public static class HeroSkins
{
    // The painted textures never change, so every game shares them; the materials and the skin worn are the game's own.
    static readonly Lazy<Texture[]> body1 = new(() => Array.ConvertAll(HeroSkinTable.Heroes, SkinTextures.Suit));
    static readonly Lazy<Texture[]> body2 = new(() => Array.ConvertAll(HeroSkinTable.Heroes, SkinTextures.Gear));

    sealed class Worn
    {
        public readonly Material[] Materials = CreateMaterials();
        public readonly Material Eyes = new("Hero Eyes", Color.Hex("#F4FBFF")) { Emission = Color.Hex("#9FD8FF") * 0.6f };
        public int Current;
    }

    static Worn State => SharedAssets.Current.Get("hero skins", () => new Worn());

    public static int Count => HeroSkinTable.Heroes.Length;

    /// <summary>Suit textures, one per hero.</summary>
    public static Texture[] Body1 => body1.Value;

    /// <summary>Gloves, boots and belt textures, one per hero.</summary>
    public static Texture[] Body2 => body2.Value;

    /// <summary>The two shared hero materials: suit, gear.</summary>
    public static Material[] BodyMaterials => State.Materials;

    public static Material Eyes => State.Eyes;

    /// <summary>Index of the skin the shared materials wear now.</summary>
    public static int Current => State.Current;

    /// <summary>Repaints every hero with skin <paramref name="index"/>; an index out of range is logged and ignored.</summary>
    public static void Apply(int index)
    {
        if (index < 0 || index >= Count)
        {
            GameLog.Warning($"Hero skin {index} does not exist (0 to {Count - 1}); the skin stays as it is.");
            return;
        }
        var worn = State;
        worn.Materials[0].SetTexture(Material.MainTextureName, Body1[index]);
        worn.Materials[1].SetTexture(Material.MainTextureName, Body2[index]);
        worn.Current = index;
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
