/*
 * Holds the fixed colours of the generated world as static fields, grouped by what they paint:
 * ground, walls, lights and foliage, vehicles, and market goods. Each value is parsed from its hex
 * text by Color.Hex once, when the class is first initialised, and is then shared by whatever
 * reads it. Single surfaces have one field, while things that come in several paints have an array
 * to choose from.
 */
using HeroCity.Engine;

namespace HeroCity.Content.Materials;

/// <summary>The colours of the world's generated materials (the menus have their own palette), in one place so a designer can retune them.</summary>
public static class WorldPalette
{
    // Streets and ground.
    public static readonly Color Asphalt = Color.Hex("#3A3C40");
    public static readonly Color LaneMark = Color.Hex("#E8E4D0");
    public static readonly Color ParkingMark = Color.Hex("#F2F2F2");
    public static readonly Color Paving = Color.Hex("#A9A59C");
    public static readonly Color PavingJoint = Color.Hex("#84807A");
    public static readonly Color PlazaStone = Color.Hex("#C8BBA4");
    public static readonly Color PlazaStoneDark = Color.Hex("#A8977E");
    public static readonly Color Grass = Color.Hex("#4C7A38");
    public static readonly Color GrassDark = Color.Hex("#3C642C");

    // Walls and structures.
    public static readonly Color CompoundWall = Color.Hex("#B7AE9C");
    public static readonly Color JailWall = Color.Hex("#6E6E6A");
    public static readonly Color WallJoint = Color.Hex("#8A8274");
    public static readonly Color Metal = Color.Hex("#50555C");
    public static readonly Color Wood = Color.Hex("#8A5A34");
    public static readonly Color Stone = Color.Hex("#D7D3CA");
    /// <summary>
    /// The one entry with eight hex digits: the last pair, CC, is 204 of 255, so the water is about
    /// 80 percent opaque.
    /// </summary>
    public static readonly Color Water = Color.Hex("#3C7FB8CC");
    public static readonly Color BarrierRed = Color.Hex("#C8262A");
    public static readonly Color BarrierWhite = Color.Hex("#F0F0EA");

    // Lights and foliage.
    public static readonly Color LampGlass = Color.Hex("#FFF1C8");
    public static readonly Color LampGlow = Color.Hex("#FFD98A");
    public static readonly Color TreeTrunk = Color.Hex("#5E4128");
    public static readonly Color TreeLeaves = Color.Hex("#3F7D34");

    // Vehicles.
    public static readonly Color Tyre = Color.Hex("#1C1C1E");
    public static readonly Color CarGlass = Color.Hex("#25384A");
    /// <summary>
    /// readonly fixes the array reference, not its elements, so callers must treat this shared list
    /// as read-only.
    /// </summary>
    public static readonly Color[] CarPaints =
    {
        Color.Hex("#B3262E"), Color.Hex("#2456A6"), Color.Hex("#E6E6E6"), Color.Hex("#2B2B2E"), Color.Hex("#D9A62A"), Color.Hex("#3F7F5A"),
    };
    /// <summary>
    /// Kept outside CarPaints, so a pick from that array cannot give a car this colour.
    /// </summary>
    public static readonly Color PolicePaint = Color.Hex("#F4F6FA");

    // Market canopies and containers.
    public static readonly Color[] Canopies = { Color.Hex("#D64541"), Color.Hex("#F2C14E"), Color.Hex("#4C9ED9") };
    public static readonly Color[] Containers = { Color.Hex("#B5452B"), Color.Hex("#2E6F9E"), Color.Hex("#3E8E4F"), Color.Hex("#C9A23A") };
}
