using HeroCity.Engine;

namespace HeroCity.Game.State.Shared;

/// <summary>The game's named physics and render layers, and the masks its characters, cameras and weapons use.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = LayerMask.IgnoreRaycast;
    public const int UI = 5;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Vehicle = 10;
    public const int Civilian = 11;
    public const int Effects = 12;
    public const int Ground = 13;
    public const int Buildings = 14;

    public const int Count = LayerMask.Count;

    static readonly string[] names = BuildNames();

    static string[] BuildNames()
    {
        var n = new string[Count];
        Array.Fill(n, "");
        n[Default] = "Default";
        n[IgnoreRaycast] = "IgnoreRaycast";
        n[UI] = "UI";
        n[Player] = "Player";
        n[Enemy] = "Enemy";
        n[Vehicle] = "Vehicle";
        n[Civilian] = "Civilian";
        n[Effects] = "Effects";
        n[Ground] = "Ground";
        n[Buildings] = "Buildings";
        return n;
    }

    /// <summary>What a character's feet stand on: anything but characters, effects and the UI.</summary>
    public static readonly int CharacterGround = MaskExcept(Player, Enemy, IgnoreRaycast, Effects, UI, Civilian);

    /// <summary>What the orbit camera pulls in before: walls, roofs and the ground.</summary>
    public static readonly int CameraObstacles = Mask(Buildings, Ground);

    /// <summary>Solid things the camera looks past (they fade) but never stands inside; big ones count as walls.</summary>
    public static readonly int CameraProps = Mask(Default, Vehicle);

    /// <summary>What fades when it stands between the camera and the hero.</summary>
    public static readonly int CameraFades = Mask(Default, Vehicle, Enemy, Civilian);

    /// <summary>What a punch can reach.</summary>
    public static readonly int MeleeTargets = Mask(Enemy, Player, Civilian, Default);

    /// <summary>What a bullet stops at.</summary>
    public static readonly int ShotTargets = MaskExcept(IgnoreRaycast, UI, Effects);

    /// <summary>The layer's name; "" for an unnamed or out-of-range layer.</summary>
    public static string NameOf(int layer) => layer is >= 0 and < Count ? names[layer] : "";

    /// <summary>The layer with this exact name, or -1 when there is none.</summary>
    public static int FromName(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        return Array.IndexOf(names, name);
    }

    /// <summary>A mask holding the given layers.</summary>
    public static int Mask(params ReadOnlySpan<int> layers) => LayerMask.Of(layers);

    /// <summary>A mask holding every layer except the given ones.</summary>
    public static int MaskExcept(params ReadOnlySpan<int> layers) => LayerMask.AllExcept(layers);
}
