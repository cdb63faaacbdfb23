/*
 * Holds a colour as four floats and converts it to and from other forms. Text comes in through
 * TryParse, which looks for a name first and then reads hexadecimal digits; Parse wraps it and
 * throws where it returns false. Blending and tinting work on the floats without clamping, so a
 * channel may leave the range from 0 to 1. Only ToHex and ToSkia, on the way out, clamp and round
 * channels to bytes, through ToByte.
 */
using System.Globalization;
using SkiaSharp;

namespace Tessaven.Platform.Drawing;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    // The sixteen colours that HTML names, with orange, which CSS added, and the other spellings grey, cyan and magenta.
    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["silver"] = 0xc0c0c0,
        ["gray"] = 0x808080,
        ["grey"] = 0x808080,
        ["white"] = 0xffffff,
        ["maroon"] = 0x800000,
        ["red"] = 0xff0000,
        ["purple"] = 0x800080,
        ["fuchsia"] = 0xff00ff,
        ["magenta"] = 0xff00ff,
        ["green"] = 0x008000,
        ["lime"] = 0x00ff00,
        ["olive"] = 0x808000,
        ["yellow"] = 0xffff00,
        ["navy"] = 0x000080,
        ["blue"] = 0x0000ff,
        ["teal"] = 0x008080,
        ["aqua"] = 0x00ffff,
        ["cyan"] = 0x00ffff,
        ["orange"] = 0xffa500,
    };

    /// <summary>
    /// Finds a name from a span without allocating a string. It must stay below Names, since static
    /// fields are initialised in the order they are written.
    /// </summary>
    private static readonly Dictionary<string, uint>.AlternateLookup<ReadOnlySpan<char>> NameLookup =
        Names.GetAlternateLookup<ReadOnlySpan<char>>();

    public static Color Parse(string html) =>
        TryParse(html, out var color) ? color : throw new FormatException($"\"{html}\" is not a colour like #rrggbb or red.");

    /// <summary>Reads #rgb, #rgba, #rrggbb and #rrggbbaa, with or without the hash, and the names of the HTML colours.</summary>
    public static bool TryParse(ReadOnlySpan<char> html, out Color color)
    {
        color = default;
        if (NameLookup.TryGetValue(html.Trim(), out var named))
        {
            color = new((named >> 16 & 0xff) / 255f, (named >> 8 & 0xff) / 255f, (named & 0xff) / 255f);
            return true;
        }

        var digits = html.StartsWith('#') ? html[1..] : html;
        // At most eight digits reach the parser, so the value always fits in 32 bits.
        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;

        // Three or four digits give each channel one digit of 4 bits, divided by 15 rather than
        // 255: the 8 in #f80 becomes 8/15, the same as 88 in the long form.
        var bits = digits.Length > 4 ? 8 : 4;
        var channels = digits.Length * 4 / bits;
        var full = (1u << bits) - 1;
        color = new(Channel(0), Channel(1), Channel(2), channels == 4 ? Channel(3) : 1);
        return true;

        // The first channel lies in the highest bits. For #ff8000, Channel(1) shifts right by 8
        // and masks out 0x80, giving 128/255.
        float Channel(int index) => (value >> (channels - 1 - index) * bits & full) / (float)full;
    }

    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount), float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount), float.Lerp(from.A, to.A, amount));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes on this colour's opacity first, so that blending towards it leaves the opacity
    /// alone.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>Six hexadecimal digits, without a hash.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping comes before the cast, which could not hold a value outside 0 to 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * byte.MaxValue);
}
