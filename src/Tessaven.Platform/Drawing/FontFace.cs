using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;

namespace Tessaven.Platform.Drawing;

/// <summary>A glyph, the index of the first character that it stands for, and its measures at font size 1.</summary>
internal readonly record struct Glyph(ushort Id, int Index, float Advance, float OffsetX, float OffsetY);

/// <summary>One of the fonts that ship with the game.</summary>
public sealed class FontFace
{
    public static readonly FontFace Regular = new("Lato-Regular");
    public static readonly FontFace Bold = new("Lato-Bold");
    public static readonly FontFace Heavy = new("Lato-Black");
    public static readonly FontFace Serif = new("Vollkorn-Bold");

    // Figures stand on the line, and no ligature hides a place where the caret could be.
    private static readonly Feature[] Features = [Feature.Parse("lnum"), Feature.Parse("-liga")];

    private readonly Lazy<(SKTypeface Typeface, Font Shaper)> _file;
    private readonly ConcurrentDictionary<float, SKFont> _sizes = new();

    private FontFace(string name) => _file = new(() => Open(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", $"{name}.ttf")));

    internal SKFont AtSize(float size) => _sizes.GetOrAdd(size, static (size, typeface) =>
        new SKFont(typeface, size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias },
        _file.Value.Typeface);

    internal Glyph[] Shape(string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        _file.Value.Shaper.Shape(buffer, Features);

        float em = _file.Value.Typeface.UnitsPerEm;
        return [.. buffer.GlyphInfos.Zip(buffer.GlyphPositions, (glyph, place) =>
            new Glyph((ushort)glyph.Codepoint, (int)glyph.Cluster, place.XAdvance / em, place.XOffset / em, place.YOffset / em))];
    }

    private static (SKTypeface, Font) Open(string path)
    {
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} cannot be read.", path);
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        var shaper = new Font(face);
        shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        return (typeface, shaper);
    }
}

public sealed record TextStyle(FontFace Face, float Size, Color Color)
{
    /// <summary>A dark shade under the letters, for text that stands on a picture.</summary>
    public bool HasShadow { get; init; }
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}
