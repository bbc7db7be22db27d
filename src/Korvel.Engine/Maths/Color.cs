/*
 * Holds a colour as four floats, blends it, and converts it to and from hex text and bytes. Hex
 * and TryParse end in FromBytes, while ToHex and ToRgba32 round through ToByte. The operators and
 * LerpUnclamped treat alpha like the other channels and do not clamp, so a result may leave 0..1
 * until ToByte brings it back.
 */
using System.Globalization;

namespace Korvel.Engine.Maths;

/// <summary>An sRGB colour with straight alpha, each channel in 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Clear => default;

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // Drops all leading hashes, so the hash is optional and only the digits count towards the
        // length.
        text = text.TrimStart('#');
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;

        // Six digits get an opaque alpha in the low byte, so "FF8000" becomes 0xFF8000FF and both
        // forms unpack alike, red from the top byte.
        if (text.Length == 6)
            rgba = rgba << 8 | 0xFF;
        color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    /// <summary>Clamps <paramref name="t"/> to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, MathX.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's own alpha first, so the blend leaves transparency alone: a channel
    /// of 0.5 lightened by 0.5 becomes 0.75.
    /// </summary>
    public readonly Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public readonly Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>"RRGGBB", without the hash.</summary>
    public readonly string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>The bytes R, G, B, A in memory order on a little-endian machine.</summary>
    public readonly uint ToRgba32() => (uint)(ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>
    /// The cast cuts off the fraction, so adding 0.5 rounds to the nearest byte; 1 gives 255.5 and
    /// so 255, without overflow.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(MathX.Clamp01(channel) * 255 + 0.5f);
}
