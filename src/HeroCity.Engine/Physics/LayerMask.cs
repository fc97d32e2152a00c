namespace HeroCity.Engine;

/// <summary>Layer numbers and masks. The game names its layers; the engine knows only the one it treats specially.</summary>
public static class LayerMask
{
    public const int Count = 32;

    /// <summary>Ray casts against every layer skip this one.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>A mask holding the given layers.</summary>
    public static int Of(params ReadOnlySpan<int> layers)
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
    public static int AllExcept(params ReadOnlySpan<int> layers) => ~Of(layers);
}
