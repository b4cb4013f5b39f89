/*
 * Holds a colour as four floats, with tinting, blending and parsing. The arithmetic does not
 * clamp, so a product or blend may leave the range from 0 to 1. TryParse gets bytes from hex
 * digits or a named colour, and FromBytes turns them into channels.
 */
using System.Globalization;

namespace Tarnhold.Engine;

/// <summary>A colour with straight alpha and channels from 0 to 1. As a tint, a channel above 1 brightens.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// A share outside 0 to 1 goes past the ends: from 0 to 1 at 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) => new(
        float.Lerp(from.R, to.R, share),
        float.Lerp(from.G, to.G, share),
        float.Lerp(from.B, to.B, share),
        float.Lerp(from.A, to.A, share));

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or an HTML colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        if (text is ['#', .. var digits]
            && digits.Length is 6 or 8
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            // Six digits move up to make room for full alpha: 102030 becomes 102030ff, so both
            // lengths unpack alike.
            uint rgba = digits.Length == 6 ? value << 8 | 0xff : value;
            color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
            return true;
        }

        // Malformed hex ends up here too. An unknown name yields zero in all channels, so a failed
        // parse leaves transparent black.
        var named = System.Drawing.Color.FromName(text.ToString());
        color = FromBytes(named.R, named.G, named.B, named.A);
        return named.IsKnownColor;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
