using System.Globalization;

namespace Tessaven.Platform.Input;

/// <summary>The size of a window, written as "1280x720".</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public const int MinSide = 320;
    public const int MaxSide = 8192;

    /// <summary>Null when the text is no size, or none that a window could have.</summary>
    public static PixelSize? Parse(string text) =>
        text.Split('x', 'X') is [var first, var second] && ParseSide(first) is { } width && ParseSide(second) is { } height
            ? new PixelSize(width, height)
            : null;

    public override string ToString() => $"{Width}x{Height}";

    private static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= MinSide and <= MaxSide
            ? side
            : null;
}
