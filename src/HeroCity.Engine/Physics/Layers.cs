namespace HeroCity.Engine;

/// <summary>The game's named physics and render layers, and layer-mask helpers.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Vehicle = 10;
    public const int Civilian = 11;
    public const int Effects = 12;
    public const int Ground = 13;
    public const int Buildings = 14;

    public const int Count = 32;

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
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int l in layers)
        {
            if (l is >= 0 and < Count)
                mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>A mask holding every layer except the given ones.</summary>
    public static int MaskExcept(params ReadOnlySpan<int> layers) => ~Mask(layers);
}
