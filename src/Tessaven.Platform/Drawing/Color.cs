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

    public static Color Parse(string html) =>
        TryParse(html, out var color) ? color : throw new FormatException($"\"{html}\" is not a colour like #rrggbb.");

    /// <summary>Reads #rgb, #rgba, #rrggbb and #rrggbbaa, with or without the hash.</summary>
    public static bool TryParse(ReadOnlySpan<char> html, out Color color)
    {
        color = default;
        var digits = html.StartsWith('#') ? html[1..] : html;
        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;

        var bits = digits.Length > 4 ? 8 : 4;
        var channels = digits.Length * 4 / bits;
        var full = (1u << bits) - 1;
        color = new(Channel(0), Channel(1), Channel(2), channels == 4 ? Channel(3) : 1);
        return true;

        float Channel(int index) => (value >> (channels - 1 - index) * bits & full) / (float)full;
    }

    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount), float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount), float.Lerp(from.A, to.A, amount));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>Six hexadecimal digits, without a hash.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * byte.MaxValue);
}
