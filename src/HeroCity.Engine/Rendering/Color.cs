/*
 * Holds an immutable float colour that Hex parses from text, Lerp and the operators combine, and
 * ToBytes packs to 8 bits a channel. Channels are clamped only in ToBytes, so products may exceed
 * 1 until then.
 */
using System.Globalization;
using System.Numerics;

namespace HeroCity.Engine;

/// <summary>A linear RGBA colour with components 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var h = hex.TrimStart('#');
        // Reads two hex digits at i: "#FF8000" gives 1, 128/255 (about 0.502) and 0. Fewer than
        // six digits or a non-hex character throws; a lone seventh digit is ignored.
        float C(int i) => int.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(C(0), C(2), C(4), h.Length >= 8 ? C(6) : 1f);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathUtil.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales brightness only; alpha stays, so dimming does not make a colour more transparent.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    public Vector3 ToVector3() => new(R, G, B);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>
    /// Adding 0.5 before the truncating cast rounds to nearest: 0.5 becomes 128, and 1 gives 255.5,
    /// which still fits as 255.
    /// </summary>
    public (byte r, byte g, byte b, byte a) ToBytes() =>
        ((byte)(MathUtil.Clamp01(R) * 255f + 0.5f), (byte)(MathUtil.Clamp01(G) * 255f + 0.5f), (byte)(MathUtil.Clamp01(B) * 255f + 0.5f), (byte)(MathUtil.Clamp01(A) * 255f + 0.5f));
}
