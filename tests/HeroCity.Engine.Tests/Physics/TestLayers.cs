namespace HeroCity.Engine.Tests.Physics;

/// <summary>Layer numbers the physics fixtures put things on; the engine gives them no meaning.</summary>
internal static class TestLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = LayerMask.IgnoreRaycast;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int Civilian = 11;
    public const int Effects = 12;
    public const int Ground = 13;
    public const int Buildings = 14;

    public static int Mask(params ReadOnlySpan<int> layers) => LayerMask.Of(layers);

    public static int MaskExcept(params ReadOnlySpan<int> layers) => LayerMask.AllExcept(layers);
}
