/*
 * Each property asks MaterialLibrary for its material by a "City/..." key on every read and keeps
 * no reference here. Sharing rests on that key: CityLighting sets Emission on LampGlass once and
 * relies on the lamp heads using that same material, so a change made through one property shows
 * wherever the material is used. Textured surfaces pass a method or lambda that makes the texture,
 * plain ones pass a palette colour, and the indexed families go through Pick.
 */
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Content.City;

/// <summary>The city's materials, one per kind and shared by every scene that builds the city.</summary>
public static class CityMaterials
{
    // Metres one texture repeat covers on the ground and on walls.
    public const float AsphaltTile = 4f;
    /// <summary>
    /// MeshBuilder divides a face's size by the tile length, so a 40 m wide ground face with this
    /// value gets 20 repeats.
    /// </summary>
    public const float PavingTile = 2f;
    public const float PlazaTile = 4f;
    public const float GrassTile = 4f;
    public const float WallTile = 3f;

    public static Material Asphalt => MaterialLibrary.Textured("City/Asphalt", SurfaceTextures.Asphalt);

    public static Material Paving => MaterialLibrary.Textured("City/Paving", SurfaceTextures.Paving);

    public static Material PlazaStone => MaterialLibrary.Textured("City/PlazaStone", SurfaceTextures.PlazaStone);

    public static Material Grass => MaterialLibrary.Textured("City/Grass", SurfaceTextures.Grass);

    public static Material LaneMark => MaterialLibrary.Colored("City/LaneMark", WorldPalette.LaneMark);

    public static Material CompoundWall =>
        MaterialLibrary.Textured("City/CompoundWall", () => SurfaceTextures.WallBlocks("CompoundWall", WorldPalette.CompoundWall, WorldPalette.WallJoint, 105));

    public static Material JailWall =>
        MaterialLibrary.Textured("City/JailWall", () => SurfaceTextures.WallBlocks("JailWall", WorldPalette.JailWall, WorldPalette.WallJoint, 106));

    public static Material Barrier => MaterialLibrary.Textured("City/Barrier", SurfaceTextures.BarrierStripes);

    public static Material Metal => MaterialLibrary.Colored("City/Metal", WorldPalette.Metal);

    public static Material Wood => MaterialLibrary.Colored("City/Wood", WorldPalette.Wood);

    public static Material Stone => MaterialLibrary.Colored("City/Stone", WorldPalette.Stone);

    /// <summary>
    /// Uses Get with its own factory because Transparent has to be set as the material is created,
    /// which the Colored calls here have no argument for.
    /// </summary>
    public static Material Water => MaterialLibrary.Get("City/Water", () => new Material("City/Water", WorldPalette.Water) { Transparent = true });

    /// <summary>Lamp heads; the environment mode turns their glow on at night.</summary>
    public static Material LampGlass => MaterialLibrary.Colored("City/LampGlass", WorldPalette.LampGlass);

    public static Material TreeTrunk => MaterialLibrary.Colored("City/TreeTrunk", WorldPalette.TreeTrunk);

    public static Material TreeLeaves => MaterialLibrary.Colored("City/TreeLeaves", WorldPalette.TreeLeaves);

    public static Material Tyre => MaterialLibrary.Colored("City/Tyre", WorldPalette.Tyre);

    public static Material CarGlass => MaterialLibrary.Colored("City/CarGlass", WorldPalette.CarGlass);

    public static Material PolicePaint => MaterialLibrary.Colored("City/PolicePaint", WorldPalette.PolicePaint);

    public static Material CarPaint(int index) => Pick("City/CarPaint", WorldPalette.CarPaints, index);

    public static Material Canopy(int index) => Pick("City/Canopy", WorldPalette.Canopies, index);

    public static Material Container(int index) => Pick("City/Container", WorldPalette.Containers, index);

    /// <summary>
    /// Only the style's name enters the key, so two styles that differ in anything else need
    /// different names.
    /// </summary>
    public static Material Facade(FacadeStyle style) =>
        MaterialLibrary.Textured("City/Facade" + style.Name, () => FacadeTexture.Create(style));

    static Material Pick(string prefix, Color[] colors, int index)
    {
        // Wraps any index into the palette, negative ones too: with 5 colours, 7 gives 2, and -1
        // gives -1 + 5 = 4. An empty palette throws DivideByZeroException.
        int i = ((index % colors.Length) + colors.Length) % colors.Length;
        // The key uses the wrapped number, so indices a whole palette length apart ask for the
        // same material.
        return MaterialLibrary.Colored(prefix + i, colors[i]);
    }
}
