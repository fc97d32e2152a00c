using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// Engine colours are authored as sRGB values, as the UI shows them; the lit shader works in linear light, so they are
/// decoded before they reach it and the result is encoded again on output.
/// </summary>
internal static class Gamma
{
    public static Raylib_cs.Color ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public static Vector3 Linear(Color c) => new(Decode(c.R), Decode(c.G), Decode(c.B));

    public static Vector4 LinearWithAlpha(Color c) => new(Decode(c.R), Decode(c.G), Decode(c.B), c.A);

    static float Decode(float v) => MathF.Pow(MathUtil.Clamp01(v), 2.2f);
}
