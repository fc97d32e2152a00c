using HeroCity.Engine;

namespace HeroCity.Desktop.Rendering;

/// <summary>Linear engine colours to gamma-encoded bytes, for things raylib draws without our shaders.</summary>
internal static class Gamma
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(Encode(c.R), Encode(c.G), Encode(c.B), (byte)(MathUtil.Clamp01(c.A) * 255f + 0.5f));

    public static byte Encode(float linear) => (byte)(MathF.Pow(MathUtil.Clamp01(linear), 1f / 2.2f) * 255f + 0.5f);
}
