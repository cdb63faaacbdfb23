using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Tessaven.Platform.Drawing;

/// <summary>A glyph, the index of the first character that it stands for, and its measures at font size 1.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, int Index, float Advance, float OffsetX, float OffsetY);

/// <summary>One of the fonts that ship with the game. Characters that it lacks are borrowed from another font.</summary>
public sealed class FontFace
{
    public static readonly FontFace Regular = Shipped("Lato-Regular");
    public static readonly FontFace Bold = Shipped("Lato-Bold");
    public static readonly FontFace Heavy = Shipped("Lato-Black");
    public static readonly FontFace Serif = Shipped("Vollkorn-Bold");

    // Figures stand on the line, and no ligature hides a place where the caret could be.
    private static readonly Feature[] Features = [Feature.Parse("lnum"), Feature.Parse("-liga")];

    private readonly string _path;
    private readonly Lazy<SKTypeface?> _typeface;
    private readonly Lazy<(Font Font, float Em)> _shaper;
    private readonly ConcurrentDictionary<float, SKFont> _sizes = new();

    internal FontFace(string path) =>
        (_path, _typeface, _shaper) = (path, new(() => SKTypeface.FromFile(path)), new(() => OpenShaper(path, _typeface!.Value)));

    internal bool CanBeDrawn => _typeface.Value is not null;

    internal SKFont AtSize(float size) => _sizes.GetOrAdd(size, static (size, typeface) =>
        new SKFont(typeface, size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias },
        _typeface.Value ?? throw new FileNotFoundException($"The font {_path} cannot be read.", _path));

    internal bool Has(Rune character) => _shaper.Value.Font.TryGetNominalGlyph(character.Value, out _);

    internal Glyph[] Shape(string text)
    {
        var glyphs = new List<Glyph>(text.Length);
        for (int start = 0, end = 0; start < text.Length; start = end)
        {
            var face = FaceFor(text, start);
            while (end < text.Length && FaceFor(text, end) == face)
                end += StringInfo.GetNextTextElementLength(text, end);
            face.ShapeRun(text, start, end, glyphs);
        }

        return [.. glyphs];
    }

    private static FontFace Shipped(string name) => new(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", $"{name}.ttf"));

    private static (Font, float) OpenShaper(string path, SKTypeface? typeface)
    {
        using var blob = Read(path, typeface);
        using var face = new Face(blob, 0);
        var font = new Font(face);
        font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        return (font, face.UnitsPerEm);
    }

    // Skia maps the font's file into memory, and the shaper reads the pages it needs from there rather than a copy of it all.
    private static Blob Read(string path, SKTypeface? typeface)
    {
        var stream = typeface?.OpenStream();
        if (stream?.GetMemoryBase() is { } memory && memory != 0)
            return new Blob(memory, stream.Length, MemoryMode.ReadOnly, stream.Dispose);

        stream?.Dispose();
        return Blob.FromFile(path);
    }

    private FontFace FaceFor(string text, int index)
    {
        if (char.IsAscii(text[index]) || !Rune.TryGetRuneAt(text, index, out var character) || Has(character))
            return this;

        return Bold.Has(character) ? Bold : InstalledFonts.Find(character) ?? this;
    }

    private void ShapeRun(string text, int start, int end, List<Glyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        var (font, em) = _shaper.Value;
        font.Shape(buffer, Features);
        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var index = 0; index < infos.Length; index++)
        {
            var (glyph, place) = (infos[index], places[index]);
            glyphs.Add(new(this, (ushort)glyph.Codepoint, (int)glyph.Cluster, place.XAdvance / em, place.XOffset / em, place.YOffset / em));
        }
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
