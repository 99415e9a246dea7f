/*
 * Builds colours from bytes, packed integers or hex text, and tints or fades them as new values.
 * Nothing clamps a channel, so input out of range carries through.
 */
using System.Globalization;

namespace Brenlo.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => Bytes(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string text)
    {
        var digits = text.TrimStart('#');
        // Short forms grow to eight digits in two steps: "f80" becomes "ff8800", then "ff8800ff",
        // which is opaque.
        if (digits.Length == 3) digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        if (digits.Length == 6) digits += "ff";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgba))
            throw new FormatException($"'{text}' is not a colour");
        // The unsigned shift drops alpha and leaves 24 bits, so the cast cannot turn negative:
        // ff880080 gives 0xff8800 and alpha 128/255.
        return Hex((int)(rgba >> 8)).WithAlpha((rgba & 255) / 255f);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Faded(float opacity) => this with { A = A * opacity };

    /// <summary>
    /// Multiplies alpha too, so White changes nothing and Clear gives Clear for finite channels.
    /// </summary>
    public static Color operator *(Color x, Color y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);
}
